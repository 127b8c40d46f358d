using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The results of a race's bet. They begin with the place answer, or with the transaction of a restored bet.</summary>
public sealed class RaceBetResultsStats : BaseBetResultsStats
{
    private IBetSetupSetter? _betting;

    public override EBetType BetType => Betting.BetType;

    private IBetSetupSetter Betting => _betting ?? throw new InvalidOperationException("The results have no bet yet.");

    public void InitializeDependencies(IBetSetupSetter bet, IWinningHorsesSetter winners)
    {
        _betting = bet;
        Bind(bet, bet.SelectedHorseControls, winners);

        // Until an answer names it, the breed is the race's own, so that stand-ins wear the race's saddle cloths.
        Breed = bet.Breed;
        bet.WinningHorses.HorsesUpdatedEvent += () => UpdateFromNetwork(CancellationToken.None, NetworkHelpers.DefaultTimeSpan);
    }

    /// <param name="answer">What the server said to the place request.</param>
    /// <param name="selections">The horses that the request named.</param>
    public void PlaceBet(WageringPlaceBetResponce answer, string selections)
    {
        if (answer.IsRefused)
        {
            BetPlaceResult = EBetResult.Fail;
            SetTotals(0, 0, 0);
            Betting.BetAmount = 0;
            return;
        }

        TicketNumber = answer.TicketNumber;
        Betting.BetAmount = answer.TotalCost;
        if (answer.BetStrategies is [var strategy, ..])
        {
            ParsePlaceBetResult([.. WageringStrategyInfo.BetsOf(answer.BetStrategies)]);
            SummarySetter.Update(strategy);
        }
        SetTotals(answer.TotalBet, answer.TotalCost, answer.TotalBoosterAmount);
        SetBareHorses(selections);
    }

    public void ReadFromCache(TransactionInfo transaction)
    {
        Betting.BetAmount = transaction.DebitAmount;

        // The statement does not list boosters. Whatever was staked beyond the user's own money came from them.
        SetTotals(transaction.TotalBet, transaction.DebitAmount, Math.Max(0, transaction.TotalBet - transaction.DebitAmount));
        SummarySetter.LocalizedName = ParseLocalizedName(transaction.BetType);
        SummarySetter.SubsequentRacesData =
        [
            .. transaction.SubsequentRacesData.Select(leg =>
                leg is null ? new SubsequentRacesDataModel(-1, "null") : new(leg.RaceNumber, leg.RaceStatus)),
        ];
        TotalWin = transaction.CreditAmount;
        TicketNumber = transaction.TransactionNumber;
        if (transaction.RaceData is { } race)
            Breed = RacingText.ToBreed(race.Breed);
        SetBareHorses(transaction.HorseSelections);
    }

    protected override void UpdateModelFromResponse(BetResultsResponse answer)
    {
        if (answer.StrategyResults is [var strategy, ..])
            SummarySetter.Update(strategy);
        base.UpdateModelFromResponse(answer);
    }
}
