using System.Text.Json;

namespace Palomir.Scripts.UI.Components;

/// <summary>The colours of one saddle cloth. An outline without opacity means that the cloth needs none.</summary>
public sealed record HorseColor(
    int HorseNumber,
    ERaceBreed Breed,
    Color RegularColor,
    Color RegularTextColor,
    Color SelectedColor,
    Color SelectedTextColor,
    Color LightColor,
    Color LightTextColor,
    Color OutlineColor);

/// <summary>The colours that runners are drawn in, by program number and breed.</summary>
public static class ColorsDatabase
{
    // Under these two numbers the breed only tells two sets apart.
    public const int DISABLED_HORSE_NUMBER = 999;
    public const int SELECTED_OTHER_HORSE_NUMBER = 9991;

    public const int DEFAULT_SB_COLOR = 11;
    public const int DEFAULT_TB_COLOR = 20;

    private static Dictionary<(int Number, ERaceBreed Breed), HorseColor> HorseColors => field ??= Load();

    /// <summary>A number without a set of its own gets the breed's fallback.</summary>
    public static HorseColor GetHorseColor(int programNumber, ERaceBreed breed) =>
        HorseColors.GetValueOrDefault((programNumber, breed))
        ?? HorseColors[breed == ERaceBreed.SB ? (DEFAULT_SB_COLOR, ERaceBreed.SB) : (DEFAULT_TB_COLOR, ERaceBreed.TB)];

    /// <summary>A scratched runner on a light or a dark background.</summary>
    public static HorseColor GetDisabledColor(bool isLight) =>
        HorseColors[(DISABLED_HORSE_NUMBER, isLight ? ERaceBreed.SB : ERaceBreed.TB)];

    /// <summary>A runner that already holds another position of the bet.</summary>
    public static HorseColor GetSelectedForOtherColor() => HorseColors[(SELECTED_OTHER_HORSE_NUMBER, ERaceBreed.SB)];

    /// <summary>A position without a runner.</summary>
    public static HorseColor GetSelectedNone() => HorseColors[(SELECTED_OTHER_HORSE_NUMBER, ERaceBreed.TB)];

    public static Gradient GetGreenGradient() => Theme.Go;

    public static Gradient GetOrangeGradient() => Theme.Urgent;

    private static Dictionary<(int, ERaceBreed), HorseColor> Load()
    {
        var sets = Resources.List("HorseColors")
            .SelectMany(path => Resources.LoadJson<Dictionary<string, JsonElement>[]>(path)!)
            .Select(Read)
            .ToDictionary(set => (set.HorseNumber, set.Breed));
        Printer.Log(LogLayer.General, "Loaded {0} horse colors", sets.Count);
        return sets;
    }

    private static HorseColor Read(Dictionary<string, JsonElement> set)
    {
        Color regular = Optional("RegularColor") ?? Color.White, text = Optional("RegularTextColor") ?? Color.White;
        return new(
            set["HorseNumber"].GetInt32(),
            Enum.Parse<ERaceBreed>(set["Breed"].GetString()!),
            regular,
            text,
            Selected("SelectedColor", regular),
            Selected("SelectedTextColor", text),
            Optional("LightColor") ?? Color.White,
            Optional("LightTextColor") ?? Color.White,
            Optional("OutlineColor") ?? Color.Clear);

        // A selected colour of all zeros stands for none: the regular one is shown when selected.
        Color Selected(string name, Color unset) => Optional(name) is { } color && color != Color.Clear ? color : unset;

        Color? Optional(string name) =>
            set.TryGetValue(name, out var value) && Color.TryParse(value.GetString(), out var color) ? color : null;
    }
}
