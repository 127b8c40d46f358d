namespace Palomir.Sandbox.Racing;

/// <summary>A horse in a race. The halves of a coupled entry share a tote number and differ in <see cref="Letter"/>.</summary>
internal sealed record Runner(int Tote, string? Letter, int Post, string Name, string Rider)
{
    private const int MostRunners = 15;

    private static readonly string[] Coats = ["BAY", "BAY", "BAY", "CH", "CH", "DBB", "DBB", "BR", "GR", "BLK", "ROAN", "PAL"];

    public required string Trainer { get; init; }
    public required string Owner { get; init; }
    public required string Coat { get; init; }
    public required string Sex { get; init; }
    public required int Age { get; init; }
    public required int Weight { get; init; }

    /// <summary>From 1 to about 9; a horse's chance of winning is its share of the field's ability.</summary>
    public required double Ability { get; init; }

    /// <summary>Sets the phase and pace at which the horse's odds drift.</summary>
    public required double Sway { get; init; }

    /// <summary>It has never raced, so it has no record and no rating.</summary>
    public bool IsNewcomer { get; init; }

    public bool IsAlternate { get; init; }
    public bool WillBeScratched { get; init; }

    public string Program => $"{Tote}{Letter}{(IsAlternate ? "AE" : "")}";

    /// <summary>Oddities fall on the high numbers: in every race 1 to 5 run, and have a record.</summary>
    public static Runner[] InventField(Race race)
    {
        Card card = race.Card;
        Dice dice = card.DiceFor("runners", race.Number);
        var size = race.Conditions.FieldSize;
        string[] names = [.. Names.Horses(card.DiceFor("names")).Skip((race.Number - 1) * MostRunners).Take(MostRunners)];
        var riders = Names.RidersOfRace(dice);

        List<(int Tote, string? Letter)> entries = [.. Enumerable.Range(1, size).Select(tote => (tote, (string?)null))];
        if (card.Track.Index % Track.DefaultCount == 1 && race.Number % 3 == 1)
            entries.Insert(1, (1, "A"));

        return [.. entries.Select((entry, index) =>
        {
            var age = dice.Roll(3, 7);
            return new Runner(entry.Tote, entry.Letter, entry.Letter is null ? entry.Tote : size + 1, names[index], riders[index])
            {
                Trainer = dice.Pick(Names.Trainers),
                Owner = dice.Pick(Names.Owners),
                Coat = dice.Pick(Coats),
                Sex = dice.Pick<string>(age < 5 ? ["Colt", "Filly", "Gelding"] : ["Horse", "Mare", "Gelding"]),
                Age = age,
                Weight = card.Track.IsHarness ? dice.Roll(145, 185) : dice.Roll(116, 126),
                Ability = Math.Exp(dice.Between(0, 2.2)),
                Sway = dice.Between(0, Math.Tau),
                IsNewcomer = entry.Tote == 6 && race.Number % 2 == 0,
                WillBeScratched = entry.Tote == 7 && race.Number % 3 == 1,
                IsAlternate = entry.Tote == 14,
            };
        })];
    }
}
