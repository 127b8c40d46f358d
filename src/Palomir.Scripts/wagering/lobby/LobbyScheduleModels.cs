namespace Palomir.Scripts.Model.Wagering;

// Records of the back end's lobby interface that no request of the app exchanges.

[CamelCaseJson]
public sealed record WageringLobbyInfoResponceModel(WageringLobbyRaceDetails[]? LobbyRaceDetails);

public sealed record WageringLobbyScheduleRequestModel : BaseRequestModel
{
    public string Date { get; } = RacingText.Day(App.Services.AppManagement.Now);
}

public sealed record WageringLobbyScheduleResponceModel(string? Status, BaseInfoModel? UserInfo);

/// <summary>A placed bet in a form that can be stored.</summary>
public sealed record CachedBet(
    string? CachedTicketNumber, float CachedBetAmount, int[]? CachedHorseNumbers, RaceIdModel? CachedRaceId,
    string? CachedSummaryJson, EBetType CachedBetType)
{
    public bool IsSameRace(IRaceModel race) => CachedRaceId == race.BasicData.RaceId;
}
