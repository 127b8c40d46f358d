namespace Palomir.Scripts.UI;

/// <summary>Sits on a canvas that covers the display, and keeps one panel of it inside the safe area.</summary>
public sealed class SetCanvasBounds(Node panel) : Component
{
    public Node Panel => panel;

    protected override void OnCreated() => OnResize();

    protected override void OnResize()
    {
        var display = Host.Current.Display;
        if (display.Size is { X: > 0, Y: > 0 } size)
            (panel.AnchorMin, panel.AnchorMax) = (display.SafeArea.Min / size, display.SafeArea.Max / size);
    }
}
