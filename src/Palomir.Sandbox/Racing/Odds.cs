namespace Palomir.Sandbox.Racing;

/// <summary>A price on the tote board, such as 5/2.</summary>
internal readonly record struct Odds(int Profit, int Stake)
{
    /// <summary>The share of the stakes that is paid back out.</summary>
    public const double Return = 0.84;

    private static readonly Odds[] Board =
    [
        new(1, 5), new(2, 5), new(1, 2), new(3, 5), new(4, 5), new(1, 1), new(6, 5), new(7, 5), new(3, 2), new(8, 5), new(9, 5),
        new(2, 1), new(5, 2), new(3, 1), new(7, 2), new(4, 1), new(9, 2), .. Enumerable.Range(5, 95).Select(n => new Odds(n, 1)),
    ];

    /// <summary>What one unit comes back as, the stake included.</summary>
    public decimal Decimal => 1 + (decimal)Profit / Stake;

    public int American => Profit >= Stake ? 100 * Profit / Stake : -100 * Stake / Profit;

    public static Odds For(double chance) => Board.MinBy(odds => Math.Abs((double)odds.Decimal - Return / chance));

    public override string ToString() => $"{Profit}/{Stake}";
}
