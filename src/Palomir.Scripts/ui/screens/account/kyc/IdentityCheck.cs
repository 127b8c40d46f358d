using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>
/// The first step of verification, on any route: a request under the validation dialog, and on to the credentials if it passes.
/// </summary>
/// <param name="explain">Words a failure.</param>
internal sealed class IdentityCheck(BaseView screen, string successTitleKey, Func<ErrorInfoModel, IdentityCheck.Failure> explain)
{
    private ValidationDialog? _dialog;

    /// <param name="orv">The login that the request sends, on the route of the sibling service.</param>
    public async Task Run(IRequestEntityControls<GeneralKYCValidationResponseModel> request, KycOrvFlowInputModel? orv = null)
    {
        if (_dialog is { Exists: true })
            return;

        var dialog = _dialog = App.Services.Navigation.OpenValidationDialog()
            .UpdateTitleText("VALIDATE_DIALOG_IN_PROGRESS_TITLE", "VALIDATE_DIALOG_IN_PROGRESS_TEXT");
        var answer = await request.SendRequestAwaitable(screen.Lifetime);
        if (!dialog.Exists)
            return;

        if (!screen.Exists)
        {
            dialog.Close();
        }
        else if (answer.Result?.KycToken is { Length: > 0 } token)
        {
            var passed = new CreateKYCLoginCredentialsModel(token, orv?.OrvLogin, orv?.OrvPassword);
            dialog.ValidatedEvent += () => OnDialogValidated(passed);
            dialog.UpdateSuccessText(successTitleKey, "").SetSuccess();
        }
        else
        {
            var failure = explain(answer.Error ?? ErrorInfoModel.UnknownError.Reuse());
            dialog.UpdateFailText(failure.TitleKey, failure.Text).SetError(failure.Then, failure.ButtonKey);
        }
    }

    private void OnDialogValidated(CreateKYCLoginCredentialsModel passed)
    {
        if (screen.Exists)
            App.Services.Navigation.Funding.OpenCreateKYCLoginCredentialsScreen(passed);
    }

    /// <param name="Then">What the dialog's button does besides closing it.</param>
    public sealed record Failure(
        string Text,
        Action? Then = null,
        string TitleKey = "KYC_MANUAL_FLOW_UNSUCCESSFUL_TITLE",
        string ButtonKey = "KYC_MANUAL_FLOW_GOT_IT");
}
