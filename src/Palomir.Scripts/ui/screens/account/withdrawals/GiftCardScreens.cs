using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.Model.Support;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>A screen that shows one gift card, under its name.</summary>
public abstract class BaseGiftCardScreen(GiftCardPicture icon) : BaseDataContextScreen<SimpleGiftCardModel>
{
    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.ScreenName = ContextData?.Name ?? "";
    }

    protected override void OnInitialize() => icon.Show(ContextData);
}

/// <summary>The choice of a gift card's amount, above its small print.</summary>
[PrefabFolder("Funding/eGift")]
public sealed class WithdrawGiftCardScreen(
    GiftCardPicture icon, AmountControl amountControl, ViewSpawner helpViewSpawner, Button confirmButton)
    : BaseGiftCardScreen(icon)
{
    private const string NOT_ENOUGH_FUNDS = "GIFT_CARD_WITHDRAW_NOT_ENOUGH_FUNDS";

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));
        amountControl.ValueChangedEvent += OnAmountValueChanged;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var card = ContextData;
        amountControl.WithdrawInitialize(card.MinPrice, card.MaxPrice, card.Prices);
        helpViewSpawner.Spawn(
        [
            Question("WITHDRAW_GIFT_CARD_DESCRIPTION", card.Description),
            Question("WITHDRAW_GIFT_CARD_TERMS", card.Terms),
            Question("WITHDRAW_GIFT_CARD_REDEMPTION", card.Redemption),
        ]);
        OnAmountValueChanged(amountControl.Value);
    }

    private static QuestionItemModel Question(string key, string answer) =>
        new(LocalizationProvider.GetString(key), Markup.Escape(answer));

    private void OnAmountValueChanged(decimal amount)
    {
        ContextData.SelectedPrice = amount;
        confirmButton.Interactable = amount != AmountControl.VALUE_NONE;
    }

    private void Confirm()
    {
        if (ContextData.SelectedPrice > App.Model.User.Balance.WithdrawalMoneyAmount)
            ShowError(NOT_ENOUGH_FUNDS);
        else
            App.Services.Navigation.Funding.OpenConfirmGiftCardScreen(ContextData);
    }
}

/// <summary>The last look at a gift card before it is bought.</summary>
[PrefabFolder("Funding/eGift")]
public sealed class ConfirmGiftCardScreen(GiftCardPicture icon, Label amountText, Label emailText, WebLoadingButton confirmButton)
    : BaseGiftCardScreen(icon)
{
    public override bool CloseByBackButtonEnabled => !confirmButton.IsLoading;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, OnWithdrawConfirm));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        amountText.Text = TextCaptionsUtils.FormatAmount(EBetType.Money, ContextData.SelectedPrice);
        emailText.Text = App.Model.User.Email ?? "";
        ContextData.PurchaseGift.CompletedEventWithResponse += OnWithdrawFinished;
        ContextData.PurchaseGift.RequestFailedEvent += OnWithdrawFailed;
    }

    protected override void OnUninitialize()
    {
        ContextData.PurchaseGift.CompletedEventWithResponse -= OnWithdrawFinished;
        ContextData.PurchaseGift.RequestFailedEvent -= OnWithdrawFailed;
    }

    private void OnWithdrawConfirm()
    {
        confirmButton.SetLoading(true);
        ContextData.PurchaseGift.SendRequest(ContextData);
    }

    private void OnWithdrawFinished(PurchaseGiftCardResponceModel response) => Leave(() => App.Services.Navigation.Funding
        .OpenWithdrawSuccessGiftCardScreen(new PurchasedGiftCardTransactionData(response.TransactionNumber))).Forget();

    private void OnWithdrawFailed(ErrorInfoModel error)
    {
        if (error.LeavesOutcomeOpen)
        {
            Leave(() => UIManager.ScreenManager.CurrentView?.ShowError("FUNDING_WITHDRAWAL_UNCONFIRMED")).Forget();
            return;
        }

        confirmButton.SetLoading(false);
        ShowError(error.ParsedMessage);
    }

    /// <summary>Once the money has left, or may have, no way leads back to a button that would spend it again.</summary>
    private async Task Leave(Action then)
    {
        await this.UntilInView();
        App.Services.Navigation.CloseUntilScreen<FundingScreen>(isForceBack: true);
        then();
    }
}
