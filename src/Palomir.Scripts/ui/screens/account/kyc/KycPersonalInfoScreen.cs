/*
 * Lets the user read over the manual form's data before it is checked. SetupData fills the three
 * labels from ContextData; a confirm tap opens a dialog, awaits the model's ValidateRequest and
 * passes the answer to the success or the failure handler. Both handlers work on the dialog held
 * in _dialog, so Confirm has to set it first. The credentials screen opens only once the dialog
 * raises ValidatedEvent, with the token kept in _kycToken.
 */
using System.Globalization;
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>Shows what was typed into the manual form, and sends it to be checked.</summary>
[PrefabFolder("KYC")]
public sealed class KycPersonalInfoScreen(Label nameField, Label dobField, Label addressField, Button confirmButton)
    : BaseDataContextScreen<IKycManualFlowSetter>
{
    private const string PersonBlocked = "00861";

    private ValidationDialog? _dialog;
    private string? _kycToken;

    public override string ScreenNameTextKey => "SCREEN_NAME_KYC_STEP_2";

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, () => Confirm().Forget()));

    protected override void OnInitialize() => SetupData();

    private void SetupData()
    {
        var person = ContextData;
        var month = StringUtils.MonthName(int.Parse(person.DobMonth!, CultureInfo.InvariantCulture));
        nameField.Text = $"{person.FirstName} {person.LastName}";
        dobField.Text = $"{month} {person.DobDay}, {person.DobYear}";
        addressField.Text = GenerateAddress(person);
    }

    private static string GenerateAddress(IKycAddressInputModel address)
    {
        // A unit without a number is left out together with its type and comma: street number 12,
        // street Main, type Apt and unit 5 give "12 Main, Apt 5, " before the city, and no unit
        // gives "12 Main, ".
        var unit = string.IsNullOrEmpty(address.UnitNumber) ? "" : $", {address.UnitType} {address.UnitNumber}";
        return $"{address.StreetNumber} {address.Street}{unit}, {address.City}, {address.Province}, {address.PostalCode}";
    }

    /// <summary>One check at a time: a tap while its dialog is up sends nothing.</summary>
    private async Task Confirm()
    {
        if (_dialog is { Exists: true })
            return;

        // The local keeps this call's own dialog across the await. While that dialog exists, the
        // check above lets no other call replace _dialog, so the handlers can use the field.
        var dialog = _dialog = App.Services.Navigation.OpenValidationDialog()
            .UpdateTitleText("VALIDATE_DIALOG_IN_PROGRESS_TITLE", "VALIDATE_DIALOG_IN_PROGRESS_TEXT");
        var answer = await ContextData.ValidateRequest.SendRequestAwaitable(Lifetime);
        // A dialog that closed during the wait drops the answer, and no retry is counted for it.
        if (!dialog.Exists)
            return;

        if (!Exists)
            dialog.Close();
        else if (answer.Result is { KycToken.Length: > 0 } passed)
            ProcessValidationSuccess(passed);
        else
            ProcessValidationError(answer.Error ?? ErrorInfoModel.UnknownError.Reuse());
    }

    private void ProcessValidationSuccess(GeneralKYCValidationResponseModel answer)
    {
        _kycToken = answer.KycToken;
        var dialog = _dialog!.UpdateSuccessText("VALIDATE_DIALOG_SUCCESS_TITLE", "");
        dialog.ValidatedEvent += OnDialogValidated;
        dialog.SetSuccess();
    }

    private void OnDialogValidated()
    {
        if (Exists)
            App.Services.Navigation.Funding.OpenCreateKYCLoginCredentialsScreen(new CreateKYCLoginCredentialsModel(_kycToken));
    }

    private void ProcessValidationError(ErrorInfoModel error)
    {
        // An answer with neither a token nor an error counts too, as Confirm hands it over as
        // UnknownError.
        App.Model.KYC.ManualNumberOfRetries++;
        var dialog = _dialog!.UpdateFailText("VALIDATE_DIALOG_FAIL_TITLE", error.ParsedMessage);
        if (error.ApiErrorCode == PersonBlocked)
            dialog.SetError(GiveUp, "KYC_ERROR_BACK_TO_LOBBY");
        else
            dialog.SetError(Close, "KYC_ERROR_BACK_TO_MANUAL");
    }

    // Somebody without an account has no lobby to go back to.
    private static void GiveUp()
    {
        if (App.Model.AuthToken.LoggedIn)
            App.Services.Navigation.Lobby.OpenLobbyScreen();
        else
            UIManager.ScreenManager.CloseUntilScreen<InitialLoadingScreen>(isForceBack: true).Forget();
    }
}
