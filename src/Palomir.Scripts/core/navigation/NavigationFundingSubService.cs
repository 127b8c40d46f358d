using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Services;

/// <summary>Identity verification, deposits, withdrawals and the statement.</summary>
public sealed class NavigationFundingSubService : NavigationIntents
{
    public SuccessScreen OpenSuccessScreen() => Screen<SuccessScreen>();

    public void OpenSignupBlockedDialog() => OpenNotice("New signups are currently disabled as the service is winding down. "
        + $"You're welcome to play with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}");

    public void OpenAppGracePeriodDialog() => OpenNotice(
        $"Palomir stays open until {AppConfiguration.Instance.ServiceClosingDate}. "
        + "Please withdraw any remaining funds from your Palomir account before that date.\n\n"
        + $"You're welcome to keep playing with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}");

    /// <param name="caller">The screen to return to after a deposit.</param>
    public void OpenAddFundsScreen(BaseView? caller = null)
    {
        if (TopScreen is not FundingScreen)
            OpenFunding(caller);
    }

    public void OpenGiftCardSelection() => OpenFunding(caller: null);

    public void OpenSelectPaymentOptionsScreen(PayCardData payCardData) => Screen<SelectCardScreen, PayCardData>(payCardData);

    public void OpenAddCardScreen(PayCardData card) => Screen<NewCreditCardScreen, PayCardData>(card);

    public void OpenCvvValidationScreen(PayCardData card) => Screen<ConfirmCvvScreen, PayCardData>(card);

    public void OpenPayPalAuthScreen(PayCardData data) => Screen<PayPalScreen, PayCardData>(data);

    public void OpenDepositSuccessScreen(DepositData depositData) => Screen<DepositSuccessScreen, DepositData>(depositData);

    public void OpenDeleteCardDialog(CreditCardModel model) => Dialog<RemoveCardDialog, CreditCardModel>(model);

    public void OpenPinScreen() => ScreenOnce<ValidatePinScreen>();

    public void OpenUpdateAddressScreen() =>
        Screen<KycUpdateAddressScreen, IUpdateAddressSetter>(App.Model.KYC.CurrentAddress.GenerateChangeAddressInputModel());

    public void OpenDepositLimitsScreen() => Screen<WeeklyDepositLimitScreen>();

    private static void OpenNotice(string text) =>
        App.Services.Navigation.OpenInfoDialog(text, isError: false)
            .UpdateTitleText("Notice").UpdateMainButtonText("BUTTON_GOT_IT");

    private void OpenFunding(BaseView? caller)
    {
        if (App.Model.User.RegisteredKyc)
            Screen<FundingScreen, BaseView?>(caller);
    }

    public void OpenPromo100Dialog() => App.Services.Navigation.OpenInfoDialog("PROMO100_DESCRIPTION", isError: false)
        .UpdateTitleText("PROMO100_TITLE").UpdateMainButtonText("BUTTON_GOT_IT");
}
