namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// A badge with the number of the user's bets on the race, hidden while there is none. A new bet shows from the race's
/// next update.
/// </summary>
public sealed class RaceBetsStatusComponent(StaticTextLabel text) : BaseRaceDataComponent
{
    protected override void OnRaceChanged()
    {
        int count = Race.BetList.Count(bet => bet.IsBetPlaced);
        text.SetParams(count, StringUtils.GetPluralEnding(count));
        SetActive(count > 0);
    }
}

/// <summary>The caption of the tab of the user's bets. A new bet shows from the race's next update.</summary>
public sealed class RaceYourBetsCountComponent(Label yourBetsText) : BaseRaceDataComponent
{
    private const string YOUR_BETS_RACE_DETAIL_SCREEN = "YOUR_BETS_RACE_DETAIL_SCREEN";

    protected override void OnEnable() => OnRaceChanged();

    protected override void OnRaceChanged() =>
        yourBetsText.Text = LocalizationProvider.GetString(YOUR_BETS_RACE_DETAIL_SCREEN, SelectedRace?.BetList.Count ?? 0);
}

/// <summary>Turns to the page of the user's bets when a placing on the race has been answered.</summary>
public sealed class SwitchToYourBetTabAfterBet(ScrollRectPages rectPages, int betsPage = 0) : BaseRaceDataComponent
{
    protected override void OnRaceChanged() { }

    protected override void SubscribeEvent()
    {
        base.SubscribeEvent();
        SelectedRace?.BetList.BetPlacedEvent += OnBetPlaced;
    }

    protected override void UnSubscribeEvent()
    {
        base.UnSubscribeEvent();
        SelectedRace?.BetList.BetPlacedEvent -= OnBetPlaced;
    }

    private void OnBetPlaced(IBetModel bet) => rectPages.ScrollToPosition(betsPage);
}

/// <summary>What the place-bet button offers: a bet, another bet, or none any more.</summary>
public sealed class ChangePlaceBetCaption(StaticTextLabel textLabel) : BaseRaceDataComponent
{
    private const string RACE_INFO_BET = "RACE_INFO_BET";
    private const string MAKE_ANOTHER_BET = "MAKE_ANOTHER_BET";
    private const string BETTING_CLOSED = "NO_MORE_BETS";

    protected override void SubscribeEvent()
    {
        base.SubscribeEvent();
        SelectedRace?.BetList.BetListUpdatedEvent -= OnRaceUpdated;
        SelectedRace?.BetList.BetListUpdatedEvent += OnRaceUpdated;
    }

    protected override void UnSubscribeEvent()
    {
        base.UnSubscribeEvent();
        SelectedRace?.BetList.BetListUpdatedEvent -= OnRaceUpdated;
    }

    protected override void OnRaceChanged() => textLabel.UsedKey = Race.LobbyData.RaceStatus != ERaceStatus.Open ? BETTING_CLOSED
        : Race.BetList.AreAnyBetsPlaced() ? MAKE_ANOTHER_BET
        : RACE_INFO_BET;
}
