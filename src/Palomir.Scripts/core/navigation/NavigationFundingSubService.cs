/*
 * Opens the screens and dialogs for identity checks, payments, withdrawals and refunds, mostly by
 * passing the caller's data on to the helpers of NavigationIntents. Two decisions are made here:
 * OpenFunding sends a user without a registered identity to registration, and
 * OpenFundingRegistrationScreen refuses the form after too many failed checks. It keeps no state
 * of its own; the registration flag, the retry count and the promo live in App.Model. Notices go
 * through OpenInfoDialog of the main navigation service.
 */
using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.Model.History;
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.History;
using Palomir.Scripts.UI.Screens.Kyc;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Services;

/// <summary>Identity verification, deposits, withdrawals and the statement.</summary>
public sealed class NavigationFundingSubService : NavigationIntents
{
    /// <summary>The gate to money play. Too many failed checks of the manual form close it for the run.</summary>
    public void OpenFundingRegistrationScreen(string prepopulatedPromo = "")
    {
        // A registered user has nothing to do here, so the call opens nothing.
        if (App.Model.User.RegisteredKyc)
            return;

        // With a limit of 3, counts of 0, 1 and 2 still open the form, and a count of 3 brings the
        // dialog below.
        if (App.Model.KYC.ManualNumberOfRetries < AppManagementModel.KYC_SOFT_CHECK_TRYES)
        {
            // Set before opening because the screen is given no data. A call without a promo
            // overwrites the one from an earlier call.
            App.Model.User.PrepopulatedPromo = prepopulatedPromo;
            OpenCreateKYCAccountScreen();
            return;
        }

        App.Services.Navigation.OpenInfoDialog("KYC_MANUAL_FLOW_UNSUCCESSFUL")
            .UpdateTitleText("KYC_MANUAL_FLOW_UNSUCCESSFUL_TITLE").UpdateMainButtonText("KYC_MANUAL_FLOW_GOT_IT");
    }

    /// <summary>
    /// Checks neither registration nor failed attempts; OpenFundingRegistrationScreen is the way in
    /// that does.
    /// </summary>
    public void OpenCreateKYCAccountScreen() => Screen<CreateKYCAccountScreen>();

    public void OpenSelectKYCSignUpTypeScreen() => Screen<SelectKYCSignUpTypeScreen>();

    /// <summary>
    /// Each opening gets a new input model, so nothing carries over from an earlier scan.
    /// </summary>
    public void OpenScanLicenseScreen() => Screen<ScanLicenseScreen, IScanLicenseInputModel>(new KycScanFlowInputModel());

    public void OpenVizUzoScreen() => Screen<VizUzoLoginScreen>();

    /// <summary>
    /// If such a screen is already on top, the caller gets it back unchanged and the model and side
    /// passed here are not used.
    /// </summary>
    public ConfirmPhotoScreen OpenConfirmPhotoScreen(IScanLicenseInputModel model, ScanLicenseSide side) =>
        ScreenOnce<ConfirmPhotoScreen, ConfirmPhotoContextModel>(new(model, side));

    /// <summary>
    /// Starts the manual flow with an empty model of its own. A restart therefore loses what was
    /// entered before.
    /// </summary>
    public void OpenKycManualScreen1() => Screen<KycNewCustomerScreen, IKycManualFlowSetter>(new KycManualFlowInputModel());

    /// <summary>
    /// Takes the model from the caller instead of making one, so that the entries of the first step
    /// are kept.
    /// </summary>
    public void OpenKycManualScreen2(IKycManualFlowSetter input) => Screen<KycPersonalInfoScreen, IKycManualFlowSetter>(input);

    public void OpenCreateKYCLoginCredentialsScreen(CreateKYCLoginCredentialsModel model) =>
        Screen<CreateKYCLoginCredentialsScreen, CreateKYCLoginCredentialsModel>(model);

    public void OpenConfirmKYCTermsScreen(ISignUpRequestAndIsMarketing inputModel) =>
        Screen<ConfirmKYCTermsConditionsScreen, ISignUpRequestAndIsMarketing>(inputModel);

    /// <summary>
    /// Comes without texts. The caller sets them on the returned screen, as LogOutToSuccessScreen
    /// does with title, text and button.
    /// </summary>
    public SuccessScreen OpenSuccessScreen() => Screen<SuccessScreen>();

    /// <param name="caller">The screen to return to after a deposit.</param>
    public void OpenAddFundsScreen(BaseView? caller = null)
    {
        // A funding screen on top stays as it is and keeps the caller it was opened with, so a new
        // caller is ignored.
        if (TopScreen is not FundingScreen)
            OpenFunding(caller);
    }

    /// <summary>
    /// Leads to the same funding screen as a deposit, with no screen to return to, and passes the
    /// same identity gate.
    /// </summary>
    public void OpenGiftCardSelection() => OpenFunding(caller: null);

    public void OpenSelectPaymentOptionsScreen(PayCardData payCardData) => Screen<SelectCardScreen, PayCardData>(payCardData);

    public void OpenAddCardScreen(PayCardData card) => Screen<NewCreditCardScreen, PayCardData>(card);

    public void OpenCvvValidationScreen(PayCardData card) => Screen<ConfirmCvvScreen, PayCardData>(card);

    public void OpenPayPalAuthScreen(PayCardData data) => Screen<PayPalScreen, PayCardData>(data);

    public void OpenDepositSuccessScreen(DepositData depositData) => Screen<DepositSuccessScreen, DepositData>(depositData);

    public void OpenDeleteCardDialog(CreditCardModel model) => Dialog<RemoveCardDialog, CreditCardModel>(model);

    public void OpenDeleteEFTDialog() => Dialog<RemoveEFTDialog>();

    public void OpenEftRegisterScreen() => Screen<WithdrawlsEftRegisterScreen>();

    public void OpenEftActivationScreen() => Screen<ActivateEftScreen>();

    public void OpenWithdrawlsSuccessEftRegisterScreen() => Screen<WithdrawlsSuccessEftRegisterScreen>();

    public void OpenWithdrawlsSuccessEftActivationScreen() => Screen<WithdrawlsSuccessEftActivationScreen>();

    public void OpenWithdrawSuccessEftScreen(WithdrawAmountData withdrawAmountData) =>
        Screen<WithdrawSuccessEftScreen, WithdrawAmountData>(withdrawAmountData);

    public void OpenGiftCardWithdrawScreen(SimpleGiftCardModel model) =>
        Screen<WithdrawGiftCardScreen, SimpleGiftCardModel>(model);

    public void OpenConfirmGiftCardScreen(SimpleGiftCardModel model) => Screen<ConfirmGiftCardScreen, SimpleGiftCardModel>(model);

    public void OpenWithdrawSuccessGiftCardScreen(PurchasedGiftCardTransactionData model) =>
        Screen<WithdrawSuccessGiftCardScreen, PurchasedGiftCardTransactionData>(model);

    public void OpenTransactionHistoryScreen() => Screen<TransactionHistoryScreen>();

    public void OpenRefundTransactionScreen(ITransactionRefundModel transactionItemControls) =>
        Screen<RefundTransactionScreen, ITransactionRefundModel>(transactionItemControls);

    public void OpenRefundSuccessScreen(string transactionNo) => Screen<TransactionRefundSuccessScreen, string>(transactionNo);

    public void OpenPromoDetailsDialog(IPromoDetailsModel details) =>
        Dialog<PromoRewardDetailsDialog, IPromoDetailsModel>(details);

    /// <summary>
    /// The demand can come both from the funding service and from a preferences update. The second
    /// one finds the screen on top and does not stack another.
    /// </summary>
    public void OpenPinScreen() => ScreenOnce<ValidatePinScreen>();

    /// <summary>
    /// The input is generated from the current address at each opening. AppManagementService
    /// requests that address after log-in for registered users.
    /// </summary>
    public void OpenUpdateAddressScreen() =>
        Screen<KycUpdateAddressScreen, IUpdateAddressSetter>(App.Model.KYC.CurrentAddress.GenerateChangeAddressInputModel());

    public void OpenDepositLimitsScreen() => Screen<WeeklyDepositLimitScreen>();

    /// <summary>
    /// Not being an error, it closes an error dialog on top and opens a dialog of its own.
    /// </summary>
    public void OpenPromo100Dialog() => App.Services.Navigation.OpenInfoDialog("PROMO100_DESCRIPTION", isError: false)
        .UpdateTitleText("PROMO100_TITLE").UpdateMainButtonText("BUTTON_GOT_IT");

    /// <summary>
    /// Passes finished text instead of a key, which OpenInfoDialog accepts as well. The address is
    /// read from the configuration at each call.
    /// </summary>
    public void OpenSignupBlockedDialog() => OpenNotice("New signups are currently disabled as the service is winding down. "
        + $"You're welcome to play with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}");

    public void OpenAppGracePeriodDialog() => OpenNotice(
        $"Palomir stays open until {AppConfiguration.Instance.ServiceClosingDate}. "
        + "Please withdraw any remaining funds from your Palomir account before that date.\n\n"
        + $"You're welcome to keep playing with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}");

    /// <summary>
    /// The isError value matters: as an error, the notice would reuse an error dialog on top, which
    /// keeps its old description, and this text would be lost.
    /// </summary>
    private static void OpenNotice(string text) =>
        App.Services.Navigation.OpenInfoDialog(text, isError: false)
            .UpdateTitleText("Notice").UpdateMainButtonText("BUTTON_GOT_IT");

    private void OpenFunding(BaseView? caller)
    {
        // An unregistered user goes to registration, or to the refusal dialog once the attempts
        // are used up. The caller is not passed along that way, so registration cannot return to
        // it.
        if (App.Model.User.RegisteredKyc)
            Screen<FundingScreen, BaseView?>(caller);
        else
            OpenFundingRegistrationScreen();
    }
}
