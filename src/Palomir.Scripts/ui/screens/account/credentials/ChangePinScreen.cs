using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Asks for the current secret and twice for the new one. A change ends the login.</summary>
[PrefabFolder("MoreMenu")]
public class ChangePinScreen(ChangePinScreen.Parts parts) : BaseScreen
{
    public override string ScreenNameTextKey => "MODIFY_CODE_PIN_SCREEN_TITLE";

    protected Parts Form => parts;

    protected virtual IRequestEntityEvents Request => App.Services.KYC.ChangePin;

    protected bool IsConfirmed => parts.ConfirmData.Text == parts.NewData.Text;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle =
            App.Model.AuthToken.LoggedIn ? EBackButtonStyle.Cross : EBackButtonStyle.None;
    }

    protected override void OnCreate() => SetupListeners();

    // An answer that came while another screen covered this one went unheard.
    protected override void OnShow()
    {
        SetupGlobalListeners(true);
        parts.SubmitButton.SetLoading(Request.IsExecuting);
        OnEdit();
    }

    protected override void OnHide() => SetupGlobalListeners(false);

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

    protected virtual void ShowRefusal(ErrorInfoModel error) => parts.OldData.SetError(error.ParsedMessage);

    protected virtual void OpenSuccessScreen() => UIManager.OpenScreen<ModifyPinSuccessScreen>();

    protected void OnEdit() => parts.SubmitButton.SetReady(ValidateInput(showError: false));

    private void SetupGlobalListeners(bool enable)
    {
        Request.RequestFinishedEvent -= OnRequestFinished;
        Request.RequestFailedEvent -= OnRequestFailed;
        if (!enable)
            return;

        Request.RequestFinishedEvent += OnRequestFinished;
        Request.RequestFailedEvent += OnRequestFailed;
    }

    private void Submit()
    {
        if (!ValidateInput(showError: true))
            return;

        parts.SubmitButton.SetLoading(true);
        Proceed();
    }

    private void OnRequestFinished() => EndLogin().Forget();

    /// <summary>Outlives the screen, which the log-out destroys.</summary>
    private async Task EndLogin()
    {
        parts.SubmitButton.SetLoading(false);
        await App.Services.Login.LogOutAndAwaitStatus(evenIfLoggedOut: true);
        App.Services.Navigation.Login.OpenLoginScreen();
        OpenSuccessScreen();
    }

    private void OnRequestFailed(ErrorInfoModel error)
    {
        parts.SubmitButton.SetLoading(false);
        ShowRefusal(error);
    }

    public sealed record Parts(
        StyledInputField OldData, StyledInputField NewData, StyledInputField ConfirmData, WebLoadingButton SubmitButton);
}
