namespace Palomir.Scripts.UI.Components;

/// <summary>A pager that only its tabs turn, for use inside something that is swiped itself. Every drag is handed on.</summary>
public sealed class TabPages(Node content) : ScrollRectPages(content, new ScrollRectPagesParameters())
{
    public override void OnPotentialDrag(PointerEvent pointer) => HandOn(handler => handler.OnPotentialDrag(pointer));

    public override void OnBeginDrag(PointerEvent pointer) => HandOn(handler => handler.OnBeginDrag(pointer));

    public override void OnDrag(PointerEvent pointer) => HandOn(handler => handler.OnDrag(pointer));

    public override void OnEndDrag(PointerEvent pointer) => HandOn(handler => handler.OnEndDrag(pointer));

    private void HandOn(Action<IDragHandler> step) => Pointer.Bubble(Node.Parent, step);
}
