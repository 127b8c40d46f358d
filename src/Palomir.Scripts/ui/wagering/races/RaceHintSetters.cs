namespace Palomir.Scripts.UI.Wagering;

/// <summary>Gives a hint button the text, or the key of the text, that suits its view's race.</summary>
public abstract class BaseRaceHintSetter(HintButton hint, Func<IRaceLobbyData, string?> text) : BaseRaceDataComponent
{
    protected override void OnRaceChanged() => hint.SetText(text(Race.LobbyData));
}

public sealed class RaceDetailsHintDataSetter(HintButton hint)
    : BaseRaceHintSetter(hint, race => race.Breed == ERaceBreed.SB ? "RACE_DETAILS_INFO_SB" : "RACE_DETAILS_INFO_TB");

public sealed class RaceSummaryHintDataSetter(HintButton hint) : BaseRaceHintSetter(
    hint, race => race.Breed == ERaceBreed.SB ? "RACE_DETAILS_SUMMARY_INFO_SB" : "RACE_DETAILS_SUMMARY_INFO_TB");

/// <summary>The race's own description as the hint's key: a text that is no key of the table is shown as written.</summary>
public sealed class RaceSummaryDescriptionSetter(HintButton hint)
    : BaseRaceHintSetter(hint, race => Markup.Escape(race.RaceDescription));
