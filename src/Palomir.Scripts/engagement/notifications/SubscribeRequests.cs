namespace Palomir.Scripts.Model.Notifications;

/// <summary>The id of a subscription: the answer to subscribing, and the body of unsubscribing.</summary>
[CamelCaseJson]
public sealed record NotificationItemModel(int NotificationCustomId) : IRequestModel;

public sealed record RaceSubsciptionWebModel(int Race, string TrackId) : IRequestModel;

/// <summary>A change of subscriptions. These go one at a time, and never while the lobby is being fetched.</summary>
public abstract class BaseNotificationRequest<TResponseModel>(IRequestModel body) : BasePostRequest<TResponseModel>
{
    public override ERequestBlockerType BlockerType => ERequestBlockerType.Lobby;
    public override ERequestBlockerType BlockedBy => ERequestBlockerType.Login | ERequestBlockerType.Lobby;

    protected override IRequestModel GenerateRequestModel() => body;
}

public abstract class BaseSubscribeNotificationRequest(int race, string trackId)
    : BaseNotificationRequest<NotificationItemModel>(new RaceSubsciptionWebModel(race, trackId));

public abstract class BaseSubscribeNotificationRequestEntity
    : BaseNetworkRequestEntity<BaseSubscribeNotificationRequest, NotificationItemModel>;

/// <summary>Asks to be told when one race opens.</summary>
public sealed class RaceNotificationsRequest(RaceIdModel race) : BaseSubscribeNotificationRequest(race.RaceNumber, race.TrackId)
{
    public override string Url => RequestURLHelper.RACE_SUBSCRIBE_URL;
}

public sealed class RaceNotificationsRequestEntity(IRaceModel race) : BaseSubscribeNotificationRequestEntity
{
    protected override RaceNotificationsRequest CreateRequest() => new(race.BasicData.RaceId);
}

/// <summary>Asks to be told when any card opens.</summary>
public sealed class AnyRaceNotificationsRequest() : BaseSubscribeNotificationRequest(0, "")
{
    public override string Url => RequestURLHelper.ANY_RACE_SUBSCRIBE_URL;
}

public sealed class AnyRaceNotificationsRequestEntity : BaseSubscribeNotificationRequestEntity
{
    protected override AnyRaceNotificationsRequest CreateRequest() => new();
}
