/*
 * Holds a fixed list of racecourses, built once when the type is first used. The first eight are
 * written out by hand, and Invent derives the others from them by index, so a given index stands
 * for the same track in every run.
 */
namespace Palomir.Sandbox.Racing;

/// <summary>An invented racecourse. Harness tracks race standardbreds, the others thoroughbreds.</summary>
/// <param name="FirstRace">The next race at the sandbox's first start; 0 and below put the card later in the day.</param>
internal sealed record Track(int Index, string Code, string Name, bool IsHarness, int FirstRace)
{
    public const int DefaultCount = 8;
    public const int MaxCount = 200;

    /// <summary>
    /// Each entry's Index must equal its position, because Invent looks a regular up by position
    /// and returns it unchanged.
    /// </summary>
    private static readonly Track[] Regulars =
    [
        new(0, "LAR", "Larch Park", false, 4),
        new(1, "SAL", "Saltmarsh Downs", false, 7),
        new(2, "KES", "Kestrel Raceway", true, 2),
        new(3, "OLQ", "Old Quarry", false, 5),
        new(4, "FEN", "Fennel Bay", false, 9),
        new(5, "HOL", "Hollin Moor", true, 11),
        new(6, "WRE", "Wrenfield", false, 0),
        new(7, "TAM", "Tamarack Mile", true, -1),
    ];

    private static readonly string[] Places =
    [
        "Alderwick", "Birchmere", "Cobble Hill", "Dunlin", "Elmsworth", "Foxglove", "Gorsey", "Heronsgate", "Ivyholt",
        "Juniper Vale", "Kilnmouth", "Lapwing", "Millrace", "Nettlebed", "Otterbourne", "Plover", "Quince", "Rookwood",
        "Sorrel", "Teasel", "Umberleigh", "Vetch Field", "Whinmoor", "Yarrow",
    ];

    private static readonly string[] Kinds = ["Park", "Downs", "Raceway", "Meadows", "Fields", "Oval", "Heath", "Sands"];

    /// <summary>
    /// Must stay below the three arrays: static initialisers run in textual order, and Invent reads
    /// them all.
    /// </summary>
    public static IReadOnlyList<Track> All { get; } = [.. Enumerable.Range(0, MaxCount).Select(Invent)];

    public string Breed => IsHarness ? "SB" : "TB";

    private static Track Invent(int index)
    {
        Track model = Regulars[index % Regulars.Length];
        if (index < Regulars.Length)
            return model;

        // Adding the place shifts the kind, so neighbours differ in both words. Index 30 gives
        // place 6 and kind 1 + 6 = 7, "Gorsey Sands", with code T031. Indexes 8 to 199 use each of
        // the 24 × 8 pairs once; a higher MaxCount would repeat names.
        int place = index % Places.Length, kind = (index / Places.Length + place) % Kinds.Length;
        return model with { Index = index, Code = $"T{index + 1:000}", Name = $"{Places[place]} {Kinds[kind]}" };
    }
}
