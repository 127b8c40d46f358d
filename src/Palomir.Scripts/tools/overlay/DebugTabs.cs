namespace Palomir.Scripts.Tools;

/// <summary>The overlay's window: the whole display, or a strip that is dragged up and down by its bar.</summary>
public sealed class DebugTabs(Node content, Button closeButton, Button changeButton, InfoButton maximizeButton, TabsChanger tabs)
    : Component, IDragHandler
{
    private static float _previousPosition;

    static DebugTabs() => StaticState.Register(() => _previousPosition = 0);

    /// <summary>The height of the reduced window.</summary>
    public float MinHeight { get; init; } = 200;

    public TabsChanger TabsChanger => tabs;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (maximizeButton.IsActive)
            return;

        _previousPosition = content.AnchoredPosition.Y + pointer.Delta.Y / Node.WorldTransform.M22;
        Resize();
    }

    protected override void OnCreated()
    {
        closeButton.Clicked += DebugTools.DebugUI.Hide;
        changeButton.Clicked += tabs.Next;
        maximizeButton.Bind(DebugSettings.ConsoleMaximize, on => DebugSettings.ConsoleMaximize = on, Resize);
    }

    protected override void OnEnable() => tabs.Change(DebugSettings.LastOpenTab);

    protected override void OnFirstFrame() => Resize();

    protected override void OnResize() => Resize();

    private void Resize()
    {
        content.Height = maximizeButton.IsActive ? Node.Height : Math.Min(MinHeight, Node.Height);
        content.AnchoredPosition = new Vector2(0, Math.Clamp(_previousPosition, Math.Min(content.Height - Node.Height, 0), 0));
    }
}

/// <summary>Keeps exactly one tab active, and its name in the bar.</summary>
public sealed class TabsChanger(Label title, IReadOnlyList<BaseDebugTab> tabs)
{
    private int _currentTab;

    public void Change(int index)
    {
        DebugSettings.LastOpenTab = _currentTab = Math.Clamp(index, 0, tabs.Count - 1);
        Activate(tabs[_currentTab]);
    }

    public void Next() => Change((_currentTab + 1) % tabs.Count);

    /// <summary>Shows a tab without making it the one to come back to.</summary>
    public void Open<T>() where T : BaseDebugTab => Activate(tabs.OfType<T>().First());

    private void Activate(BaseDebugTab chosen)
    {
        foreach (var tab in tabs)
            tab.SetActive(tab == chosen);
        title.Text = chosen.Node.Name;
    }
}

/// <summary>A button that is on or off, and shows which in its icon's colour.</summary>
public sealed class InfoButton(Graphic icon, Label? label, Color activeColor, Color inactiveColor) : Button
{
    public Label? Label => label;

    public bool IsActive
    {
        get;
        private set
        {
            field = value;
            icon.Color = value ? activeColor : inactiveColor;
            label?.Color = icon.Color;
        }
    }

    /// <summary>Makes each tap flip the state, hand it to <paramref name="store"/>, and then announce the change.</summary>
    public void Bind(bool isActive, Action<bool> store, Action? changed = null)
    {
        IsActive = isActive;
        Clicked += () =>
        {
            store(IsActive = !IsActive);
            changed?.Invoke();
        };
    }
}
