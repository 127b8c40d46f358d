using Palomir.Scripts.UI.Components.HorsePortraitUtility;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Puts the portrait of a coat colour on a picture. An unknown colour leaves the picture as it is.</summary>
internal static class HorsePortraits
{
    public static void Show(string? colorName, Picture image)
    {
        if (!string.IsNullOrEmpty(colorName) && HorsePortraitDatabase.IconList?.Find(colorName) is { } portrait)
            image.Image = portrait.HorseColorSprite;
    }
}

public sealed class HorsePortraitComponent(Picture image) : BaseHorseDataComponent
{
    protected override void InitializeData() => HorsePortraits.Show(CurrentHorse?.HorseColor, image);
}
