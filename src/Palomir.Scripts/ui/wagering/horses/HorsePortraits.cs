namespace Palomir.Scripts.UI.Wagering;

/// <summary>The portrait of one coat colour.</summary>
/// <param name="Picture">The path of its resource.</param>
public sealed record HorsePortraitModel(string HorseColorName, string Picture)
{
    public Image? HorseColorSprite => Resources.LoadImage(Picture);
}

/// <summary>The portraits by coat colour. The first one also stands in for the colours that have none.</summary>
public sealed class HorsePortraitDataList(IReadOnlyList<HorsePortraitModel> portraits)
{
    public IReadOnlyDictionary<string, HorsePortraitModel> Portraits { get; } =
        portraits.ToDictionary(entry => entry.HorseColorName);

    public HorsePortraitModel? Find(string colorName) => Portraits.GetValueOrDefault(colorName) ?? portraits.FirstOrDefault();
}

public static class HorsePortraitDatabase
{
    public static HorsePortraitDataList IconList =>
        field ??= new(Resources.LoadJson<HorsePortraitModel[]>("HorsePortraitSetup") ?? []);

    /// <summary>Leaves the picture as it is when the runner's colour is not known.</summary>
    public static void Show(GeneralizedHorseModel? horse, Picture image)
    {
        if (horse?.HorseColor is { Length: > 0 } color && IconList.Find(color) is { } portrait)
            image.Image = portrait.HorseColorSprite;
    }
}

public sealed class HorsePortraitComponent(Picture image) : BaseHorseDataComponent
{
    protected override void InitializeData() => HorsePortraitDatabase.Show(CurrentHorse, image);
}
