using System.Text.Json;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// The lobby of the day. After each login it downloads every race and links today's bets to them; from then on it polls for
/// the race that each track is at. Updating the model is one such poll.
/// </summary>
public class LobbyManagerService : BaseNetworkUpdatableModel<LobbyPollerRequest, WageringLobbyPollerData[]>
{
    private const string NoSessionDate = "19700101";

    /// <summary>Seconds over which track changes are gathered into one <see cref="RacesListUpdated"/>.</summary>
    private const float DebounceTime = 1;

    private readonly OrderedDictionary<string, RaceTrackModel> _tracks = [];
    private readonly LobbyDataRequestEntity _updateRequest = new();
    private string?[] _viewedTickets = [];
    private TransactionHistoryCachedBetsModel _cachedBetsHistory = new();
    private CancellationTokenSource? _loginFlow;
    private bool _trackUpdatedEventTriggered;

    /// <summary>The set or the order of the races may have changed.</summary>
    public event Action? RacesListUpdated;

    /// <summary>An attempt to download the lobby failed. Another follows.</summary>
    public event Action? InitialLoadFailedEvent;

    /// <summary>Never raised: each race announces its own changes through <see cref="IRaceModel.RaceUpdatedEvent"/>.</summary>
    public event Action? RaceStateChanged { add { } remove { } }

    public LobbyNotification Notifications { get; } = new();

    /// <summary>Whether the download of the current login has been applied.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether today's bets have been linked to their races.</summary>
    public bool IsCachedBetsInitialized { get; private set; }

    public int LobbyScheduleVersion { get; set; }
    public bool ShowHidden { get; set; }

    public IReadOnlyDictionary<string, IRaceTrackModel> Tracks =>
        _tracks.ToDictionary(track => track.Key, IRaceTrackModel (track) => track.Value);

    /// <summary>The current race of each open card: featured ones first, then by post time, and cancelled ones last.</summary>
    public IReadOnlyList<IRaceModel> ActiveRaces =>
    [
        .. CurrentRaces(ERaceCardStatus.Open)
            .OrderBy(race => race.LobbyData.RaceStatus == ERaceStatus.Cancelled)
            .ThenByDescending(race => race.LobbyData.IsFeatured)
            .ThenBy(race => race.LobbyData.FeaturedRaceOrder)
            .ThenBy(race => race.LobbyData.StartTimeUTC),
    ];

    /// <summary>The current race of each card that opens later, by post time.</summary>
    public IReadOnlyList<IRaceModel> PendingRaces =>
        [.. CurrentRaces(ERaceCardStatus.AvailableLater).OrderBy(race => race.LobbyData.StartTimeUTC)];

    public IReadOnlyList<IBetModel> PlacedBets => [.. AllRaces.SelectMany(race => race.BetList).Where(bet => bet.IsBetPlaced)];

    /// <summary>The session date of the first race that has one.</summary>
    public string SessionDate => SessionDates.FirstOrDefault(NoSessionDate);

    /// <summary>The session date of every race. Tracks in other time zones may be a day apart.</summary>
    internal IEnumerable<string> SessionDates => AllRaces.Select(race => race.LobbyData.SessionDate).OfType<string>();

    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    private IEnumerable<IRaceModel> AllRaces => _tracks.Values.SelectMany(track => track.AllRAces);

    public void Initialize()
    {
        App.Services.UserCache.UpdatedFromCacheEvent += ReadFromCache;
        App.Model.AuthToken.LogInEvent += OnLogin;

        // A download that a new login has cancelled did not fail: the new one goes on.
        _updateRequest.RequestFailedEvent += error =>
        {
            if (!error.IsCancellation)
                InitialLoadFailedEvent?.Invoke();
        };
        ReadFromCache();
        StartPollerSequence().Forget();
    }

    public void ClearAll()
    {
        _tracks.Clear();
        LobbyScheduleVersion = 0;
    }

    /// <summary>Remembers which results the user has seen. Tickets that are no longer in the lobby are forgotten.</summary>
    public void SaveViewedBetResults()
    {
        IEnumerable<IBetModel> viewed = PlacedBets.Where(bet => bet.AreResultsShown);
        if (IsCachedBetsInitialized)
            _viewedTickets = [.. viewed.Select(bet => bet.Results.TicketNumber)];
        string value = JsonHelper.ToJson(_viewedTickets);
        Cache[CacheNamingHelper.VIEWED_BET_RESULTS_CACHE_KEY] = value;
        Cache.SetField.SendRequest(new SetCacheFieldInput(CacheNamingHelper.VIEWED_BET_RESULTS_CACHE_KEY, value));
    }

    protected override LobbyPollerRequest CreateRequest() => new();

    /// <summary>Starts each track on its rows, or on none. The fetches that this takes outlast the update.</summary>
    protected override void UpdateModelFromResponse(WageringLobbyPollerData[] model)
    {
        // A row without a track could only fail the whole answer.
        var rows = model.Where(row => row.TrackID is not null).ToLookup(row => row.TrackID!);
        foreach (string trackId in rows.Select(track => track.Key).Union(_tracks.Keys).ToList())
            GetOrAddTrack(trackId).UpdateRacesFromPoller(rows[trackId]).Forget();
    }

    private IEnumerable<IRaceModel> CurrentRaces(ERaceCardStatus status) =>
        _tracks.Values.Select(track => track.ActiveRace).OfType<IRaceModel>().Where(race => race.LobbyData.CardStatus == status);

    private void ReadFromCache()
    {
        string? viewed = Cache.GetValueOrDefault(CacheNamingHelper.VIEWED_BET_RESULTS_CACHE_KEY);
        _viewedTickets = JsonHelper.FromWrappedJson<string?>(viewed);
    }

    private async Task StartPollerSequence()
    {
        while (true)
        {
            await Wait.Seconds((float)NetworkHelpers.PollerUpdateTime.TotalSeconds);
            if (App.Model.AuthToken.LoggedIn && IsInitialized)
                UpdateFromNetwork();
        }
    }

    /// <summary>
    /// A new login ends the flow of the one before, which would otherwise fill the new lobby with its own races and bets.
    /// </summary>
    private void OnLogin()
    {
        _loginFlow?.Cancel();
        _loginFlow = new CancellationTokenSource();
        LoadLobby(_loginFlow.Token).Forget();
    }

    private async Task LoadLobby(CancellationToken token)
    {
        IsInitialized = IsCachedBetsInitialized = false;
        _tracks.Clear();

        // The profile brings the community, which is part of every lobby path.
        await Wait.Until(() => App.Model.User.IsInitialized, token);
        await DownloadInitialLobbyData(token);
        IsInitialized = true;
        RacesListUpdated?.Invoke();

        await UpdateCachedBets(token);
        if (AllRaces.Any())
            AvailableHorsesModel.ClearUnusedCache();
        IsCachedBetsInitialized = true;
        RacesListUpdated?.Invoke();
    }

    /// <summary>Downloads and applies the lobby, again and again until an answer applies without error.</summary>
    private async Task DownloadInitialLobbyData(CancellationToken token)
    {
        while (true)
        {
            var download = await _updateRequest.SendRequestAwaitable(token, NetworkHelpers.DefaultTimeSpan);
            token.ThrowIfCancellationRequested();
            if (TryApply(download.Result))
                return;
            await Wait.RealTime(NetworkHelpers.DefaultTimeSpan, token);
        }
    }

    /// <summary>Applies the rows of a download. A send refused as invalid brings none, which counts as a missing element.</summary>
    private bool TryApply(WageringLobbyRaceDetails[]? rows)
    {
        if (rows is null)
        {
            InitialLoadFailedEvent?.Invoke();
            return false;
        }

        try
        {
            SetupDataFromResponse(rows);
            return true;
        }
        catch (Exception e)
        {
            Printer.Error(LogLayer.General, "The lobby could not be applied: {0}", e.Message);
            if (e is JsonException or ArgumentNullException or NullReferenceException)
                InitialLoadFailedEvent?.Invoke();
            return false;
        }
    }

    private void SetupDataFromResponse(WageringLobbyRaceDetails[] rows)
    {
        var scheduled = rows.Where(row => !string.IsNullOrEmpty(row.OrigPosttimeUTC)).Select(row => new RaceContainer(row));
        foreach (IGrouping<string, RaceContainer> races in scheduled.GroupBy(race => race.BasicData.RaceId.TrackId))
        {
            if (!_tracks.TryGetValue(races.Key, out RaceTrackModel? track))
            {
                AddTrack(races.Key, races);
                continue;
            }
            foreach (RaceContainer race in races)
                track.AddRace(race);
        }
        CheckBetsForShownResults();
    }

    private async Task UpdateCachedBets(CancellationToken token)
    {
        _cachedBetsHistory = new TransactionHistoryCachedBetsModel();
        await _cachedBetsHistory.UpdateCachedData(token);

        foreach (TransactionInfo transaction in _cachedBetsHistory.RawData.Money)
            LinkBet(transaction, EBetType.Money);
        foreach (TransactionInfo transaction in _cachedBetsHistory.RawData.Coin)
            LinkBet(transaction, EBetType.Coins);
        CheckBetsForShownResults();
    }

    private void LinkBet(TransactionInfo transaction, EBetType currency)
    {
        if (TransactionHistoryItemModel.GetItemType(transaction.TransactionType) != ETransactionType.Bet)
            return;

        // A ticket without a track names no race, and no track can be keyed by it.
        var id = new RaceIdModel(transaction.TrackEventCode ?? "", transaction.RaceNumber, transaction.RaceSessionDate);
        if (transaction.TrackEventCode is not null && GetOrAddTrack(id.TrackId).GetRace(id, transaction.RaceData) is { } race)
            race.ProcessCachedBet(transaction, currency);
        else
            Printer.Error(LogLayer.General, "Skipped ticket {0}: race {1} is unknown", transaction.TransactionNumber, id);
    }

    private void CheckBetsForShownResults()
    {
        foreach (IBetModel bet in PlacedBets)
            bet.AreResultsShown = _viewedTickets.Contains(bet.Results.TicketNumber);
    }

    private RaceTrackModel GetOrAddTrack(string trackId) => _tracks.GetValueOrDefault(trackId) ?? AddTrack(trackId, []);

    private RaceTrackModel AddTrack(string trackId, IEnumerable<RaceContainer> races)
    {
        var track = new RaceTrackModel(races, trackId);
        _tracks.Add(trackId, track);
        track.RaceListUpdated += () => OnTrackListUdated().Forget();
        return track;
    }

    private async Task OnTrackListUdated()
    {
        _trackUpdatedEventTriggered = true;
        await Wait.Seconds(DebounceTime);
        if (!_trackUpdatedEventTriggered)
            return;
        _trackUpdatedEventTriggered = false;
        RacesListUpdated?.Invoke();
    }
}
