namespace Palomir.Scripts.UI.Components;

/// <summary>A drop-down that shows the focus and greys out as a <see cref="StyledInputField"/> beside it does.</summary>
public sealed class StyledDropdown(Label caption, Box frame) : Dropdown(caption)
{
    protected override void OnCreated() => FocusChanged += () => frame.OutlineColor = IsFocused ? Theme.Link : Theme.Line;

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        bool isLocked = state == ControlState.Disabled;
        (frame.Color, Caption.Color) = isLocked ? (Theme.Track, Theme.Muted) : (Theme.Card, Theme.Text);
        base.OnStateChanged(isLocked ? ControlState.Normal : state, instant);
    }
}
