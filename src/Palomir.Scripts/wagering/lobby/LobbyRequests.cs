using System.Text.Json;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The path of the lobby download, or of one race of it.</summary>
public sealed class WageringLobbyInfoRequestModel(RaceIdModel? race = null) : IOrderedUrlRequestModel
{
    private readonly string? _community = App.Model.User.CommunityToken;

    public bool AllData => race is null;

    public object?[] GetUrlParameters() => [AllData, race?.TrackId, race?.RaceNumber, _community];
}

/// <summary>Downloads every race of the day. A row that cannot be read is logged and left out, and costs no other.</summary>
public sealed class LobbyRequest : BaseGetRequestWithOrderedUrl<WageringLobbyRaceDetails[]>
{
    public override string Url => RequestURLHelper.LOBBY_URL;
    public override ERequestBlockerType BlockerType => ERequestBlockerType.Lobby;

    protected override IOrderedUrlRequestModel GenerateRequestData() => new WageringLobbyInfoRequestModel();

    protected override void OnRequestCompleted(string responseText)
    {
        JsonElement[] rows = Json.Read<JsonElement[]>(responseText) ?? throw new JsonException("The answer is empty");
        base.OnRequestCompleted(Json.Write(Array.FindAll(rows, row => LobbyRowReader.Read(row) is not null)));
    }
}

public sealed class LobbyDataRequestEntity : BaseNetworkRequestEntity<LobbyRequest, WageringLobbyRaceDetails[]>
{
    protected override LobbyRequest CreateRequest() => new();
}

/// <summary>Fetches the lobby row of one race.</summary>
public sealed class LobbySingleRaceRequest(RaceIdModel race) : BaseGetRequestWithOrderedUrl<WageringLobbyRaceDetails>
{
    public override string Url => RequestURLHelper.LOBBY_URL;
    public override ERequestBlockerType BlockerType => ERequestBlockerType.Lobby;

    protected override IOrderedUrlRequestModel GenerateRequestData() => new WageringLobbyInfoRequestModel(race);
}

/// <summary>Fetches a race that its track does not hold yet.</summary>
public sealed class LobbyRaceRequestEntity
    : BaseParametrizedRequestEntity<RaceIdModel, LobbySingleRaceRequest, WageringLobbyRaceDetails>
{
    protected override LobbySingleRaceRequest CreateRequest(RaceIdModel race) => new(race);
}

/// <summary>Fetches a known race again.</summary>
public sealed class LobbyConnectedRaceRequestEntity(IRaceModel race)
    : BaseNetworkRequestEntity<LobbySingleRaceRequest, WageringLobbyRaceDetails>
{
    protected override LobbySingleRaceRequest CreateRequest() => new(race.BasicData.RaceId);
}
