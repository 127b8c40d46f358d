using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>The button that places the bet. It works only while the price on show is that of the bet as it stands.</summary>
public sealed class PlaceBetComponent(WebLoadingButton button) : BaseBetSetupComponent
{
    private const string LOW_FUNDS_TITLE = "BETTING_LOW_FUNDS_TITLE";
    private const string LOW_FUNDS_TEXT_MONEY = "BETTING_LOW_FUNDS_TEXT_MONEY";
    private const string LOW_FUNDS_TEXT_COINS = "BETTING_LOW_FUNDS_TEXT_COIN";
    private const string LOW_FUNDS_BUTTON_FUND = "BETTING_LOW_FUNDS_TEXT_FUND";
    private const string LOW_FUNDS_BUTTON_FUND_DECLINE = "BETTING_LOW_FUNDS_TEXT_FUND_DECLINE";
    private const string LOW_FUNDS_BUTTON_GOT_IT = "BETTING_LOW_FUNDS_TEXT_GOT_IT";

    private static NavigationService Navigation => App.Services.Navigation;

    private decimal CurrencyAmount =>
        SelectedBet.BetType == EBetType.Money ? App.Model.User.Balance.MoneyAmount : App.Model.User.Balance.CoinsAmount;

    protected override void OnCreate() => button.Clicked += OnClick;

    protected override void InitializeData()
    {
        if (button.IsLoading)
            return;

        // The same bet may still be on its way from a setup screen that the user has left.
        button.Interactable = SelectedBet is { IsSummarySet: true, IsBetPlaced: false, PlaceBet.IsExecuting: false }
            && !SelectedBet.SelectedHorses.Runners.Any(horse => horse.IsHorseScratched);
    }

    private void OnClick()
    {
        // Only the amount of one combination is checked here. The server judges the total.
        if (CurrencyAmount < SelectedBet.BetAmount)
            ProcessNotEnoughFunds();
        else
            PlaceBet().Forget();
    }

    private void ProcessNotEnoughFunds()
    {
        var icon = IconsDatabase.IconList.Icons["Error"];
        if (SelectedBet.BetType == EBetType.Money)
        {
            Navigation.Lobby.OpenConfirmDialog()
                .Initialize(LOW_FUNDS_TEXT_MONEY, PurseComponent.AddFunds)
                .InitTitle(LOW_FUNDS_TITLE).UpdateMainImage(icon)
                .InitButtonText(LOW_FUNDS_BUTTON_FUND, LOW_FUNDS_BUTTON_FUND_DECLINE);
        }
        else
        {
            Navigation.OpenInfoDialog(LOW_FUNDS_TEXT_COINS)
                .UpdateTitleText(LOW_FUNDS_TITLE).UpdateMainImage(icon).UpdateMainButtonText(LOW_FUNDS_BUTTON_GOT_IT);
        }
    }

    /// <summary>Outlives the component: the user learns the outcome wherever they have gone meanwhile.</summary>
    private async Task PlaceBet()
    {
        var bet = SelectedBet;
        string? bettor = App.Model.AuthToken.CredentialEmail;
        button.SetLoading(true);

        var chain = new NetworkRequestChain();
        chain.Add(bet.PlaceBet.SendRequestAwaitable);
        var result = await chain.Execute(repeatTime: TimeSpan.Zero);
        if (Exists)
        {
            button.SetLoading(false);
            InitializeData();
        }

        // Placing has no time-out, so the answer can outlast the login.
        if (!App.Model.AuthToken.LoggedIn || App.Model.AuthToken.CredentialEmail != bettor)
            return;

        if (result.Success)
        {
            Navigation.CloseUntilScreen<RaceInfoScreen>(isForceBack: false);
            Navigation.Wagering.OpenBetPlacedDialog(bet);
        }
        else
        {
            ParentView?.ShowError(result.Error.ParsedMessage);
        }
    }
}

/// <summary>Shows its node while the bet has exactly as many horses as positions.</summary>
public sealed class PlaceBetNextButtonAvailableComponent : BaseBetSetupComponent
{
    protected override void InitializeData() =>
        SetActive(SelectedBet.SelectedHorses.NumberOfSelectedHorses == Strategy?.HorsesNumber);
}
