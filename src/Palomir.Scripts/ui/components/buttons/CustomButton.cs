namespace Palomir.Scripts.UI.Components;

/// <summary>A button whose background takes a brand gradient, and loses it while the button is disabled.</summary>
public class CustomButton(Box background, CustomButton.ColorScheme colorScheme = CustomButton.ColorScheme.Custom) : Button
{
    public enum ColorScheme
    {
        Green,
        Blue,
        BlueBetting,
        DarkBlue,
        Red,
        Orange,

        /// <summary>The background is left as the template made it.</summary>
        Custom = 99,
    }

    public Box Background => background;

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (colorScheme == ColorScheme.Custom)
            return;

        background.Gradient = state == ControlState.Disabled ? null : colorScheme switch
        {
            ColorScheme.Green => Theme.Go,
            ColorScheme.Orange => Theme.Urgent,
            _ => null,
        };
    }
}
