namespace Palomir.Scripts.UI.Components;

public static partial class ColorsUtility
{
    /// <summary>Thoroughbred saddle cloths, valued by the tote number that wears them.</summary>
    public enum EColors
    {
        Red = 1, White, Blue, Yellow, Green, Black, Orange, Pink, Turquoise, Purple,
        Gray, Lime, Brown, Maroon, Khaki, CopenBlue, Navy, ForestGreen, Moonstone, Fuchsia, Default,
    }

    /// <summary>Standardbred saddle cloths, valued by the tote number that wears them.</summary>
    public enum EStandardBredColors
    {
        Red = 1, Blue, White, Green, Black, Yellow, Pink, Gray, Purple, BlueRed, LightBlue, RedWhite, Default,
    }

    /// <summary>Coat codes, as the server spells them.</summary>
    public enum EBodyColors { APP, BAY, BLK, BLURO, BR, BRB, BRN, BU, CH, DBB, DUN, GR, GRU, ROAN, PAL, WHT }
}
