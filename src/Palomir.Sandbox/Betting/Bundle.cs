using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>One of a bundle's bets.</summary>
/// <param name="Tenths">Its share of the amount. Amounts come in tenths too, so every share is a whole number of cents.</param>
/// <param name="Picks">Which of the bettor's horses it takes, or which favourite in each leg, counted from 0.</param>
internal sealed record BundlePart(Pool Pool, int Tenths, params int[] Picks);

/// <summary>A ready-made spread of bets, bought for one amount.</summary>
internal sealed record Bundle(int Code, string Name, string Summary, string Description, params BundlePart[] Parts)
{
    /// <summary>The app asks for four horses whenever it does not know a bet code.</summary>
    public const int HorsesAsked = 4;

    public static readonly Limits Limits = new(2, 0.1m, 25_000);
    public static readonly decimal[] SuggestedAmounts = [5, 10, 20];

    public static readonly Bundle[] All =
    [
        new(810, "Steady Hand", "Small wins, more often",
            "Rank four horses. Your stake is spread over place and show bets, so any of them can bring something home.",
            new(Pool.Place, 4, 0), new(Pool.Show, 2, 1), new(Pool.Show, 2, 2), new(Pool.Show, 2, 3)),
        new(820, "All-Rounder", "A bit of everything",
            "Rank four horses. Your first choice goes to win and heads an exacta; the others cover you to place and show.",
            new(Pool.Win, 3, 0), new(Pool.Place, 2, 1), new(Pool.Show, 2, 2), new(Pool.Show, 1, 3), new(Pool.Exactor, 2, 0, 1)),
        new(830, "Long Shot", "Rare wins, big payouts",
            "Rank four horses. The closer they finish to your order, the more of these bets pay.",
            new(Pool.Exactor, 3, 0, 1), new(Pool.Exactor, 2, 1, 0), new(Pool.Triactor, 3, 0, 1, 2),
            new(Pool.Superfecta, 2, 0, 1, 2, 3)),
        SmartPick(930, Pool.Pick3),
        SmartPick(940, Pool.Pick4),
        SmartPick(950, Pool.Pick5),
    ];

    /// <summary>The server chooses the horses, one race after another.</summary>
    public bool IsPickN => Parts[0].Pool.IsMultiRace;

    public string Id => $"bundle-{Code}";

    public static Bundle? Find(int code) => Array.Find(All, bundle => bundle.Code == code);

    public bool IsOfferedOn(Race race) => Parts.All(part => part.Pool.IsOfferedOn(race));

    public bool IsOpenOn(Race race) =>
        Parts.All(part => part.Pool.IsOpenOn(race)) && (IsPickN || race.Favourites.Count >= HorsesAsked);

    private static Bundle SmartPick(int code, Pool pool) => new(
        code, $"Smart Pick {pool.Legs}", $"Our picks for {pool.Legs} races in a row",
        $"We choose the horses for the next {pool.Legs} races: the favourites, and two tickets with a second choice for cover.",
        new(pool, 6, new int[pool.Legs]),
        new(pool, 2, [1, .. new int[pool.Legs - 1]]),
        new(pool, 2, [.. new int[pool.Legs - 1], 1]));
}
