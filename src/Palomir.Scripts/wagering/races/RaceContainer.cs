using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Owns the parts of a race and routes the answers of its requests into them.</summary>
public sealed class RaceContainer : IRaceModel
{
    private readonly AvailableHorsesModel _horsesModel;
    private readonly RaceNotifications _raceNotifications;
    private readonly RaceBaseData _baseData;
    private readonly BetListModel _bets;
    private readonly AvailableStrategiesModel _availableStrategies;
    private readonly WinningHorses _winningHorses;
    private readonly RacePollerRequestEntity _pollerRequest;
    private readonly RaceDataRequestEntity _dataRequest;
    private readonly LobbyConnectedRaceRequestEntity _lobbyRequest;
    private List<IRaceModel> _subsequentRaces = [];
    private readonly RaceLobbyDataModel _lobbyData;

    /// <param name="details">A row that names its track and race number.</param>
    public RaceContainer(WageringLobbyRaceDetails details)
    {
        _availableStrategies = new AvailableStrategiesModel();
        _baseData = new RaceBaseData(details);

        // The record is made before the bet list: a row that pays the race out refreshes no balance here.
        _lobbyData = AppConfiguration.IsStage ? new RaceLobbyDataModelDev(this, details) : new RaceLobbyDataModel(this, details);

        _raceNotifications = new RaceNotifications();
        _horsesModel = new AvailableHorsesModel();
        _winningHorses = new WinningHorses();
        _bets = new BetListModel(this);
        _pollerRequest = new RacePollerRequestEntity(this);
        _dataRequest = new RaceDataRequestEntity(this);
        _lobbyRequest = new LobbyConnectedRaceRequestEntity(this);

        _availableStrategies.InitializeDependencies(this);
        _raceNotifications.InitializeDependencies(this);
        _horsesModel.Initialize(this);
        _winningHorses.Initialize(this);

        _lobbyRequest.RequestFinishedWithResponseEvent += OnRaceLobbyUpdated;
        _dataRequest.RequestFinishedWithResponseEvent += OnRaceDataUpdated;
        _pollerRequest.RequestFinishedWithResponseEvent += OnRacePollerUpdated;
        _bets.BetPlacedEvent += OnBetPlaced;
    }

    public event Action? RaceUpdatedEvent;

    public IBaseRaceModel BasicData => _baseData;
    public IAvailableHorsesModel AvailableHorses => _horsesModel;
    public IAvailableStrategiesModel AvailableStrategies => _availableStrategies;
    public IRaceNotificationsControls Notifications => _raceNotifications;
    public IBetListModel BetList => _bets;
    public IWinningHorses WinningHorses => _winningHorses;
    public IRaceLobbyData LobbyData => _lobbyData;
    public IRaceLobbyDataSetter LobbySetter => _lobbyData;
    public IRequestEntityControls LobbyRequest => _lobbyRequest;
    public IRequestEntityControls DetailsRequest => _dataRequest;
    public IRequestEntityControls<string[]?, RacePollerResponseModel> PollerRequest => _pollerRequest;
    public IReadOnlyList<IRaceModel> SubsequentRaces => _subsequentRaces;

    public bool RaceEquals(IRaceModel? race) => _baseData.RaceEquals(race);

    /// <summary>
    /// Restores one of today's bets from its transaction. A ticket that the race holds already, placed while today's bets
    /// were loading, is not read a second time, or the list would show it twice.
    /// </summary>
    public void ProcessCachedBet(TransactionInfo bet, EBetType currency)
    {
        if (_bets.FindTicket(bet.TransactionNumber) is not null)
            return;
        _bets.ClearUnusedBets();
        _bets.InitializeBet(currency).ReadFromCache(bet, WireText.ToUtc(bet.TransactionDateUtc) ?? default);
    }

    internal void OnRaceLobbyUpdated(WageringLobbyRaceDetails row)
    {
        _lobbyData.Update(row);
        RaceUpdatedEvent?.Invoke();
    }

    private static IRaceTrackModel? FindTrack(string? trackId) =>
        trackId is null ? null : App.Model.Lobby.Tracks.GetValueOrDefault(trackId);

    private void OnRaceDataUpdated(RaceDataResponseModel data)
    {
        if (data.Race is not null)
            _lobbyData.Update(data.Race);

        // A leg that cannot be found is left out: the lists of later races read every entry as a race.
        _subsequentRaces = [.. (data.SubsequentRaces ?? []).Select(CalculateSubsequentRace).OfType<IRaceModel>()];
        _availableStrategies.UpdateWithPoolDataDetails(data.PoolData);
        _horsesModel.UpdateHorses(data);
        _horsesModel.UpdateSubsequentHorses(data);
        _lobbyData.ProcessPoolTotals(data.PoolData);
        _horsesModel.UpdateMorningOdds(data.MorningLineOdds);
        if (data.LiveOdds is not null)
            _horsesModel.UpdateLiveOdds([new(_baseData.RaceId.RaceNumber, data.LiveOdds)]);
    }

    private void OnRacePollerUpdated(RacePollerResponseModel data)
    {
        _availableStrategies.UpdateWithPoolDataDetails(data.PoolData);
        _horsesModel.UpdateGroupedHorsesWithScratches(data.Scratches);
        _lobbyData.ProcessPoolTotals(data.PoolData);
        _lobbyData.UpdateRaceStatus(data.RaceStatus);
        _lobbyData.UpdateVideoStatus(data.VideoAvailable);
        _horsesModel.UpdateLiveOdds(data.LiveOdds);
        _horsesModel.UpdateScratched(data.Scratches);
        RaceUpdatedEvent?.Invoke();
    }

    /// <summary>A later leg is a race of its track like any other: the one the track holds, or a new one added to it.</summary>
    private IRaceModel? CalculateSubsequentRace(WageringLobbyRaceDetails? row)
    {
        if (row?.RaceNumber is not { } number)
            return null;
        if (FindTrack(row.TrackID) is not { } track)
        {
            Printer.Error(LogLayer.General, "Unable to find track {0}. Calling from race {1}", row.TrackID, _baseData.RaceId);
            return null;
        }
        if (FirstRace(track, number) is { } known)
            return known;

        var leg = new RaceContainer(row);
        leg._lobbyData.CardStatus = _lobbyData.CardStatus;
        track.AddRace(leg);
        return FirstRace(track, number);
    }

    private static IRaceModel? FirstRace(IRaceTrackModel track, int number) =>
        track.AllRAces.FirstOrDefault(race => race.LobbyData.RaceNumber == number);

    private void OnBetPlaced(IBetModel bet) => FindTrack(_baseData.RaceId.TrackId)?.AddRace(this);
}
