using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>Proves an identity by the login of an account at Orv, the sibling service. Any number of tries is allowed.</summary>
[PrefabFolder("KYC")]
public sealed class VizUzoLoginScreen(StyledInputField loginField, StyledInputField passwordField, WebLoadingButton confirmButton)
    : BaseLoginScreen(loginField, passwordField, confirmButton)
{
    private readonly KycOrvFlowInputModel _model = new();

    public override string ScreenNameTextKey => "SCREEN_NAME_REGISTER_WITH_ORV_BET";

    protected override string EmailErrorKey => "ORV_BET_LOGIN_USERNAME_EMPTY";

    private IdentityCheck Check => field ??= new(this, "VALIDATE_DIALOG_SUCCESS_ORV_TITLE", error => new(error.ParsedMessage));

    protected override void OnCreate()
    {
        base.OnCreate();
        App.Services.Analytic.TrackEvent(AnalyticService.KYC_VIZUZO_BEGIN);
    }

    protected override void Confirm()
    {
        if (!ValidateInput())
            return;

        (_model.OrvLogin, _model.OrvPassword) = (EmailField.Text, PasswordField.Text);
        Check.Run(_model.ValidateRequest, _model).Forget();
    }
}
