namespace Palomir.Scripts.Model.Wagering;

/// <summary>Asks which race each track is at.</summary>
public sealed class LobbyPollerRequest : BaseGetRequestWithOrderedUrl<WageringLobbyPollerData[]>
{
    public override string Url => RequestURLHelper.LOBBY_POLLER_URL;
    public override ERequestBlockerType BlockerType => ERequestBlockerType.Lobby;

    protected override IOrderedUrlRequestModel GenerateRequestData() => new WageringLobbyPollerRequestModel();
}

public sealed class WageringLobbyPollerRequestModel : IOrderedUrlRequestModel
{
    private readonly string? _community = App.Model.User.CommunityToken;

    public object?[] GetUrlParameters() => [_community];
}

/// <summary>One race of the poll answer. Its version changes whenever the server's lobby row of the race does.</summary>
[CamelCaseJson]
public sealed record WageringLobbyPollerData(string? TrackID, int RaceNumber, int Version, bool CurrentRace);
