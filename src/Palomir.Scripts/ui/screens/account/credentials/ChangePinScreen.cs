/*
 * Runs the change of a secret from input to new login, with virtual steps that a subclass can
 * replace. An edit rechecks the fields and sets the submit button; Submit checks again with errors
 * shown, then Proceed sends the request. Follow ties the request's events to the screen while it
 * is shown. Success ends the login and opens the success screen over the login screen, and failure
 * frees the button and marks the old value.
 */
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Asks for the current secret and twice for the new one. A change ends the login.</summary>
[PrefabFolder("MoreMenu")]
public class ChangePinScreen(ChangePinScreen.Parts parts) : BaseScreen
{
    public override string ScreenNameTextKey => "MODIFY_CODE_PIN_SCREEN_TITLE";

    protected Parts Form => parts;

    /// <summary>
    /// Two empty fields match as well, so ValidateInput has to test the new value separately.
    /// </summary>
    protected bool IsConfirmed => parts.ConfirmData.Text == parts.NewData.Text;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected override void OnCreate() => SetupListeners();

    // An answer that comes while another screen covers this one is not heard.
    protected override void OnShow()
    {
        SetupGlobalListeners(true);
        OnEdit();
    }

    protected override void OnHide() => SetupGlobalListeners(false);

    protected virtual void SetupGlobalListeners(bool enable) => Follow(App.Services.KYC.ChangePin, OnRequestFailed, enable);

    protected virtual void SetupListeners()
    {
        foreach (var field in new[] { parts.OldData, parts.NewData, parts.ConfirmData })
            AddAutoListener(new InputFieldAutoListener(field.InputField, _ => OnEdit()));
        AddAutoListener(new NonInteractableButtonAutoListener(parts.SubmitButton, Submit));
    }

    protected virtual void Proceed() =>
        App.Services.KYC.ChangePin.SendRequest(new ChangePinData(parts.OldData.Text, parts.NewData.Text));

    /// <summary>Tests every field, so that all that are wrong get marked.</summary>
    protected virtual bool ValidateInput(bool showError) =>
        parts.ConfirmData.Require(IsConfirmed, "MODIFY_CODE_PIN_SCREEN_SIMILARITY_ERROR", showError)
        & parts.NewData.Require(parts.NewData.IsFull(), "MODIFY_CODE_PIN_SCREEN_NEW_ERROR", showError)
        & parts.OldData.Require(parts.OldData.IsFull(), "MODIFY_CODE_PIN_SCREEN_OLD_ERROR", showError);

    protected virtual void OpenSuccessScreen() => UIManager.OpenScreen<ModifyPinSuccessScreen>();

    /// <summary>
    /// Marking is off here, so half-typed input greys the button without showing errors. With a
    /// limit of 4 characters, a new PIN of 3 keeps it grey.
    /// </summary>
    protected void OnEdit() => parts.SubmitButton.SetReady(ValidateInput(showError: false));

    /// <summary>Listens to the request's end, or stops listening; either way an earlier subscription goes first.</summary>
    protected void Follow(IRequestEntityEvents request, Action<ErrorInfoModel> onFailed, bool enable)
    {
        // Removing a handler that is not attached does nothing, so enabling twice still leaves one
        // subscription and one answer ends the login once.
        request.RequestFinishedEvent -= OnRequestFinished;
        request.RequestFailedEvent -= onFailed;
        if (!enable)
            return;

        request.RequestFinishedEvent += OnRequestFinished;
        request.RequestFailedEvent += onFailed;
    }

    protected void OnRequestFinished() => EndLogin().Forget();

    protected void OnRequestFailed(ErrorInfoModel error)
    {
        parts.SubmitButton.SetLoading(false);
        parts.OldData.SetError(error.ParsedMessage);
    }

    private void Submit()
    {
        if (!ValidateInput(showError: true))
            return;

        // SetReady keeps a loading button off, so an edit made while the request runs cannot light
        // it for a second submit.
        parts.SubmitButton.SetLoading(true);
        Proceed();
    }

    /// <summary>Outlives the screen, which the log-out destroys.</summary>
    private async Task EndLogin()
    {
        parts.SubmitButton.SetLoading(false);
        // The flag covers a password changed before a login, when nobody is logged in. The login
        // screen has to open before the success screen, which lies over it and uncovers it on
        // going back.
        await App.Services.Login.LogOutAndAwaitStatus(evenIfLoggedOut: true);
        App.Services.Navigation.Login.OpenLoginScreen();
        OpenSuccessScreen();
    }

    public sealed record Parts(
        StyledInputField OldData, StyledInputField NewData, StyledInputField ConfirmData, WebLoadingButton SubmitButton);
}
