using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>Proves an identity by the login of an account at Orv, the sibling service. Any number of tries is allowed.</summary>
[PrefabFolder("KYC")]
public sealed class VizUzoLoginScreen(StyledInputField loginField, StyledInputField passwordField, WebLoadingButton confirmButton)
    : BaseLoginScreen(loginField, passwordField, confirmButton)
{
    private readonly KycOrvFlowInputModel _model = new();
    private ValidationDialog? _dialog;
    private string? _kycToken;

    public override string ScreenNameTextKey => "SCREEN_NAME_REGISTER_WITH_ORV_BET";

    protected override string EmailErrorKey => "ORV_BET_LOGIN_USERNAME_EMPTY";

    protected override void OnCreate()
    {
        base.OnCreate();
        App.Services.Analytic.TrackEvent(AnalyticService.KYC_VIZUZO_BEGIN);
    }

    // The check's dialog refuses the back key and waits for this screen to hear the answer: left behind by a screen
    // that was closed under it, it would hold the app for good.
    protected override void OnClose()
    {
        base.OnClose();
        if (_dialog is { Exists: true } dialog)
            dialog.Close();
    }

    protected override void EnableStaticListeners()
    {
        _model.ValidateRequest.RequestFinishedWithResponseEvent += OnValidated;
        _model.ValidateRequest.RequestFailedEvent += OnValidateFailed;
    }

    protected override void DisableStaticListeners()
    {
        _model.ValidateRequest.RequestFinishedWithResponseEvent -= OnValidated;
        _model.ValidateRequest.RequestFailedEvent -= OnValidateFailed;
    }

    protected override void Confirm()
    {
        // Enter in a field can confirm again under the open dialog: a second dialog would take the answer, and the first
        // would go on checking for ever.
        if (_model.ValidateRequest.IsExecuting || !ValidateInput())
            return;

        _dialog = App.Services.Navigation.OpenValidationDialog()
            .UpdateTitleText("VALIDATE_DIALOG_IN_PROGRESS_TITLE", "VALIDATE_DIALOG_IN_PROGRESS_TEXT");
        (_model.OrvLogin, _model.OrvPassword) = (EmailField.Text, PasswordField.Text);
        _model.ValidateRequest.SendRequest();
    }

    // A success that carries no token has proved nothing: the credentials step could only be refused.
    private void OnValidated(GeneralKYCValidationResponseModel answer)
    {
        if (string.IsNullOrEmpty(answer.KycToken))
        {
            OnValidateFailed(ErrorInfoModel.UnknownError.Reuse());
            return;
        }

        _kycToken = answer.KycToken;
        if (_dialog is null)
            return;

        _dialog.ValidatedEvent += OnDialogValidated;
        _dialog.UpdateSuccessText("VALIDATE_DIALOG_SUCCESS_ORV_TITLE", "").SetSuccess();
    }

    private void OnDialogValidated()
    {
        if (Exists)
        {
            App.Services.Navigation.Funding.OpenCreateKYCLoginCredentialsScreen(
                new CreateKYCLoginCredentialsModel(_kycToken, EmailField.Text, PasswordField.Text));
        }
    }

    private void OnValidateFailed(ErrorInfoModel error) =>
        _dialog?.UpdateFailText("KYC_MANUAL_FLOW_UNSUCCESSFUL_TITLE", error.ParsedMessage).SetError(null, "KYC_MANUAL_FLOW_GOT_IT");
}
