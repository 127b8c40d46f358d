namespace Palomir.Scripts.Model.Wagering;

/// <summary>One race: its record, runners, bet types and bets, and the three requests that refresh them.</summary>
public interface IRaceModel
{
    /// <summary>A new lobby row or a race poll has been applied. A details answer does not raise it.</summary>
    event Action? RaceUpdatedEvent;

    IBaseRaceModel BasicData { get; }
    IAvailableHorsesModel AvailableHorses { get; }
    IAvailableStrategiesModel AvailableStrategies { get; }
    IRaceNotificationsControls Notifications { get; }
    IBetListModel BetList { get; }
    IWinningHorses WinningHorses { get; }
    IRaceLobbyData LobbyData { get; }

    /// <summary>Fetches the lobby record again.</summary>
    IRequestEntityControls LobbyRequest { get; }

    /// <summary>Fetches the runners, the pools and the later legs.</summary>
    IRequestEntityControls DetailsRequest { get; }

    /// <summary>Fetches the named live figures, or all of them when given none.</summary>
    IRequestEntityControls<string[]?, RacePollerResponseModel> PollerRequest { get; }

    /// <summary>The races that follow this one in multi-race bets. Empty until the details have arrived.</summary>
    IReadOnlyList<IRaceModel> SubsequentRaces { get; }

    bool RaceEquals(IRaceModel? race);
}
