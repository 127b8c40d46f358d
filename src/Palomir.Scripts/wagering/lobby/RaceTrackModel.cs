namespace Palomir.Scripts.Model.Wagering;

/// <summary>One track of the lobby with its races.</summary>
public interface IRaceTrackModel
{
    IReadOnlyList<IRaceModel> AllRAces { get; }

    /// <summary>The race that the track is at, if the server names one.</summary>
    IRaceModel? ActiveRace { get; }

    /// <summary>Adds the race, unless the track holds this very container.</summary>
    void AddRace(IRaceModel race);
}

/// <summary>Holds the races of one track, and follows the lobby poll from race to race.</summary>
public class RaceTrackModel : IRaceTrackModel
{
    private readonly List<RaceContainer> _races;
    private readonly LobbyRaceRequestEntity _raceRequest = new();
    private RaceContainer? _activeRace;

    public RaceTrackModel(IEnumerable<RaceContainer> races, string trackId)
    {
        TrackID = trackId;
        _races = [.. races];
        _activeRace = _races.Find(race => race.LobbyData.IsCurrent);
        _raceRequest.RequestFinishedWithResponseEvent += AddRaceToList;
    }

    /// <summary>The active race has been worked out again, whether or not it changed.</summary>
    public event Action? RaceListUpdated;

    public string TrackID { get; }
    public IReadOnlyList<IRaceModel> AllRAces => _races;
    public IRaceModel? ActiveRace => _activeRace;

    public void AddRace(IRaceModel race)
    {
        if (race is not RaceContainer container || _races.Contains(container))
            return;
        _races.Add(container);
        UpdateRaceList();
    }

    /// <summary>The race with this key, built from the row if need be. Null when it is new and the row is not about it.</summary>
    public RaceContainer? GetRace(RaceIdModel raceId, WageringLobbyRaceDetails? defaultRaceData)
    {
        if (Find(raceId) is null && defaultRaceData is not null && defaultRaceData.ToRaceId() == raceId)
            AddRaceToList(defaultRaceData);
        return Find(raceId);
    }

    public void UpdateRaceList()
    {
        _activeRace = _races.Find(race => race.LobbyData.IsCurrent);
        RaceListUpdated?.Invoke();
    }

    /// <summary>Applies the track's rows of one lobby poll, fetching the races that are new or have changed.</summary>
    public async Task UpdateRacesFromPoller(IEnumerable<WageringLobbyPollerData> pollerData)
    {
        foreach (RaceContainer race in _races)
            race.LobbySetter.IsCurrent = false;

        WageringLobbyPollerData? latest = pollerData.FirstOrDefault(row => row.CurrentRace);
        if (latest is not null && await UpdateLatestRace(latest) is null)
            return;

        UpdateRaceList();
        if (latest is not null)
            _activeRace?.LobbySetter.Version = latest.Version;
        await UpdateRacesWaitingForPayout();
    }

    private static int NumberOf(IRaceModel race) => race.BasicData.RaceId.RaceNumber;

    private static Task Refresh(IRaceModel race) =>
        race.LobbyRequest.SendRequestAwaitable(CancellationToken.None, NetworkHelpers.DefaultTimeSpan);

    private Task<RaceContainer?> UpdateLatestRace(WageringLobbyPollerData latest) =>
        _races.Exists(race => NumberOf(race) == latest.RaceNumber) ? UpdateExistingRace(latest) : UpdateNewRace(latest);

    /// <summary>Marks the race current, and fetches it when its lobby record has changed since the last poll.</summary>
    private async Task<RaceContainer?> UpdateExistingRace(WageringLobbyPollerData latest)
    {
        RaceContainer known = _races.Find(race => NumberOf(race) == latest.RaceNumber)!;
        known.LobbySetter.IsCurrent = true;
        if (known.LobbyData.Version != latest.Version)
            await Refresh(known);
        return known;
    }

    /// <summary>Fetches a race that the track does not hold yet; its answer joins the list.</summary>
    private async Task<RaceContainer?> UpdateNewRace(WageringLobbyPollerData latest)
    {
        var id = new RaceIdModel(TrackID, latest.RaceNumber, RacingText.SessionDate(Time.UtcNow));
        await _raceRequest.SendRequestAwaitable(id, CancellationToken.None, NetworkHelpers.DefaultTimeSpan);
        RaceContainer? fetched = _races.Find(race => NumberOf(race) == latest.RaceNumber);
        fetched?.LobbySetter.IsCurrent = true;
        return fetched;
    }

    /// <summary>The poll follows only the current race, so earlier ones with bets are fetched until they pay out.</summary>
    private Task UpdateRacesWaitingForPayout() => Task.WhenAll(_races.FindAll(IsWaitingForPayout).Select(Refresh));

    private bool IsWaitingForPayout(RaceContainer race)
    {
        ERaceStatus status = race.LobbyData.RaceStatus;
        if (race == _activeRace || race.BetList.Count == 0 || status >= ERaceStatus.Payout)
            return false;

        // A race that was run while the app slept still reads as open.
        bool isPassed = _activeRace is null || NumberOf(race) < NumberOf(_activeRace);
        return status > ERaceStatus.Open || isPassed;
    }

    private void AddRaceToList(WageringLobbyRaceDetails raceData)
    {
        if (raceData.ToRaceId() is null)
            Printer.Error(LogLayer.Server, "Skipped a row of track {0} that names no race", TrackID);
        else
            _races.Add(new RaceContainer(raceData));
    }

    private RaceContainer? Find(RaceIdModel id) => _races.Find(race => race.BasicData.RaceId == id);
}

/// <summary>A track that a stage build makes straight from lobby rows.</summary>
public sealed class RaceTrackDevModel(IEnumerable<RaceContainer> races, string trackId) : RaceTrackModel(races, trackId)
{
    public static List<RaceTrackDevModel> Parse(IEnumerable<WageringLobbyRaceDetails> races) =>
    [
        .. races.Select(row => new RaceContainer(row))
            .GroupBy(race => race.BasicData.RaceId.TrackId, (trackId, ofTrack) => new RaceTrackDevModel(ofTrack, trackId)),
    ];
}
