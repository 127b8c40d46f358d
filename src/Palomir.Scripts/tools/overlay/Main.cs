namespace Palomir.Scripts.Tools;

/// <summary>An example of using the overlay, for a demonstration scene. Its keys would get in the way in the app's own.</summary>
public sealed class Main : Component
{
    protected override void OnCreated()
    {
        DebugTools.AddAction("Exectute log", () => Log.Info("log"));
        DebugTools.AddAction("Exectute error", () => Log.Error("error"));
        DebugTools.AddAction("Exectute warning", () => Log.Warning("warning"));
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Q))
            Log.Info("log info");
        if (Keyboard.WasPressed(Key.W))
            Log.Warning("log warning");
        if (Keyboard.WasPressed(Key.E))
            Log.Error("log error");
    }
}
