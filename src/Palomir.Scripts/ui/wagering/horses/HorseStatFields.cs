/*
 * Fills labels with single figures from a runner's HistoryStats, for the horse, its jockey or
 * driver, and its trainer. BaseHorseStatComponent picks the record of its period and hands it to a
 * format function; the sealed classes only supply that function, which chooses a property and a
 * HorseText writer. InitializeData in BaseHorseTextComponent drives this, calling TextOf with a
 * runner and WithoutHorse without one. Null travels through the format functions, so a missing
 * runner, record or figure ends in the writer's own fallback.
 */
namespace Palomir.Scripts.UI.Wagering;

/// <summary>One figure from the record of a runner, its rider or its trainer in one period.</summary>
/// <param name="format">Is given null when the runner has no record for the period.</param>
public abstract class BaseHorseStatComponent(Label text, HorseInfoPeriod period, Func<HistoryStats?, string> format)
    : BaseHorseTextComponent(text)
{
    /// <summary>
    /// Not null, so a label whose view has no runner is overwritten with the fallback instead of
    /// keeping the previous runner's figure.
    /// </summary>
    protected override string WithoutHorse => format(null);

    /// <summary>
    /// A period missing from the dictionary gives null, which the format function must accept.
    /// </summary>
    protected override string TextOf(GeneralizedHorseModel horse) => format(horse.HistoryStats.GetValueOrDefault(period));
}

/// <summary>
/// Puts the count into a localized sentence; an unknown count puts the placeholder inside that
/// sentence.
/// </summary>
public sealed class HorseStartsCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.BasedOn(stats?.HorseHistoryStarts));

/// <summary>
/// Zero is a real figure and shows as "0"; only null or a negative number shows the placeholder.
/// </summary>
public sealed class HorseFirstPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.HorseHistoryFirsts));

public sealed class HorseSecondPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.HorseHistorySeconds));

public sealed class HorseThirdPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.HorseHistoryThirds));

/// <summary>
/// The figure is already a percentage, so 25 becomes "25%". The top-three figures are fractions and
/// need Share instead.
/// </summary>
public sealed class HorseWinPercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.HorseHistoryWinPercent, "%"));

/// <summary>
/// The figure is a fraction of 1, rounded to two decimals before it is scaled: 0.333 becomes 0.33
/// and then "33%". Passing it to Count would not fit, as that takes whole numbers.
/// </summary>
public sealed class HorseTopThreePercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Share(stats?.HorseHistoryTopThreePercent));

/// <summary>
/// Whole dollars with invariant thousands separators: 12500.4 shows as "$12,500" whatever the
/// user's culture.
/// </summary>
public sealed class HorseEarnedAmountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Dollars(stats?.HorseHistoryEarnings));

/// <summary>
/// Reads the rider's starts from the same HistoryStats record that holds the horse's own, so one
/// period covers both.
/// </summary>
public sealed class HorseJockeyStartsCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.BasedOn(stats?.JockeyHistoryStarts));

public sealed class HorseJockeyFirstPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.JockeyHistoryFirsts));

public sealed class HorseJockeySecondPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.JockeyHistorySeconds));

public sealed class HorseJockeyThirdPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.JockeyHistoryThirds));

/// <summary>
/// A whole percentage like the horse's win figure, so it goes through Count with a "%" unit.
/// </summary>
public sealed class HorseJockeyWinPercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.JockeyHistoryWinPercent, "%"));

/// <summary>
/// A fraction like the horse's top-three figure: 0.5 shows as "50%".
/// </summary>
public sealed class HorseJockeyTopThreePercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Share(stats?.JockeyHistoryTopThreePercent));

// A harness driver's figures travel as the jockey's.
public sealed class HorseDriverStartsComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.JockeyHistoryStarts));

/// <summary>
/// Gives the same text as HorseJockeyWinPercentComponent for the same period, so a change to one
/// usually belongs in both.
/// </summary>
public sealed class HorseDriverWinPercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.JockeyHistoryWinPercent, "%"));

/// <summary>
/// The unit follows the number, as in "300 UDR", and is left off when the placeholder stands in.
/// </summary>
public sealed class HorseDriverUDRComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Rating(stats?.JockeyUDR, "UDR"));

/// <summary>
/// The sentence form of the trainer's starts; HorseTrainerStartsComponent writes the bare number.
/// </summary>
public sealed class HorseTrainerStartsCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.BasedOn(stats?.TrainerHistoryStarts));

public sealed class HorseTrainerFirstPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.TrainerHistoryFirsts));

public sealed class HorseTrainerSecondPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.TrainerHistorySeconds));

public sealed class HorseTrainerThirdPositionCountComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.TrainerHistoryThirds));

/// <summary>
/// Whole percentage, written by Count; zero wins show as "0%" and not as the placeholder.
/// </summary>
public sealed class HorseTrainerWinPercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.TrainerHistoryWinPercent, "%"));

/// <summary>
/// Rounding to two decimals sends exact halves to the even digit, so 0.125 shows as "12%".
/// </summary>
public sealed class HorseTrainerTopThreePercentComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Share(stats?.TrainerHistoryTopThreePercent));

/// <summary>
/// Reads the same figure as HorseTrainerStartsCountComponent, but without the sentence around it.
/// </summary>
public sealed class HorseTrainerStartsComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Count(stats?.TrainerHistoryStarts));

/// <summary>
/// Takes a fractional rating, written with up to seven significant digits; null or a negative value
/// gives the placeholder without the unit.
/// </summary>
public sealed class HorseTrainerUTRComponent(Label text, HorseInfoPeriod period = HorseInfoPeriod.Last10Races)
    : BaseHorseStatComponent(text, period, stats => HorseText.Rating(stats?.TrainerUTR, "UTR"));
