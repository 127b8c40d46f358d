using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Owns the parts of a race and routes the answers of its requests into them.</summary>
public sealed class RaceContainer : IRaceModel
{
    private readonly AvailableHorsesModel _horsesModel;
    private readonly BetListModel _bets;
    private readonly AvailableStrategiesModel _availableStrategies;
    private readonly RaceLobbyDataModel _lobbyData;

    /// <param name="details">A row that names its track and race number.</param>
    public RaceContainer(WageringLobbyRaceDetails details)
    {
        BasicData = new RaceBaseData(details);
        _bets = new BetListModel(this);
        _lobbyData = AppConfiguration.IsStage ? new RaceLobbyDataModelDev(this, details) : new RaceLobbyDataModel(this, details);
        _horsesModel = new AvailableHorsesModel();
        _horsesModel.Initialize(this);
        _availableStrategies = new AvailableStrategiesModel(this);
        Notifications = new RaceNotifications(this);

        var lobbyRequest = new LobbyConnectedRaceRequestEntity(this);
        var dataRequest = new RaceDataRequestEntity(this);
        LobbyRequest = lobbyRequest;
        DetailsRequest = dataRequest;
        PollerRequest = new RacePollerRequestEntity(this);

        lobbyRequest.RequestFinishedWithResponseEvent += OnRaceLobbyUpdated;
        dataRequest.RequestFinishedWithResponseEvent += OnRaceDataUpdated;
        PollerRequest.RequestFinishedWithResponseEvent += OnRacePollerUpdated;
        _bets.BetPlacedEvent += OnBetPlaced;
    }

    public event Action? RaceUpdatedEvent;

    public IBaseRaceModel BasicData { get; }
    public IAvailableHorsesModel AvailableHorses => _horsesModel;
    public IAvailableStrategiesModel AvailableStrategies => _availableStrategies;
    public IRaceNotificationsControls Notifications { get; }
    public IBetListModel BetList => _bets;
    public IWinningHorses WinningHorses { get; } = new WinningHorses();
    public IRaceLobbyData LobbyData => _lobbyData;
    public IRaceLobbyDataSetter LobbySetter => _lobbyData;
    public IRequestEntityControls LobbyRequest { get; }
    public IRequestEntityControls DetailsRequest { get; }
    public IRequestEntityControls<string[]?, RacePollerResponseModel> PollerRequest { get; }
    public IReadOnlyList<IRaceModel> SubsequentRaces { get; private set; } = [];

    public bool RaceEquals(IRaceModel? race) => BasicData.RaceEquals(race);

    /// <summary>Restores one of today's bets from its transaction, unless the race holds that ticket already.</summary>
    public void ProcessCachedBet(TransactionInfo bet, EBetType currency)
    {
        if (_bets.FindTicket(bet.TransactionNumber) is null)
            _bets.CreateNewBet(currency).ReadFromCache(bet, WireText.ToUtc(bet.TransactionDateUtc) ?? default);
    }

    internal void OnRaceLobbyUpdated(WageringLobbyRaceDetails row)
    {
        _lobbyData.Update(row);
        RaceUpdatedEvent?.Invoke();
    }

    private static IRaceTrackModel? FindTrack(RaceIdModel race) => App.Model.Lobby.Tracks.GetValueOrDefault(race.TrackId);

    private void OnRaceDataUpdated(RaceDataResponseModel data)
    {
        if (data.Race is not null)
            _lobbyData.Update(data.Race);
        if (data.SubsequentRaces is not null)
            SubsequentRaces = [.. data.SubsequentRaces.Select(CalculateSubsequentRace).OfType<IRaceModel>()];
        _availableStrategies.UpdateWithPoolDataDetails(data.PoolData);
        _horsesModel.UpdateHorses(data);
        _horsesModel.UpdateSubsequentHorses(data);
        _lobbyData.ProcessPoolTotals(data.PoolData);
        _horsesModel.UpdateMorningOdds(data.MorningLineOdds);
        if (data.LiveOdds is not null)
            _horsesModel.UpdateLiveOdds([new(BasicData.RaceId.RaceNumber, data.LiveOdds)]);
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
        if (row?.ToRaceId() is not { } id)
            return null;
        if (FindTrack(id) is not { } track)
        {
            Printer.Error(LogLayer.General, "Unable to find track {0}. Calling from race {1}", id.TrackId, BasicData.RaceId);
            return null;
        }
        if (track.AllRAces.FirstOrDefault(race => race.BasicData.RaceId == id) is { } known)
            return known;

        var leg = new RaceContainer(row);
        leg._lobbyData.CardStatus = _lobbyData.CardStatus;
        track.AddRace(leg);
        return leg;
    }

    private void OnBetPlaced(IBetModel bet) => FindTrack(BasicData.RaceId)?.AddRace(this);
}
