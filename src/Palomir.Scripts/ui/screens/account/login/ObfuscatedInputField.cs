namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Shows a masked form of a pre-filled value until the field is selected, and again if it is left empty.</summary>
public sealed class ObfuscatedInputField(TextField input, Label autofilledText) : Component
{
    private string? _defaultText;

    public void SetObfuscatedText(string text, string defaultText)
    {
        Enabled = true;
        (autofilledText.Text, _defaultText) = (text, defaultText);
        ShowMask(true);
    }

    // Until a value is set the component sleeps, but a selection still swaps the visible objects.
    protected override void OnCreated()
    {
        input.Selected += OnSelected;
        input.EditEnded += OnEditEnded;
        Enabled = false;
    }

    private void OnSelected(string text)
    {
        if (text == _defaultText)
            input.SetWithoutNotify("");
        ShowMask(false);
    }

    private void OnEditEnded(string text)
    {
        if (text != "" || string.IsNullOrEmpty(_defaultText))
            return;

        input.SetWithoutNotify(_defaultText);
        ShowMask(true);
    }

    private void ShowMask(bool isMasked)
    {
        autofilledText.SetActive(isMasked);
        input.Label.SetActive(!isMasked);
        input.Placeholder?.SetActive(!isMasked);
    }
}
