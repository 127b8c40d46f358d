namespace Palomir.Scripts.Core;

/// <summary>What <see cref="Printer"/> lets through on each platform, and how it colours the layers.</summary>
public sealed class PrinterSettings
{
    public LogSettings? DefaultPlatform { get; init; }
    public IReadOnlyList<PlatformPrinterSettings> Platforms { get; init; } = [];
    public ColorSettings Colors { get; init; } = new();

    /// <summary>The filter for the platform the app runs on. Without one, nothing is written.</summary>
    internal LogSettings? Filter =>
        field ??= Platforms.FirstOrDefault(entry => OperatingSystem.IsOSPlatform(entry.Platform))?.Settings ?? DefaultPlatform;
}

/// <summary>The filter of one operating system, named as in "Linux", "Windows" or "macOS".</summary>
public sealed record PlatformPrinterSettings(string Platform, LogSettings Settings);

/// <summary>The levels and layers that are enabled.</summary>
public sealed record LogSettings(VerboseLevel VerboseLevel, LogLayer Layers);

/// <summary>A layer's colour, as RRGGBB or RRGGBBAA with or without "#".</summary>
public sealed record LayerColor(LogLayer Layer = LogLayer.General, string? Color = null);

/// <summary>The layers' colours. A later entry replaces an earlier one.</summary>
public sealed class ColorSettings
{
    public string? DefaultColor { get; init; }
    public IReadOnlyList<LayerColor> Layers { get; init; } = [];

    /// <summary>
    /// Each layer's colour as six uppercase hexadecimal digits, built at first use. A missing or unreadable colour is white.
    /// </summary>
    private IReadOnlyDictionary<LogLayer, string> Map => field ??= BuildMap();

    public string Of(LogLayer layer) => Map.GetValueOrDefault(layer) ?? Hex(DefaultColor);

    private Dictionary<LogLayer, string> BuildMap()
    {
        var map = new Dictionary<LogLayer, string>();
        foreach (var entry in Layers)
            map[entry.Layer] = Hex(entry.Color);
        return map;
    }

    private static string Hex(string? text) => (Color.TryParse(text, out var color) ? color : Color.White).ToHex();
}
