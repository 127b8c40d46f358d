namespace Palomir.Engine.Input;

/// <summary>Reports presses and clicks on its node, even when a control there is not interactable.</summary>
public sealed class PointerTrigger : Component, IPressHandler, IClickHandler
{
    public event Action? Pressed;

    public event Action? Released;

    public event Action? Clicked;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed?.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Released?.Invoke();

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke();
}
