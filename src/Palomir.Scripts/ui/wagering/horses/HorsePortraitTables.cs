namespace Palomir.Scripts.UI.Components.HorsePortraitUtility;

/// <summary>The portrait of one coat colour.</summary>
/// <param name="Picture">The path of its resource.</param>
public sealed record HorsePortraitModel(string HorseColorName, string Picture)
{
    public Image? HorseColorSprite => Resources.LoadImage(Picture);
}

/// <summary>The portraits by coat colour, in the order in which they were authored.</summary>
public sealed class HorsePortraitDataList(IReadOnlyList<HorsePortraitModel> portraits)
{
    private Dictionary<string, HorsePortraitModel>? _iconDictionary;

    /// <summary>Made on the first read.</summary>
    public IReadOnlyDictionary<string, HorsePortraitModel> Portraits =>
        _iconDictionary ??= portraits.ToDictionary(entry => entry.HorseColorName);

    /// <summary>The portrait of the colour, or else the first one, which stands in for the colours that have none.</summary>
    public HorsePortraitModel? Find(string colorName) => Portraits.GetValueOrDefault(colorName) ?? portraits.FirstOrDefault();
}

public static class HorsePortraitDatabase
{
    /// <summary>Loaded on the first use, and never again. Null when the resources hold none.</summary>
    public static HorsePortraitDataList? IconList { get; } =
        Resources.LoadJson<HorsePortraitModel[]>("HorsePortraitSetup") is { } portraits ? new(portraits) : null;
}
