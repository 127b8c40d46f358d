namespace Palomir.Scripts.Core;

/// <summary>A version label for laying out a scene. It removes itself as the app starts, so users never see it.</summary>
public sealed class VersionDisplay(Label label, string formattedVersion) : Component
{
    public void DisplayCurrentServer() => label.Text = $"{formattedVersion} - {App.Services.AppManagement.TargetServer}";

    protected override void OnFirstFrame() => Node.Destroy();
}
