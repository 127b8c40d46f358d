namespace Palomir.Scripts.UI;

/// <summary>Sits on a canvas that covers the display, and keeps one panel of it inside the safe area.</summary>
public sealed class SetCanvasBounds(Node panel) : Component
{
    private Rect _lastSafeArea;

    public Node Panel => panel;

    protected override void OnCreated() => OnResize();

    protected override void OnResize()
    {
        var area = SafeArea();
        if (area != _lastSafeArea)
            ApplySafeArea(area).Forget();
    }

    /// <summary>
    /// The device's safe area, its height less whatever it and the status bar together claim beyond the screen. The area
    /// keeps its foot, so the panel's top comes down.
    /// </summary>
    private static Rect SafeArea()
    {
        var display = Host.Current.Display;
        var area = display.SafeArea;
        float excess = area.Height + SystemUtils.GetStatusBarHeight() - display.Size.Y;
        return excess > 0 ? new(area.Min, area.Size - new Vector2(0, excess)) : area;
    }

    // The root canvas can be made before the registry that knows the screen's size.
    private async Task ApplySafeArea(Rect area)
    {
        await Wait.Until(() => App.Services?.Display != null, Lifetime);
        if (!Exists)
            return;

        var size = App.Services.Display.ScreenSize;
        if (size is not { X: > 0, Y: > 0 })
            return;

        (panel.AnchorMin, panel.AnchorMax) = (area.Min / size, area.Max / size);
        _lastSafeArea = area;
    }
}
