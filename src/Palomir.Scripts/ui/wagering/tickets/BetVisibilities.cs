namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows or hides its node by a condition on a live bet.</summary>
public abstract class BaseBetVisibility(EVisibilityAction action = EVisibilityAction.Show) : BaseBetDataComponent
{
    protected ERaceStatus RaceStatus => CurrentBet.Race.LobbyData.RaceStatus;
    protected abstract bool Condition { get; }

    protected override void InitializeData() => action.Apply(this, Condition);
}

/// <summary>For a bet in the given currency.</summary>
public sealed class BetCurrencyVisibilityComponent(EBetType currency, EVisibilityAction action = EVisibilityAction.Show)
    : BaseBetVisibility(action)
{
    protected override bool Condition => CurrentBet.BetType == currency;
}

/// <summary>Until the race pays out or is cancelled.</summary>
public sealed class BetTicketSeeDetailsVisibilityComponent : BaseBetVisibility
{
    protected override bool Condition => RaceStatus < ERaceStatus.Payout;
}

/// <summary>While the result is official but not paid out.</summary>
public sealed class BetPendingBlockComponent : BaseBetVisibility
{
    protected override bool Condition => RaceStatus == ERaceStatus.Official;
}

/// <summary>For a paid-out bet whose results the user has seen or, with Hide, has yet to see.</summary>
public sealed class BetShownResultsComponent(EVisibilityAction action = EVisibilityAction.Show) : BaseBetVisibility
{
    protected override bool Condition =>
        RaceStatus == ERaceStatus.Payout && CurrentBet.AreResultsShown == (action == EVisibilityAction.Show);
}

/// <summary>For one outcome of placing.</summary>
public sealed class BetPlaceResultsSwitcher(EBetResult desiredResult) : BaseBetVisibility
{
    protected override bool Condition => CurrentBet.Results.BetPlaceResult == desiredResult;
}

/// <summary>Hides the outcome of a multi-race bet until every leg is official.</summary>
public sealed class PickRaceStatusVisibilityComponent : BaseBetVisibility
{
    // Final results count too: a cancelled leg never turns official.
    protected override bool Condition => !IsMultiRace || AreAllLegsOfficial || CurrentBet.Results.AreResultsResolved;

    private bool IsMultiRace => CurrentBet.HasSeveralLegs || StrategiesHelpers.IsMultiLetPool(CurrentBet.SelectedStrategy?.Code);

    private bool AreAllLegsOfficial => CurrentBet.Legs.Count > 0 && CurrentBet.Legs.All(leg => leg.IsOfficial);
}
