namespace Palomir.Scripts.UI.Wagering;

/// <summary>The line of one single bet in a list of a portfolio.</summary>
public sealed class StrategyBetView : BaseDataContextView<StrategyBetInitializationData>, IStrategyBetView
{
    public StrategyBetModel? StrategyBet => ContextData?.Bet;
    public bool TitleRequired => ContextData?.NeedToShowBetTitle ?? false;
}

/// <summary>A single bet as a list shows it.</summary>
public sealed class StrategyBetInitializationData
{
    /// <param name="bet">The single bet.</param>
    /// <param name="showTitle">Whether its line is headed by its bet type.</param>
    /// <param name="totalBet">Becomes the single bet's amount and total.</param>
    public StrategyBetInitializationData(StrategyBetModel bet, bool showTitle, decimal totalBet)
    {
        Bet = bet;
        NeedToShowBetTitle = showTitle;
        bet.TotalBet = bet.Amount = totalBet;
    }

    public StrategyBetModel Bet { get; }
    public bool NeedToShowBetTitle { get; }

    /// <summary>A lone single bet carries the strategy's whole stake.</summary>
    public static StrategyBetInitializationData Of(IStrategySummaryModel strategy, StrategyBetModel bet, bool showTitle) =>
        new(bet, showTitle, strategy.PortfolioBets.Count < 2 ? strategy.TotalBet : bet.Amount);

    /// <summary>The bets in the order of their types, with a title on the first of each.</summary>
    public static List<StrategyBetInitializationData> ByType(
        IStrategySummaryModel strategy, IEnumerable<StrategyBetModel> bets) =>
    [
        .. bets.GroupBy(bet => bet.BetType).OrderBy(type => type.Key)
            .SelectMany(type => type.Select((bet, index) => Of(strategy, bet, showTitle: index == 0))),
    ];
}
