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

    public override string ScreenNameTextKey => "SCREEN_NAME_KYC_STEP_2";

    protected override void OnCreate()
    {
        var check = new IdentityCheck(this, "VALIDATE_DIALOG_SUCCESS_TITLE", ProcessValidationError);
        AddAutoListener(new ButtonAutoListener(confirmButton, () => check.Run(ContextData.ValidateRequest).Forget()));
    }

    protected override void OnInitialize()
    {
        var person = ContextData;
        var month = StringUtils.MonthName(int.Parse(person.DobMonth!, CultureInfo.InvariantCulture));
        nameField.Text = $"{person.FirstName} {person.LastName}";
        dobField.Text = $"{month} {person.DobDay}, {person.DobYear}";
        addressField.Text = GenerateAddress(person);
    }

    private static string GenerateAddress(IKycAddressInputModel address)
    {
        var unit = string.IsNullOrEmpty(address.UnitNumber) ? "" : $", {address.UnitType} {address.UnitNumber}";
        return $"{address.StreetNumber} {address.Street}{unit}, {address.City}, {address.Province}, {address.PostalCode}";
    }

    // Somebody without an account has no lobby to go back to.
    private static void GiveUp()
    {
        if (App.Model.AuthToken.LoggedIn)
            App.Services.Navigation.Lobby.OpenLobbyScreen();
        else
            UIManager.ScreenManager.CloseUntilScreen<InitialLoadingScreen>(isForceBack: true).Forget();
    }

    private IdentityCheck.Failure ProcessValidationError(ErrorInfoModel error)
    {
        App.Model.KYC.ManualNumberOfRetries++;
        return error.ApiErrorCode == PersonBlocked
            ? new(error.ParsedMessage, GiveUp, "VALIDATE_DIALOG_FAIL_TITLE", "KYC_ERROR_BACK_TO_LOBBY")
            : new(error.ParsedMessage, Close, "VALIDATE_DIALOG_FAIL_TITLE", "KYC_ERROR_BACK_TO_MANUAL");
    }
}
