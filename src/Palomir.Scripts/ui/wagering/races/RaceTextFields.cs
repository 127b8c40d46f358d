namespace Palomir.Scripts.UI.Wagering;

/// <summary>Writes one text of its view's race into a label.</summary>
public abstract class BaseRaceTextComponent(Label label, Func<IRaceModel, string?> text) : BaseRaceDataComponent
{
    internal const string NotAvailable = "N/A";

    protected override void OnRaceChanged() => label.Text = text(Race) ?? "";
}

public sealed class RaceBreedComponent(Label label) : BaseRaceTextComponent(label, race =>
    LocalizationProvider.GetString(race.BasicData.Breed == ERaceBreed.TB ? "RACE_DETAILS_BREED_TB" : "RACE_DETAILS_BREED_SB"));

public sealed class RaceConditionComponent(Label label) : BaseRaceTextComponent(label, race => race.LobbyData.SurfaceCondition);

public sealed class RaceDifficultyComponent(Label label) : BaseRaceTextComponent(label, race =>
    race.LobbyData.RaceDifficulty is { Length: > 0 } difficulty ? difficulty : NotAvailable);

public sealed class RaceDistanceComponent(Label label) : BaseRaceTextComponent(label, race => race.LobbyData.Distance);

/// <summary>The highest saddle-cloth number, or the count on the lobby record until the runners are known.</summary>
public sealed class RaceHorseNumberComponent(Label label) : BaseRaceTextComponent(label, race =>
    $"{race.AvailableHorses.Max(horse => (int?)horse.HorseToteEntryNumber) ?? race.LobbyData.HorseNumber}");

public sealed class RacePostTimeComponent(Label label) : BaseRaceTextComponent(label, race => race.LobbyData.LocalPostTime);

public sealed class RacePurseComponent(Label label) : BaseRaceTextComponent(label, race => $"${race.LobbyData.Purse:N0}");

public sealed class RaceSmartPicksComponent(Label label) : BaseRaceTextComponent(label, race =>
    race.LobbyData.SmartPicksConfidence is { Length: > 0 } confidence ? $"{confidence}%" : NotAvailable);

public sealed class RaceSurfaceComponent(Label label) : BaseRaceTextComponent(label, race => race.LobbyData.SurfaceType);

public sealed class RaceTypeComponent(Label label) : BaseRaceTextComponent(label, race => race.LobbyData.RaceType);

/// <summary>The track's name and the race's number. A template may leave out either.</summary>
public sealed class RaceTitleComponent(Label? trackName, Label? raceNumber, bool showShortName = false) : BaseRaceDataComponent
{
    private const string RACE_NUMBER_TEMPLATE = "LOBBY_RACE_NUMNBER_1_PARAM";

    protected override void OnCreated()
    {
        base.OnCreated();
        trackName?.Text = "";
        raceNumber?.Text = "";
    }

    protected override void OnRaceChanged()
    {
        trackName?.Text = (showShortName ? Race.LobbyData.TrackShortName : Race.LobbyData.TrackLongName) ?? "";
        raceNumber?.Text = LocalizationProvider.GetString(RACE_NUMBER_TEMPLATE, Race.BasicData.RaceId.RaceNumber);
    }
}

/// <summary>The name of a race that has one; hidden for any other.</summary>
public sealed class RaceCustomNameStatus(Label label) : BaseRaceTextComponent(label, race => race.LobbyData.CustomRaceTitle)
{
    protected override void OnRaceChanged()
    {
        base.OnRaceChanged();
        SetActive(!string.IsNullOrEmpty(Race.LobbyData.CustomRaceTitle));
    }
}

/// <summary>The total of one pool. Few races offer a Super High 5, so that one is hidden rather than marked as missing.</summary>
public sealed class RacePoolDetailComponent(Label poolAmount, EStrategyBetType poolType) : BaseRaceDataComponent
{
    internal static float? TotalOf(IRaceModel race, EStrategyBetType pool) =>
        race.LobbyData.WinPoolDetails.TryGetValue(pool, out float total) && total >= 0 ? total : null;

    protected override void OnEnable()
    {
        if (SelectedRace != null)
            OnRaceChanged();
    }

    protected override void OnRaceChanged()
    {
        if (TotalOf(Race, poolType) is { } total)
        {
            SetActive(true);
            poolAmount.Text = $"${total:N0}";
            return;
        }

        poolAmount.Text = BaseRaceTextComponent.NotAvailable;
        if (poolType == EStrategyBetType.SuperHigh5)
            SetActive(false);
    }
}

/// <summary>How hard the race is to call, as a bar. A word the bar does not know leaves it empty.</summary>
public sealed class RaceRiskRatingComponent(BaseProgressBar progressBar) : BaseRaceDataComponent
{
    protected override void OnRaceChanged()
    {
        progressBar.Value = 0;
        progressBar.SetValue(Race.LobbyData.RaceDifficulty);
    }
}
