using Material.Icons;

namespace Palomir.Scripts.Templates;

/// <summary>The icon set, as images that take the colour of their picture.</summary>
public static class Icons
{
    private static readonly Dictionary<IconKind, Image> Known = [];
    private static readonly Lock Library = new();

    public static Image Of(IconKind kind) =>
        Known.TryGetValue(kind, out var image) ? image : Known[kind] = Image.FromPath(() => PathOf(kind));

    /// <summary>The library indexes all its thousands of icons when asked for the first. Safe on any thread.</summary>
    internal static void WarmUp() => PathOf(IconKind.Horse);

    private static string PathOf(IconKind kind)
    {
        lock (Library)
            return MaterialIconDataProvider.GetData(kind);
    }
}

/// <summary>The pictures of the generic dialogs.</summary>
internal static class IconsSetup
{
    public static IconDataList Create() => new(
        new IconDataModel("Error", Icons.Of(IconKind.ExclamationThick), Theme.ErrorTint, Theme.Error),
        new IconDataModel("Close", Icons.Of(IconKind.CloseThick), Theme.ErrorTint, Theme.Error),
        new IconDataModel("Offline", Icons.Of(IconKind.WifiOff), Theme.Track, Theme.DeepBlue),
        new IconDataModel("Success", Icons.Of(IconKind.CheckBold), Theme.Green, Theme.TextOnDark));
}
