/*
 * Runs the flow of ChangePinScreen with the password request, its own field rules and its own
 * success screen. The base class still handles the submit button, the check after an edit and the
 * log-out after success. The login state decides the way back: a logged-in user can close the
 * screen, while before a login back is refused and does nothing until _wayOut is open.
 */
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>A change of password: by choice, or before a login because the server finds the old one too weak.</summary>
[PrefabFolder("MoreMenu")]
public sealed class ChangePasswordScreen(ChangePinScreen.Parts parts, ValidatePasswordRequirementsComponent passwordValidator)
    : ChangePinScreen(parts)
{
    private readonly WayOut _wayOut = new();

    public override string ScreenNameTextKey => "MODIFY_PASSWORD_SCREEN_TITLE";

    public override bool CloseByBackButtonEnabled => App.Model.AuthToken.LoggedIn;

    public override void OnBackRefused()
    {
        if (_wayOut.IsOpen)
            App.Services.Navigation.Login.OpenInitialLoadingScreen();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle =
            App.Model.AuthToken.LoggedIn ? EBackButtonStyle.Cross : EBackButtonStyle.None;
    }

    protected override void SetupGlobalListeners(bool enable) =>
        Follow(App.Services.KYC.ChangePassword, OnRegistrationFailed, enable);

    protected override void Proceed() =>
        App.Services.KYC.ChangePassword.SendRequest(new PasswordChangeCredentials(Form.OldData.Text, Form.NewData.Text));

    /// <summary>
    /// The old password need only be non-empty, because it may be the weak one being replaced. The
    /// single &amp; runs the later checks even after a failure, so several fields can be marked at
    /// once.
    /// </summary>
    protected override bool ValidateInput(bool showError) =>
        Form.OldData.Require(Form.OldData.Text != "", "MODIFY_PASSWORD_SCREEN_EMPTY_ERROR", showError)
        & Form.ConfirmData.Require(IsConfirmed, "MODIFY_PASSWORD_SCREEN_SIMILARITY_ERROR", showError)
        & Form.NewData.Require(
            passwordValidator.IsValid && Form.NewData.Text != "", AccountForms.ErrorInvalidPassword, showError);

    protected override void OpenSuccessScreen() => UIManager.OpenScreen<ModifyPasswordSuccessScreen>();

    private void OnRegistrationFailed(ErrorInfoModel error)
    {
        Form.SubmitButton.SetLoading(false);
        // OnBackRefused asks this same object whether the user may leave, so failures have to be
        // noted here.
        _wayOut.NoteFailure(this);
        Form.OldData.SetState(EInputFieldState.Error);
        ShowError(error.ParsedMessage);
    }
}
