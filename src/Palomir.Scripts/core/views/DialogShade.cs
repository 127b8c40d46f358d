namespace Palomir.Scripts.UI;

/// <summary>
/// The dimming behind a dialog. Only the top dialog that has one shows it, so that dialogs stacked on each other do not
/// darken the screen further; a hidden shade still takes the taps beside its dialog.
/// </summary>
public sealed class DialogShade(Graphic shade) : Component
{
    public bool Dims
    {
        get => shade.Enabled;
        set => shade.Enabled = value;
    }
}
