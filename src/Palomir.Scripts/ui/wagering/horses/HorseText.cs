namespace Palomir.Scripts.UI.Wagering;

/// <summary>How a runner's figures are written. One that the server did not send is negative.</summary>
public static class HorseText
{
    public const string NotAvailable = "N/A";

    public static string Placeholder => LocalizationProvider.GetString("HORSE_PAGE_NO_DATA_FROM_SERVER_PLACEHOLDER");

    public static string Count(int? value, string unit = "") => value >= 0 ? $"{value}{unit}" : Placeholder;

    public static string BasedOn(int? starts) =>
        LocalizationProvider.GetStringParams("HORSE_PAGE_BASED_ON_NUMBER_OF_RACES", Count(starts));

    public static string Rating(float? value, string unit) => value >= 0 ? $"{value:G7} {unit}" : Placeholder;

    /// <summary>A fraction of 1 as a whole percentage.</summary>
    public static string Share(float? value) =>
        value is >= 0 and var share ? $"{Math.Round((double)share, 2) * 100:G15}%" : Placeholder;

    public static string Dollars(float? value) => value >= 0 ? FormattableString.Invariant($"${(double)value:#,0}") : Placeholder;

    public static string PowerRating(GeneralizedHorseModel horse) =>
        horse.PowerRating >= 0 ? $"{horse.PowerRating:0.0}" : Placeholder;

    public static string SmartPick(GeneralizedHorseModel horse) =>
        horse is { Race.LobbyData.SmartPicksAvailable: true, SmartPickConfidence: >= 0 }
            ? $"{horse.SmartPickConfidence}%"
            : NotAvailable;

    public static string Odds(HorseOdds odds, EHorseOddsStyle style) => style switch
    {
        EHorseOddsStyle.Decimial => $"{odds.Decimial:0.00}",
        EHorseOddsStyle.American => $"{odds.American:+#;-#;0}",
        _ => odds.Fractional ?? "",
    };
}

/// <summary>Writes one detail of its view's runner into a label.</summary>
public abstract class BaseHorseTextComponent(Label label) : BaseHorseDataComponent
{
    protected Label Label => label;

    /// <summary>What shows while the view has no runner. Null leaves the label as it is.</summary>
    protected virtual string? WithoutHorse => null;

    protected abstract string TextOf(GeneralizedHorseModel horse);

    protected override void InitializeData() =>
        label.Text = CurrentHorse is { } horse ? TextOf(horse) : WithoutHorse ?? label.Text;
}
