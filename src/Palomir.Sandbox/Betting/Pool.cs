using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>The amounts that a bet takes. The minimum is a multiple of the step, or the app would round to below it.</summary>
internal sealed record Limits(decimal Minimum, decimal Step, decimal Maximum);

/// <summary>A bet type of the tote.</summary>
/// <param name="Positions">How many horses make one bet: finishing places in one race, or the winners of that many races.</param>
/// <param name="Share">The pool's size beside the win pool.</param>
internal sealed record Pool(string Name, int Code, int Positions, Limits Limits, double Share)
{
    private static readonly Limits Straight = new(2, 1, 500), TwoHorse = new(1, 1, 500), Exotic = new(0.2m, 0.1m, 500);

    public static readonly Pool Win = new("Win", 1000, 1, Straight, 1);
    public static readonly Pool Place = new("Place", 1010, 1, Straight, 0.42) { PaysDownTo = 2 };
    public static readonly Pool Show = new("Show", 1020, 1, Straight, 0.27) { PaysDownTo = 3 };
    public static readonly Pool Exactor = new("Exactor", 2000, 2, TwoHorse, 0.74);
    public static readonly Pool Triactor = new("Triactor", 3000, 3, Exotic, 0.51);
    public static readonly Pool Superfecta = new("Superfecta", 4000, 4, Exotic, 0.33);
    public static readonly Pool Pick3 = new("Pick3", 7000, 3, Exotic, 0.19) { IsMultiRace = true };
    public static readonly Pool Pick4 = new("Pick4", 7100, 4, Exotic, 0.36) { IsMultiRace = true };
    public static readonly Pool Pick5 = new("Pick5", 7200, 5, Exotic, 0.58) { IsMultiRace = true };

    public static readonly Pool[] All =
    [
        Win, Place, Show,
        new("WinPlace", 1060, 1, Straight, 1.42) { Parts = [Win, Place] },
        new("WinShow", 1030, 1, Straight, 1.27) { Parts = [Win, Show] },
        new("PlaceShow", 1040, 1, Straight, 0.69) { Parts = [Place, Show] },
        new("WinPlaceShow", 1050, 1, Straight, 1.69) { Parts = [Win, Place, Show] },
        Exactor, Triactor, Superfecta,
        new("SuperHigh5", 5000, 5, Exotic, 0.12),
        new("Double", 6000, 2, TwoHorse, 0.22) { IsMultiRace = true },
        Pick3, Pick4, Pick5,
    ];

    public bool IsMultiRace { get; private init; }

    /// <summary>The lowest finishing place that a one-horse bet is paid for.</summary>
    public int PaysDownTo { get; private init; } = 1;

    /// <summary>The pools that a combined bet is split over; none for a plain one.</summary>
    public Pool[]? Parts { get; private init; }

    public int Legs => IsMultiRace ? Positions : 1;

    public static Pool Named(string name) => All.First(pool => pool.Name == name);

    public bool IsOfferedOn(Race race) => race.Number + Legs - 1 <= Card.RaceCount;

    public bool IsOpenOn(Race race) =>
        IsOfferedOn(race) && LegsFrom(race).All(leg => leg.Status == RaceStatus.Open && leg.Favourites.Count > PlacesNeeded);

    public Race[] LegsFrom(Race race) => [race, .. race.LaterLegs.Take(Legs - 1)];

    /// <summary>The chance that a bet on these horses wins, given the horses' chances in each leg.</summary>
    public double Chance(int[] horses, IReadOnlyList<Dictionary<int, double>> legs)
    {
        if (IsMultiRace)
            return horses.Select((horse, leg) => legs[leg][horse]).Aggregate((a, b) => a * b);
        if (Positions == 1)
            return 1 - Math.Pow(1 - legs[0][horses[0]], PaysDownTo);

        double chance = 1, fieldLeft = 1;
        foreach (var horse in horses)
        {
            chance *= legs[0][horse] / fieldLeft;
            fieldLeft -= legs[0][horse];
        }

        return chance;
    }

    /// <summary>What one unit comes back as. A win bet pays exactly the odds on the board.</summary>
    public decimal Dividend(double chance) =>
        this == Win ? Odds.For(chance).Decimal : Math.Round((decimal)Math.Clamp(Odds.Return / chance, 1.05, 50_000), 2);

    public bool Wins(int[] horses, IReadOnlyList<IReadOnlyList<int>> finishingOrders) =>
        IsMultiRace ? horses.SequenceEqual(finishingOrders.Select(order => order[0]))
        : Positions == 1 ? finishingOrders[0].Take(PaysDownTo).Contains(horses[0])
        : horses.SequenceEqual(finishingOrders[0].Take(Positions));

    private int PlacesNeeded => IsMultiRace ? 1 : Math.Max(Positions, (Parts?[^1] ?? this).PaysDownTo);
}
