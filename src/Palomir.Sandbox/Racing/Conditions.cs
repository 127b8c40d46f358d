/*
 * Works out the fixed facts of a race, such as its field size, distance, purse and feature title.
 * Invent mixes plain arithmetic on track index and race number with draws from the race's own
 * dice, so the same race and seed give an equal record each time. Race keeps the result, and
 * Runner.InventField draws up as many tote numbers as FieldSize says.
 */
namespace Palomir.Sandbox.Racing;

/// <summary>What kind of race it is: the facts printed at the head of its page in the programme.</summary>
internal sealed record Conditions(
    int FieldSize, string Distance, string Surface, string Going, string Type, int Purse, string? Title, int? Confidence)
{
    private static readonly int[] FieldSizes = [9, 7, 10, 8, 12, 6, 9, 14, 8, 11, 7, 10, 8];
    private static readonly string[] Distances = ["5 furlongs", "6 furlongs", "7 furlongs", "1 mile", "1 1/16 miles"];
    private static readonly string[] Trophies = ["Lantern Stakes", "Founders' Cup", "Harvest Plate", "Bellwether Stakes"];

    private static readonly (string Name, int Purse)[] Classes =
        [("Maiden", 18_000), ("Claiming", 14_000), ("Allowance", 32_000), ("Handicap", 44_000)];

    public string Difficulty => FieldSize switch { <= 7 => "Low", <= 10 => "Med", _ => "High" };

    public string Description =>
        $"{Type} race over {Distance} on the {Surface.ToLowerInvariant()}, for horses aged three and up. "
        + "The winner takes 60% of the purse, the second 20% and the third 10%.";

    /// <summary>The shape of a race (field size, feature, smart picks) follows from its place alone, whatever the seed.</summary>
    public static Conditions Invent(Race race)
    {
        Track track = race.Card.Track;
        Dice dice = race.Card.DiceFor("conditions", race.Number);
        var place = race.Number - 1 + 3 * track.Index;
        // Features are races 4, 8 and 12 on the first track of each group of DefaultCount.
        var isFeature = track.Index % Track.DefaultCount == 0 && race.Number % 4 == 0;
        var isTurf = !track.IsHarness && (track.Index + race.Number) % 3 == 0;
        (var type, var purse) = isFeature ? ("Stakes", 90_000) : dice.Pick(Classes);

        // Arguments are evaluated in the order written and each draw moves the dice on, so
        // reordering them changes the races a saved seed gives. The cast rounds the purse down to
        // a multiple of 500: a harness Maiden at a factor of 1.0 gives 18,000 * 0.4 / 500 = 14.4,
        // hence 7,000.
        return new Conditions(
            FieldSize: Math.Min(FieldSizes[place % FieldSizes.Length], track.IsHarness ? 10 : 14),
            Distance: track.IsHarness ? "1 mile" : Distances[(place + 3) % Distances.Length],
            Surface: isTurf ? "Turf" : "Dirt",
            Going: dice.Pick<string>(isTurf ? ["Firm", "Firm", "Good", "Yielding"] : ["Fast", "Fast", "Good", "Sloppy"]),
            Type: type,
            Purse: 500 * (int)(purse * dice.Between(0.8, 1.3) * (track.IsHarness ? 0.4 : 1) / 500),
            Title: isFeature ? dice.Pick(Trophies) : null,
            Confidence: track.Index % Track.DefaultCount == 5 ? null : dice.Roll(58, 92));
    }
}
