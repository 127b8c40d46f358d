namespace Palomir.Scripts.Model.Wagering;

/// <summary>One single bet of a priced or placed strategy, as a ticket shows it.</summary>
public sealed class StrategyBetModel
{
    public StrategyBetModel(WageringStrategyBet single, IResultsModel? bet, bool isResultBet)
    {
        Bet = bet;
        IsResultBet = isResultBet;
        Horses = [.. SelectionText.Parse(single.Horses).Select(pick => pick.ToteNumber)];
        HorsesRawData = single.Horses;
        BetType = ParseBetType(single.Type);
        ProbabilityDescription = single.ProbabilityDescription;
        IsFalied = single.IsFailed;
        Amount = single.Amount;
        TotalBet = bet?.SelectedStrategy?.TotalBet ?? 0;
        Win = single.Win;
        ExpectedWin = single.ExpectedPayout;
        Explanation = single.Explanation;
        ErrorCode = single.ErrorCode;
    }

    public StrategyBetModel(StrategyPriceBetResponse price, IBetModel bet)
    {
        Bet = bet;
        Horses = [.. bet.SelectedHorses.Runners.Select(horse => horse.HorseToteEntryNumber).Where(number => number >= 0)];
        BetType = ParseBetType(price.BetType);
        ProbabilityDescription = price.WinChance;
        IsFalied = price.Status == WageringStrategyBet.FailedStatus;
        Amount = bet.BetAmount;
        TotalBet = price.TotalBet;
        ExpectedWin = price.Payout;
    }

    /// <summary>The tote numbers, position after position.</summary>
    public int[] Horses { get; }

    /// <summary>The server's <see cref="SelectionText"/>, which keeps the positions apart.</summary>
    public string? HorsesRawData { get; }

    public EStrategyBetType BetType { get; }
    public string? ProbabilityDescription { get; }
    public decimal Amount { get; set; }
    public float Win { get; }
    public float ExpectedWin { get; }
    public decimal TotalBet { get; set; }
    public string? Explanation { get; }
    public string? ErrorCode { get; }
    public bool IsFalied { get; }
    public IResultsModel? Bet { get; set; }

    /// <summary>Whether the race is settled, so that <see cref="Win"/> counts instead of <see cref="ExpectedWin"/>.</summary>
    public bool IsResultBet { get; }

    /// <summary>Reads a bet type's name in any case. An unknown name reads as a win bet.</summary>
    public static EStrategyBetType ParseBetType(string? text) => text?.ToLowerInvariant() switch
    {
        "exacta" => EStrategyBetType.Exactor,
        "trifecta" => EStrategyBetType.Triactor,
        var name => Enum.GetValues<EStrategyBetType>().FirstOrDefault(
            type => type != EStrategyBetType.None && type.ToString().ToLowerInvariant() == name, EStrategyBetType.Win),
    };
}
