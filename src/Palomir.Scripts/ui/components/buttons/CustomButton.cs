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

    /// <summary>A gradient button takes its resting look at once, as it does its disabled one.</summary>
    protected override void OnStateChanged(ControlState state, bool instant)
    {
        bool hasGradient = colorScheme is ColorScheme.Green or ColorScheme.Orange;
        base.OnStateChanged(state, instant || state == ControlState.Disabled || (hasGradient && state == ControlState.Normal));
        if (colorScheme == ColorScheme.Custom)
            return;

        background.Gradient = state == ControlState.Disabled ? null : colorScheme switch
        {
            ColorScheme.Green => ColorsDatabase.GetGreenGradient(),
            ColorScheme.Orange => ColorsDatabase.GetOrangeGradient(),
            _ => null,
        };
    }
}
