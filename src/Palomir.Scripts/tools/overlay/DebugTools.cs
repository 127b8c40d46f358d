namespace Palomir.Scripts.Tools;

/// <summary>Starts the debug overlay from the scene that holds it.</summary>
public sealed class DebugConfig : Component
{
    public bool AutoShow { get; init; }

    public bool BugsNotifications { get; init; }

    public Key HotKey { get; init; } = Key.Backquote;

    protected override void OnCreated() => DebugTools.Initialize(AutoShow, BugsNotifications, HotKey);
}

/// <summary>The front of the debug overlay, which knows nothing of the app beneath it.</summary>
public static class DebugTools
{
    static DebugTools() => StaticState.Register(() => (DebugUI, Model) = (new(), new()));

    public static bool AutoShow { get; private set; }

    public static bool BugsNotification { get; private set; }

    public static Key HotKey { get; private set; }

    public static DebugUI DebugUI { get; private set; } = new();

    public static DebugModel Model { get; private set; } = new();

    public static void Initialize(bool autoShow, bool bugsNotification, Key hotKey)
    {
        (AutoShow, BugsNotification, HotKey) = (autoShow, bugsNotification, hotKey);
        DebugUI.Initialize();
    }

    /// <summary>Adds a row to the actions tab.</summary>
    public static void AddAction(string title, Action? action) => Model.ActionsList.Add(new DebugActionData(title, action));
}

/// <summary>What the tabs of the overlay show.</summary>
public sealed class DebugModel
{
    /// <summary>Whether log messages are being recorded.</summary>
    public bool IsActiveLogger { get; set; }

    public LogList LogList { get; } = new();

    public List<DebugActionData> ActionsList { get; } = [];

    public List<InfoData> InfoList { get; } = [];
}

public sealed record DebugActionData(string Title, Action? Action)
{
    public void Execute() => Action?.Invoke();
}

public sealed record InfoData(string Title, string Info);
