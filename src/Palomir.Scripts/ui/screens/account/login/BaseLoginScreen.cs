/*
 * Holds what login screens share: two fields, a confirm button that is ready only while both have
 * text, and the wiring between them. OnShow and OnHide switch the derived class's subscriptions on
 * and off. Confirm is left to the derived class, which has to call ValidateInput itself, as
 * nothing here does so beforehand.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A screen that asks for a login name and a password.</summary>
public abstract class BaseLoginScreen(StyledInputField emailField, StyledInputField passwordField, WebLoadingButton confirmButton)
    : BaseScreen
{
    public const string PasswordErrorKey = "LOGIN_SCREEN_PASSWORD_EMPTY_ERROR";

    protected virtual string EmailErrorKey => "LOGIN_SCREEN_EMAIL_EMPTY_ERROR";

    protected StyledInputField EmailField => emailField;

    protected StyledInputField PasswordField => passwordField;

    protected override void OnCreate()
    {
        AddAutoListener(new NonInteractableButtonAutoListener(confirmButton, Confirm));
        AddAutoListener(new InputFieldAutoListener(emailField.InputField, _ => UpdateButton(), _ => emailField.TrimEmailInput()));
        AddAutoListener(new InputFieldAutoListener(passwordField.InputField, _ => UpdateButton()));
    }

    protected override void OnShow()
    {
        // Removing first keeps a repeated OnShow, with no OnHide between, from subscribing twice
        // and handling each answer twice.
        DisableStaticListeners();
        EnableStaticListeners();
        UpdateButton();
    }

    protected override void OnHide() => DisableStaticListeners();

    /// <summary>Subscribes to whatever outlives the screen.</summary>
    protected abstract void EnableStaticListeners();

    protected abstract void DisableStaticListeners();

    /// <summary>Runs also while the button looks disabled.</summary>
    protected abstract void Confirm();

    /// <summary>Marks the first field that is empty.</summary>
    protected bool ValidateInput() =>
        emailField.Require(emailField.Text != "", EmailErrorKey)
        && passwordField.Require(passwordField.Text != "", PasswordErrorKey);

    protected void SetLoading(bool isLoading)
    {
        confirmButton.SetLoading(isLoading);
        // Sets the ready state again from the fields as they stand when loading starts or ends.
        UpdateButton();
    }

    private void UpdateButton() => confirmButton.SetReady(emailField.Text != "" && passwordField.Text != "");
}
