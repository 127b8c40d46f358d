namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>
/// Judges a new password each time its editing ends. It passes until then, so test for an empty one separately.
/// </summary>
public sealed class ValidatePasswordRequirementsComponent(TextField inputField) : Component
{
    /// <summary>Raised after each check.</summary>
    public event Action? OnEditEvent;

    public bool IsValid { get; private set; } = true;

    public string Password => inputField.Text;

    public void CheckInput(string newString)
    {
        IsValid = PasswordStrengthAnchor.IsStrong(newString);
        OnEditEvent?.Invoke();
    }

    protected override void OnCreated() => inputField.EditEnded += CheckInput;
}
