using System.Text;
using SkiaSharp;

namespace Palomir.Engine.Text;

/// <summary>The fonts of the machine, for the characters that Roboto lacks. None is touched before such a one turns up.</summary>
internal static class SystemFonts
{
    private const int NormalWidth = (int)SKFontStyleWidth.Normal;

    private static readonly Dictionary<Rune, FontFace?> Choices = [];
    private static readonly List<FontFace> Faces = [];

    /// <summary>Our build of Skia for Linux cannot match fonts, so there we go through the files, plain ones first.</summary>
    private static SKFont[] LinuxFonts => field ??=
    [
        .. LinuxFolders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc")
            .Order(StringComparer.Ordinal)
            .Select(file => SKTypeface.FromFile(file))
            .OfType<SKTypeface>()
            .OrderBy(font => font.IsBold || font.IsItalic || font.IsFixedPitch)
            .ThenBy(font => !font.FamilyName.Contains("Sans"))
            .ThenBy(font => Math.Abs(font.FontWeight - (int)FontWeight.Regular) + Math.Abs(font.FontWidth - NormalWidth))
            .Select(font => new SKFont(font)),
    ];

    private static string[] LinuxFolders =>
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
    ];

    /// <summary>Null when no font has the character.</summary>
    public static FontFace? For(Rune character)
    {
        if (!Choices.TryGetValue(character, out var face))
            Choices[character] = face = Faces.Find(loaded => loaded.Has(character)) ?? Load(character);
        return face;
    }

    private static FontFace? Load(Rune character)
    {
        var typeface = OperatingSystem.IsLinux()
            ? Array.Find(LinuxFonts, font => font.ContainsGlyph(character.Value))?.Typeface
            : SKFontManager.Default.MatchCharacter(character.Value);
        if (typeface is null || FontFace.From(typeface) is not { } face || !face.Has(character))
            return null;

        Faces.Add(face);
        return face;
    }
}
