/*
 * Holds cloth and coat colours in one static table that Initialize fills and GetColor reads. Cloth
 * and Coat write the entries, keyed by enum member name, with a suffix for standardbred cloths.
 * GetColor rebuilds the same key from the server's text, so the enum spellings are part of the
 * lookup. Initialize has to run before the first lookup, because even the fallback is a table
 * entry.
 */
namespace Palomir.Scripts.UI.Components;

/// <summary>Saddle-cloth and coat colours by the names that the server uses for them.</summary>
public static partial class ColorsUtility
{
    /// <summary>Ends the names of standardbred cloths, which would otherwise clash with the thoroughbred ones.</summary>
    public const string SD_HORSE = "SD";

    private const uint White = 0xFFFFFF;
    private const uint Black = 0x000000;
    private const uint Ink = 0x0B0B10;
    private const uint DarkBay = 0x37160E;

    /// <summary>
    /// Keys are compared with exact case: "Red" is a thoroughbred cloth, "RedSD" a standardbred
    /// one, "BAY" a coat.
    /// </summary>
    private static readonly Dictionary<string, HorseColor> Colors = [];

    /// <summary>
    /// Running it again replaces the entries instead of failing on duplicate keys.
    /// </summary>
    public static void Initialize()
    {
        Cloth(EStandardBredColors.Red, 0xCC0000, White);
        Cloth(EStandardBredColors.Blue, 0x3333FF, White);
        Cloth(EStandardBredColors.White, 0xEFEFEF, Black);
        Cloth(EStandardBredColors.Green, 0x009900, White);
        Cloth(EStandardBredColors.Black, 0x2D2D2D, White);
        Cloth(EStandardBredColors.Yellow, 0xFFFF33, Black);
        Cloth(EStandardBredColors.Pink, 0xFF99CC, Black);
        Cloth(EStandardBredColors.Gray, 0x999999, White);
        Cloth(EStandardBredColors.Purple, 0x9900CC, White);
        Cloth(EStandardBredColors.BlueRed, 0x393EFF, White);
        Cloth(EStandardBredColors.LightBlue, 0x66CCFF, Black);
        Cloth(EStandardBredColors.RedWhite, 0xCC0000, White);
        // The default also carries coat colours, so it can have a body and hair as well as a
        // cloth.
        Cloth(EStandardBredColors.Default, 0xCC0000, White).SetBodyColor(Color.Hex(DarkBay), Color.Black);

        Coat(DarkBay, Black, EBodyColors.APP, EBodyColors.DBB);
        Coat(0x6D2E1B, Black, EBodyColors.BAY, EBodyColors.BRB, EBodyColors.BRN);
        Coat(0x161616, Black, EBodyColors.BLK);
        Coat(0x474346, 0xB4B4B4,
            EBodyColors.BLURO, EBodyColors.BR, EBodyColors.BU, EBodyColors.DUN,
            EBodyColors.GR, EBodyColors.GRU, EBodyColors.ROAN);
        Coat(0x63231E, 0xB03329, EBodyColors.CH);
        Coat(0xA96D5D, White, EBodyColors.PAL);
        Coat(0xFCFDFF, White, EBodyColors.WHT);

        Cloth(EColors.Red, 0xE6053F, White);
        Cloth(EColors.White, White, 0x45474D);
        Cloth(EColors.Blue, 0x0081DA, White);
        Cloth(EColors.Yellow, 0xEAEB18, Ink);
        Cloth(EColors.Green, 0x80BD30, White);
        Cloth(EColors.Black, 0x45474D, 0xF8E71C);
        Cloth(EColors.Orange, 0xE64705, Ink);
        Cloth(EColors.Pink, 0xDE4794, Ink);
        Cloth(EColors.Turquoise, 0x00DAD2, Ink);
        Cloth(EColors.Purple, 0x9D49D4, White);
        Cloth(EColors.Gray, 0xAAAAAA, 0xE6053F);
        Cloth(EColors.Lime, 0x7ED321, Ink);
        Cloth(EColors.Brown, 0x663333, White);
        Cloth(EColors.Maroon, 0x990033, White);
        Cloth(EColors.Khaki, 0x999933, Black);
        Cloth(EColors.CopenBlue, 0x6699CC, White);
        Cloth(EColors.Navy, 0x3333FF, White);
        Cloth(EColors.ForestGreen, 0x006600, White);
        Cloth(EColors.Moonstone, 0x6699CC, White);
        Cloth(EColors.Fuchsia, 0x990033, White);
        Cloth(EColors.Default, 0x990033, White).SetBodyColor(Color.Hex(DarkBay), Color.Black);
    }

    /// <param name="color">The name of a cloth, or a coat code. An unknown one is logged and gets the default colours.</param>
    public static HorseColor GetColor(string? color, ERaceBreed breed, bool isBodyColorNeed)
    {
        // Coat codes are stored without a suffix, so a standardbred's coat must be looked up
        // without one: "BAY" stays "BAY", while its cloth "Red" becomes "RedSD". For other breeds
        // the flag changes nothing. A null colour joins as empty text and does not throw.
        string suffix = breed == ERaceBreed.SB && !isBodyColorNeed ? SD_HORSE : "";
        if (Colors.TryGetValue(color + suffix, out var found))
            return found;

        Log.Error($"[ColorsUtility::GetColor] Dont have {color}{suffix} color, return default");
        // Both enums have a Default member, so this finds "Default" or "DefaultSD". An unknown
        // coat gets "Default", whose body is dark bay.
        return Colors[EColors.Default + suffix];
    }

    /// <summary>
    /// Returns the stored entry itself, so a chained SetBodyColor changes what later lookups see.
    /// </summary>
    private static HorseColor Cloth(Enum name, uint flag, uint number) =>
        Colors[name + (name is EStandardBredColors ? SD_HORSE : "")] = new(Color.Hex(flag), Color.Hex(number));

    private static void Coat(uint body, uint hair, params ReadOnlySpan<EBodyColors> codes)
    {
        // Each code gets its own entry, with the flag and number colours left unset.
        foreach (var code in codes)
            (Colors[$"{code}"] = new()).SetBodyColor(Color.Hex(body), Color.Hex(hair));
    }

    /// <summary>A cloth, a coat, or both. What it does not define is transparent.</summary>
    public sealed record HorseColor(Color FlagColor = default, Color NumberColor = default)
    {
        public Color BodyColor { get; private set; }

        public Color HairColor { get; private set; }

        /// <summary>
        /// Changes the entry in place, and GetColor hands out that same instance to its callers.
        /// </summary>
        internal void SetBodyColor(Color body, Color hair) => (BodyColor, HairColor) = (body, hair);
    }
}
