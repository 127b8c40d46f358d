namespace Palomir.Engine.Widgets;

public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>For a button that appears where another was just clicked, and must not take that one's second click.</summary>
    public bool IgnoresDoubleClick { get; set; }

    /// <summary>Raises <see cref="Clicked"/> as a tap would, interactable or not.</summary>
    public void PerformClick() => Clicked?.Invoke();

    /// <summary>Forgets every handler, for a button that is given a new job.</summary>
    public void ClearHandlers() => Clicked = null;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsInteractable && !(IgnoresDoubleClick && pointer.Clicks > 1))
            PerformClick();
    }
}
