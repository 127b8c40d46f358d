/*
 * Supplies the names for a field of runners from fixed word lists. Horses pairs two shuffled lists
 * without end, and the caller skips ahead to its own race's share; RidersOfRace shuffles the
 * riders for a single race. Both draw on the caller's dice, so the same keys give the same names,
 * and editing a list renames runners on cards already listed.
 */
namespace Palomir.Sandbox.Racing;

/// <summary>The words from which horses and people get their invented names.</summary>
internal static class Names
{
    private static readonly string[] HorseFirsts =
    [
        "Copper", "Tidewater", "Northbound", "Quiet", "Juniper", "Velvet", "Amber", "Marble", "Saffron", "Paper", "Cinder",
        "Orchard", "Harbour", "Pewter", "Clover", "Thistle", "Indigo", "Maple", "Wandering", "Gilded", "Frosted", "Lakeside",
        "Bramble", "Cobalt", "Heather", "Restless", "Tinsel", "Walnut", "Meadow", "Driftwood", "Hazel", "Nimble", "Prairie",
        "Russet", "Linen", "Stormy", "Pepper", "Moonlit", "Granite", "Willow",
    ];

    private static readonly string[] HorseSeconds =
    [
        "Lantern", "Waltz", "Star", "Harvest", "Run", "Thunder", "Compass", "Sonnet", "Ribbon", "Comet", "Parade", "Whistle",
        "Ballad", "Sparrow", "Voyage", "Riddle", "Beacon", "Tango", "Promise", "Anchor", "Echo", "Banner", "Fiddle", "Rascal",
        "Skipper", "Minuet", "Arrow", "Ember", "Fable", "Drummer", "Kite", "Rumour", "Duchess", "Gambit", "Breeze", "Pilgrim",
    ];

    /// <summary>
    /// Runner.InventField indexes the shuffled riders by position, and a field can hold 14 tote
    /// numbers plus one coupled half, so with fewer than fifteen riders it could run past the end.
    /// </summary>
    private static readonly string[] Riders =
    [
        "Mara Avery", "Jide Okoro", "Lena Marsh", "Ren Sato", "Dara Quill", "Tomas Verrin", "Ines Caldera", "Owen Thackray",
        "Priya Nandal", "Luc Ferrand", "Nora Halvik", "Emil Drozda", "Carys Penhale", "Mateo Ibarren", "Suki Lindqvist",
        "Abel Winslade", "Farah Desmond", "Kit Rourke", "Yara Montel", "Bram Ostrow",
    ];

    public static readonly string[] Trainers =
    [
        "Harriet Coombe", "Anton Belisle", "Greta Maddern", "Silas Renwick", "Odile Farrant", "Hugo Tremlett", "Maeve Dunleary",
        "Ivo Karsten", "Rosalind Achebe", "Walter Pruitt", "Celia Norcross", "Dmitri Halloran", "June Takeda", "Felix Amory",
    ];

    public static readonly string[] Owners =
    [
        "Two Gates Stable", "Low Meadow Farm", "Kettle Lane Racing", "The Thursday Club", "Long Acre Partners", "Tin Roof Stud",
    ];

    /// <summary>An endless run of horse names whose first two hundred all differ: enough for a whole card.</summary>
    public static IEnumerable<string> Horses(Dice dice)
    {
        string[] firsts = dice.Shuffle(HorseFirsts), seconds = dice.Shuffle(HorseSeconds);
        for (var round = 0; ; round++)
        {
            // Each round moves the second words on by 7. As 7 and the 36 second words share no
            // factor, a first word meets all 36 before a pair comes back: firsts[0] takes
            // seconds[0], then seconds[7], then seconds[14].
            for (var i = 0; i < firsts.Length; i++)
                yield return $"{firsts[i]} {seconds[(i + 7 * round) % seconds.Length]}";
        }
    }

    /// <summary>Riders for one race, none twice.</summary>
    public static string[] RidersOfRace(Dice dice) => dice.Shuffle(Riders);
}
