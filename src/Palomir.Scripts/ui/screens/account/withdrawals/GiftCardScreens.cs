using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.Model.Support;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>A screen that shows one gift card, under its name.</summary>
public abstract class BaseGiftCardScreen : BaseDataContextScreen<SimpleGiftCardModel>
{
    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        ShowCardName().Forget();
    }

    // The screen is made before it is given its card.
    private async Task ShowCardName()
    {
        await Wait.Until(() => ContextData != null, Lifetime);
        TopBarControls.TopBarOptions.ScreenName = ContextData.Name;
        TopBarControls.RebuildTopBar();
    }
}

/// <summary>The choice of a gift card's amount, above its small print.</summary>
[PrefabFolder("Funding/eGift")]
public sealed class WithdrawGiftCardScreen(
    GiftCardPicture icon, AmountControl amountControl, ViewSpawner helpViewSpawner, WebLoadingButton confirmButton)
    : BaseGiftCardScreen
{
    private const string NOT_ENOUGH_FUNDS = "GIFT_CARD_WITHDRAW_NOT_ENOUGH_FUNDS";

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));
        amountControl.ValueChangedEvent += OnAmountValueChanged;
    }

    protected override void OnInitialize()
    {
        SetupData();
        OnAmountValueChanged(amountControl.Value);
    }

    private void SetupData()
    {
        var card = ContextData;
        if (card == null)
            return;

        icon.Show(card);
        amountControl.WithdrawInitialize(card.MinPrice, card.MaxPrice, card.Prices);
        SetupQuestions();
    }

    private void SetupQuestions() => helpViewSpawner.Spawn(
    [
        Question("WITHDRAW_GIFT_CARD_DESCRIPTION", ContextData.Description),
        Question("WITHDRAW_GIFT_CARD_TERMS", ContextData.Terms),
        Question("WITHDRAW_GIFT_CARD_REDEMPTION", ContextData.Redemption),
    ]);

    private static QuestionItemModel Question(string key, string answer) =>
        new(LocalizationProvider.GetString(key), Markup.Escape(answer));

    private void OnAmountValueChanged(decimal amount)
    {
        ContextData.SelectedPrice = amount;
        confirmButton.Interactable = amount != AmountControl.VALUE_NONE;
    }

    /// <summary>An amount equal to the withdrawable money passes here; the purchase refuses it.</summary>
    private bool ValidateAmount()
    {
        if (ContextData.SelectedPrice <= App.Model.User.Balance.WithdrawalMoneyAmount)
            return true;

        ShowError(NOT_ENOUGH_FUNDS);
        return false;
    }

    private void Confirm()
    {
        if (ContextData != null && ValidateAmount())
            App.Services.Navigation.Funding.OpenConfirmGiftCardScreen(ContextData);
    }
}

/// <summary>The last look at a gift card before it is bought.</summary>
[PrefabFolder("Funding/eGift")]
public sealed class ConfirmGiftCardScreen(GiftCardPicture icon, Label amountText, Label emailText, WebLoadingButton confirmButton)
    : BaseGiftCardScreen
{
    protected override void OnFirstFrame() => confirmButton.Clicked += OnWithdrawConfirm;

    // The purchase is heard also while the screen is hidden: the balance refresh that completes it may call up the PIN
    // screen over this one, and the receipt then waits until this screen is in view again.
    protected override void OnInitialize()
    {
        SetupData();

        // A purchase of this card may still be on its way from a confirmation that was left: its answer is this one's.
        confirmButton.SetLoading(ContextData.PurchaseGift.IsUnderWay);
        Unlisten(ContextData);
        ContextData.PurchaseGift.CompletedEventWithResponse += OnWithdrawFinished;
        ContextData.PurchaseGift.RequestFailedEvent += OnWithdrawFailed;
    }

    protected override void OnUninitialize() => Unlisten(ContextData);

    private void Unlisten(SimpleGiftCardModel card)
    {
        card.PurchaseGift.CompletedEventWithResponse -= OnWithdrawFinished;
        card.PurchaseGift.RequestFailedEvent -= OnWithdrawFailed;
    }

    private void SetupData()
    {
        icon.ShowCached(ContextData);
        amountText.Text = string.Format("${0:0.00}", ContextData.SelectedPrice);
        emailText.Text = App.Model.User.Email ?? "";
    }

    // Loading comes first: a purchase that the entity refuses fails within the send.
    private void OnWithdrawConfirm()
    {
        // A second send would cancel the first here while the server may still carry it out: two cards for one tap.
        if (ContextData.PurchaseGift.IsUnderWay)
            return;

        confirmButton.SetLoading(true);
        ContextData.PurchaseGift.SendRequest(ContextData);
    }

    private void OnWithdrawFinished(PurchaseGiftCardResponceModel response)
    {
        confirmButton.SetLoading(false);
        OpenReceipt(response).Forget();
    }

    private async Task OpenReceipt(PurchaseGiftCardResponceModel response)
    {
        await this.UntilInView();
        App.Services.Navigation.Funding.OpenWithdrawSuccessGiftCardScreen(
            new PurchasedGiftCardTransactionData(response.TransactionNumber));
    }

    private void OnWithdrawFailed(ErrorInfoModel error)
    {
        if (error.LeavesOutcomeOpen)
        {
            LeaveUnconfirmed().Forget();
            return;
        }

        confirmButton.SetLoading(false);
        ShowError(error.ParsedMessage);
    }

    /// <summary>The money may have left, so no way leads back to a button that would spend it again.</summary>
    private async Task LeaveUnconfirmed()
    {
        await this.UntilInView();
        App.Services.Navigation.CloseUntilScreen<FundingScreen>(isForceBack: true);
        UIManager.ScreenManager.CurrentView?.ShowError("FUNDING_WITHDRAWAL_UNCONFIRMED");
    }
}
