namespace Palomir.Scripts.UI.Components;

/// <summary>The error look of a bare text field: an outline and an icon, never shown while the field is being edited.</summary>
public sealed class ShowInputErrorComponent(TextField input, Box inputFieldImage, Node errorIcon, Label inputTitleText)
    : Component
{
    public void UpdateInputFieldErrorState(bool isInputValid)
    {
        inputFieldImage.OutlineColor = isInputValid ? Theme.Mist : Theme.Invalid;
        errorIcon.SetActive(!isInputValid);
    }

    protected override void OnCreated()
    {
        input.Selected += _ => UpdateInputFieldErrorState(isInputValid: true);
        UpdateInputFieldErrorState(isInputValid: true);
    }

    protected override void OnFirstFrame() => Node.Add(new InputFieldTitlePanelShower(input, inputTitleText));
}
