namespace Palomir.Scripts.UI.Components;

/// <summary>A dialog's picture: an icon on a coloured disc.</summary>
public sealed record IconDataModel(string IconName, Image IconSprite, Color BgColor, Color IconColor);

public sealed class IconDataList(params IEnumerable<IconDataModel> icons)
{
    public IReadOnlyDictionary<string, IconDataModel> Icons { get; } = icons.ToDictionary(icon => icon.IconName);
}

/// <summary>The pictures that the generic dialogs can show, by name.</summary>
public static class IconsDatabase
{
    public static IconDataList IconList => field ??= IconsSetup.Create();
}
