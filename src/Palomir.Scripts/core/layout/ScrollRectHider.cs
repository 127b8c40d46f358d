namespace Palomir.Scripts.UI;

/// <summary>
/// Switches an item's content off while the item is above or below the screen. The item itself must keep its size.
/// </summary>
public class ScrollRectHider(Node anchor) : Component
{
    /// <summary>Raised after the content has been switched on or off.</summary>
    public event Action? VisibilityChanged;

    protected virtual Axis Axis => Axis.Vertical;

    // Tested every frame, which covers whatever moves the item: a scroll view, a drawer, a neighbour's removal, a resize.
    protected override void OnLateUpdate()
    {
        var bounds = Node.WorldRect;
        var isVisible = bounds.Max.On(Axis) >= 0 && bounds.Min.On(Axis) <= App.Services.Display.ScreenSize.On(Axis);
        if (isVisible == anchor.ActiveSelf)
            return;

        anchor.SetActive(isVisible);
        VisibilityChanged?.Invoke();
    }
}

/// <summary>Switches an item's content off while the item is left or right of the screen.</summary>
public sealed class ScrollRectHiderHorizontal(Node anchor) : ScrollRectHider(anchor)
{
    protected override Axis Axis => Axis.Horizontal;
}
