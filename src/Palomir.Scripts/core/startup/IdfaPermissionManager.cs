namespace Palomir.Scripts;

/// <summary>
/// The first scene's only component. The attribution tracker asks for tracking permission itself, so it moves on.
/// </summary>
public sealed class IdfaPermissionManager : Component
{
    protected override void OnCreated()
    {
        Log.Info("IDFA CHECK STARTED");
        Log.Info("IDFA CHECK COMPLETE");
        Scenes.Load(nameof(SceneName.Main));
    }
}
