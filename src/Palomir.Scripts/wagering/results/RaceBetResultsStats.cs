using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The results of a race's bet. They begin with the place answer, or with the transaction of a restored bet.</summary>
public sealed class RaceBetResultsStats : BaseBetResultsStats
{
    private readonly IBetSetupSetter _betting;

    public RaceBetResultsStats(IBetSetupSetter bet, IWinningHorsesSetter winners) : base(bet, bet.SelectedHorseControls, winners)
    {
        _betting = bet;
        Breed = bet.Breed;
        bet.WinningHorses.HorsesUpdatedEvent += () => UpdateFromNetwork(CancellationToken.None, NetworkHelpers.DefaultTimeSpan);
    }

    /// <param name="answer">What the server said to the place request.</param>
    /// <param name="selections">The horses that the request named.</param>
    public void PlaceBet(WageringPlaceBetResponce answer, string selections)
    {
        if (answer.IsRefused || (string.IsNullOrEmpty(answer.TicketNumber) && answer.BetStrategies is null or []))
        {
            BetPlaceResult = EBetResult.Fail;
            SetTotals(0, 0, 0);
            _betting.BetAmount = 0;
            return;
        }

        TicketNumber = answer.TicketNumber;
        if (answer.BetStrategies is [var strategy, ..])
        {
            ParsePlaceBetResult([.. WageringStrategyInfo.BetsOf(answer.BetStrategies)]);
            SummarySetter.Update(strategy);
        }
        SetTotals(answer.TotalBet, answer.TotalCost, answer.TotalBoosterAmount);
        SetBareHorses(selections);
        ListLegs(_betting);

        // Last, because it announces the change.
        _betting.BetAmount = answer.TotalCost;
    }

    public void ReadFromCache(TransactionInfo transaction)
    {
        _betting.BetAmount = transaction.DebitAmount;
        TicketNumber = transaction.TransactionNumber;
        TotalWin = transaction.CreditAmount;
        if (transaction.RaceData is { } race)
            Breed = RacingText.ToBreed(race.Breed);

        // The statement does not list boosters. Whatever was staked beyond the user's own money came from them.
        SetTotals(transaction.TotalBet, transaction.DebitAmount, Math.Max(0, transaction.TotalBet - transaction.DebitAmount));
        (SummarySetter.ExpectedPayout, SummarySetter.ExpectedPayoutBurst) = ((float)transaction.MinPayout, (float)transaction.MaxPayout);
        SummarySetter.LocalizedName = ParseLocalizedName(transaction.BetType);
        SummarySetter.SubsequentRacesData =
        [
            .. transaction.SubsequentRacesData.Select(leg =>
                leg is null ? new SubsequentRacesDataModel(-1, "null") : new(leg.RaceNumber, leg.RaceStatus)),
        ];
        SetBareHorses(transaction.HorseSelections);
    }

    protected override void UpdateModelFromResponse(BetResultsResponse answer)
    {
        if (answer.StrategyResults is [var strategy, ..])
            SummarySetter.Update(strategy);
        base.UpdateModelFromResponse(answer);
    }

    /// <summary>The place answer does not name the legs of a multi-race bet. They are the races from its own on.</summary>
    private void ListLegs(IBetModel bet)
    {
        if (bet.SelectedStrategy is not { } strategy || !StrategiesHelpers.SpansRaces(strategy.Code))
            return;
        IEnumerable<int> races = Enumerable.Range(bet.Race.BasicData.RaceId.RaceNumber, strategy.HorsesNumber);
        SummarySetter.SubsequentRacesData = [.. races.Select(number => new SubsequentRacesDataModel(number) { Bet = bet })];
    }
}
