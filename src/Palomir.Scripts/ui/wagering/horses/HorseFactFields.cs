/*
 * Supplies the text of single labels about a runner: weight, rating, trainer, sex with age, and
 * the time of its odds. Each of these gives its base class one string for a runner and another for
 * none, while the year title writes its label itself.
 */
using System.Globalization;

namespace Palomir.Scripts.UI.Wagering;

public sealed class HorseJockeyWeightComponent(Label text) : BaseHorseTextComponent(text)
{
    protected override string WithoutHorse => HorseText.Placeholder;

    protected override string TextOf(GeneralizedHorseModel horse) => HorseText.Count(horse.JockeyWeight, " lbs");
}

public sealed class HorseSpeedRatingComponent(Label text) : BaseHorseTextComponent(text)
{
    protected override string WithoutHorse => HorseText.Placeholder;

    protected override string TextOf(GeneralizedHorseModel horse) => HorseText.PowerRating(horse);
}

public sealed class HorseTrainerNameComponent(Label text) : BaseHorseTextComponent(text)
{
    protected override string WithoutHorse => HorseText.Placeholder;

    /// <summary>
    /// Only a null name becomes the placeholder; an empty one is shown as it is.
    /// </summary>
    protected override string TextOf(GeneralizedHorseModel horse) => horse.TrainerName ?? HorseText.Placeholder;
}

public sealed class HorseSexAgeComponent(Label text) : BaseHorseTextComponent(text)
{
    protected override string WithoutHorse => SexAge("", "");

    // An age that the server did not send is stored as -1, which no runner is.
    protected override string TextOf(GeneralizedHorseModel horse) => SexAge(horse.HorseSex, HorseText.Count(horse.HorseAge));

    /// <summary>
    /// A null sex formats as empty text, so null and "4" give " 4 years old".
    /// </summary>
    private static string SexAge(string? sex, string age) => $"{sex} {age} years old";
}

/// <summary>The odds carry no time of their own, so this is the moment at which they were drawn.</summary>
public sealed class HorseLiveDataUpdateTimeComponent(Label text) : BaseHorseTextComponent(text)
{
    protected override string WithoutHorse => "";

    protected override string TextOf(GeneralizedHorseModel horse) =>
        LocalizationProvider.GetStringParams("HORSE_DETAILS_LIVE_ODDS_DATED", Now("MMMM dd"), Now("hh:mm tt"));

    /// <summary>
    /// The invariant culture keeps month names and AM/PM in English whatever the device's culture:
    /// 15:05 gives "03:05 PM".
    /// </summary>
    private static string Now(string format) => Time.LocalNow.ToString(format, CultureInfo.InvariantCulture);
}

/// <summary>
/// Reads the local clock and no runner, so a new year appears only when InitializeData runs again.
/// </summary>
public sealed class CurrentYearTitleComponent(Label text) : BaseHorseDataComponent
{
    protected override void InitializeData() => text.Text = $"{Time.LocalNow.Year}";
}
