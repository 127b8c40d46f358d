namespace Palomir.Scripts.Model.Wagering;

/// <summary>The extra race that a developer has selected.</summary>
public enum EAdditionalRaceDev { None, Race1, Race2 }

/// <summary>The lobby of stage builds, which lets a developer bend the poll answers.</summary>
public sealed class LobbyManagerDevService : LobbyManagerService
{
    private const int LastRaceNumber = 30;

    private bool _forceEmptyRaceModel;

    public EAdditionalRaceDev AdditionalDevRace { get; set; }

    /// <summary>Added to the race number of every polled row.</summary>
    public int RaceOffset { get; set; }

    /// <summary>Switches between reading every poll answer as empty and reading it as it is.</summary>
    public void ForceEmptyRaceModel() => _forceEmptyRaceModel = !_forceEmptyRaceModel;

    public bool GetIsPlacingBet() => ActiveRaces.SelectMany(race => race.BetList).Any(bet => bet.PlaceBetEvents.IsExecuting);

    protected override void UpdateModelFromResponse(WageringLobbyPollerData[] model) => base.UpdateModelFromResponse(
    [
        .. (_forceEmptyRaceModel ? [] : model)
            .Select(row => row with { RaceNumber = row.RaceNumber + RaceOffset })
            .Where(row => row.RaceNumber is >= 1 and <= LastRaceNumber),
    ]);
}
