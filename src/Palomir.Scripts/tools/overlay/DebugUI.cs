/*
 * Initialize builds one container, Show adds a newly made window to it, and Hide destroys that
 * window again, so the window exists only while it is open. TouchHandler polls the key and the
 * pointer every frame, and BugIndicator listens to the log; both act through DebugTools.DebugUI.
 */
namespace Palomir.Scripts.Tools;

/// <summary>Owns the overlay's canvas, and opens and closes its window.</summary>
public sealed class DebugUI
{
    private Node? _container;
    private BugIndicator? _bugIndicator;
    private DebugTabs? _debugTabs;

    public bool IsShown => _debugTabs is not null;

    public void Initialize()
    {
        if (_container is not null)
            return;

        _container = Scene.Add(ToolCanvas.Create("DebugTools", ToolCanvas.OverlayOrder))
            .With(new LogHandler(), new TouchHandler());
        // The indicator is made before the window, because Show hides it.
        if (DebugTools.BugsNotification)
            _container.Containing(_bugIndicator = OverlayTemplates.BugIndicator());
        if (DebugTools.AutoShow)
            Show();
    }

    public void Show()
    {
        // Without a container the argument is not evaluated either, so no window is made and
        // IsShown stays false before Initialize.
        if (!IsShown)
            _container?.Containing(_debugTabs = OverlayTemplates.DebugTabs());
        _bugIndicator?.Hide();
    }

    public void ShowConsole()
    {
        Show();
        _debugTabs?.TabsChanger.Open<ConsoleTab>();
    }

    public void Hide()
    {
        _debugTabs?.Node.Destroy();
        _debugTabs = null;
    }
}

/// <summary>The hot key opens and closes the window; a long press only opens it.</summary>
public sealed class TouchHandler : Component
{
    private const float DelayShowTime = 2;

    private float _touchTime;

    protected override void OnUpdate()
    {
        var ui = DebugTools.DebugUI;
        if (Keyboard.WasPressed(DebugTools.HotKey))
        {
            if (ui.IsShown)
                ui.Hide();
            else
                ui.Show();
        }

        _touchTime = Pointer.IsDown ? _touchTime + Time.Delta : 0;
        // The time keeps growing while the pointer is held, so Show is called every frame from
        // then on; its IsShown check prevents a second window.
        if (_touchTime > DelayShowTime)
            ui.Show();
    }
}

/// <summary>Counts the errors logged behind a closed window, and opens the console when tapped.</summary>
public sealed class BugIndicator(Button button, Label label) : Component
{
    public void Hide() => button.SetActive(false);

    protected override void OnCreated() => button.Clicked += DebugTools.DebugUI.ShowConsole;

    protected override void OnEnable() => DebugTools.Model.LogList.LogEvent += OnLogged;

    protected override void OnDisable() => DebugTools.Model.LogList.LogEvent -= OnLogged;

    private void OnLogged(LogData entry)
    {
        var list = DebugTools.Model.LogList;
        // The test is on the list and not on this entry: once an error is recorded, a later plain
        // message can also bring the button up.
        if (list.HasErrors && !DebugTools.DebugUI.IsShown)
            button.SetActive(true);
        label.Text = list.ErrorsCount;
    }
}
