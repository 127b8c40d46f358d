namespace Palomir.Scripts.UI.Components;

/// <summary>
/// The error look of a bare text field: an outline and an icon. Nothing changes <paramref name="isInputSelected"/>: with
/// its default the look never shows, so a template that wants errors shown passes false.
/// </summary>
public sealed class ShowInputErrorComponent(
    TextField input, Box inputFieldImage, Node errorIcon, Label inputTitleText, bool isInputSelected = true) : Component
{
    private readonly bool _isInputSelected = isInputSelected;

    public void UpdateInputFieldErrorState(bool isInputValid)
    {
        bool isError = !isInputValid && !_isInputSelected;
        inputFieldImage.OutlineColor = isError ? Theme.Invalid : Theme.Mist;
        errorIcon.SetActive(isError);
    }

    protected override void OnCreated() => UpdateInputFieldErrorState(isInputValid: true);

    protected override void OnFirstFrame() => Node.Add(new InputFieldTitlePanelShower(input, inputTitleText));
}
