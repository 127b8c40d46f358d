namespace Palomir.Scripts.Model.Wagering;

/// <summary>A strategy as the server describes it in the bundle list and in price, place and results answers.</summary>
[CamelCaseJson]
public record WageringStrategyInfo
{
    public string? BundleId { get; init; }
    public decimal[]? Price { get; init; }
    public string? CustomPrice { get; init; }
    public decimal CustomPriceMin { get; init; }
    public string? Category { get; init; }
    public string? Code { get; init; }
    public string? ShortName { get; init; }
    public string? LongName { get; init; }
    public string? Type { get; init; }
    public decimal Amount { get; set; }
    public string? ShortDescription { get; init; }
    public string? LongDescription { get; init; }
    public float Probability { get; set; }
    public float ExpectedPayout { get; set; }
    public float ExpectedPayoutBurst { get; set; }
    public float PayoutQuality { get; init; }
    public BoosterEntry[]? Boosters { get; init; }
    public WageringStrategyBet[]? Portfolio { get; set; }

    /// <summary>The single bets of all the strategies, in order.</summary>
    public static IEnumerable<WageringStrategyBet> BetsOf(WageringStrategyInfo[]? strategies) =>
        (strategies ?? []).SelectMany(strategy => strategy.Portfolio ?? []);

    /// <summary>Clears every strategy if the server took none of their single bets, and tells whether it did so.</summary>
    public static bool ClearIfAllFailed(WageringStrategyInfo[] strategies)
    {
        if (!BetsOf(strategies).All(bet => bet.IsFailed))
            return false;
        foreach (WageringStrategyInfo strategy in strategies)
            strategy.ClearForFailed();
        return true;
    }

    /// <summary>The server leaves the asked amounts in a strategy whose every bet it refused. This takes them out.</summary>
    public void ClearForFailed()
    {
        Amount = 0;
        Probability = ExpectedPayout = ExpectedPayoutBurst = 0;
        Portfolio = Portfolio?.Select(bet => bet with { Amount = 0, Win = 0, ExpectedPayout = 0 }).ToArray();
    }
}

/// <summary>One single bet of a strategy's portfolio.</summary>
[CamelCaseJson]
public sealed record WageringStrategyBet(
    string? ProbabilityDescription, float Win, string? Explanation, float ExpectedPayout, string? ErrorCode, string? Status,
    string? Horses, string? Type, decimal Amount)
{
    /// <summary>The status of a refused single bet. A whole answer that was refused says "Failed" instead.</summary>
    internal const string FailedStatus = "failed";

    internal bool IsFailed => Status == FailedStatus;
}
