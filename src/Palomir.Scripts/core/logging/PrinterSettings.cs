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

/// <summary>A layer's colour, as six hexadecimal digits.</summary>
public sealed record LayerColor(LogLayer Layer, string Color);

/// <summary>The layers' colours. A later entry replaces an earlier one.</summary>
public sealed class ColorSettings
{
    public string DefaultColor { get; init; } = "FFFFFF";
    public IReadOnlyList<LayerColor> Layers { get; init; } = [];

    public string Of(LogLayer layer) => Layers.LastOrDefault(entry => entry.Layer == layer)?.Color ?? DefaultColor;
}
