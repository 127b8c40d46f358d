/*
 * Ends a subscription, to one race or to any, by posting its id to the URL of that kind. The
 * entity reads the id from its holder when it creates a request, and the request keeps it as its
 * body.
 */
namespace Palomir.Scripts.Model.Notifications;

public abstract class BaseUnsubscribeNotificationRequest(int notificationId)
    : BaseNotificationRequest<EmptyResponseModel>(new NotificationItemModel(notificationId));

/// <summary>Ends the subscription whose id the model holds at the moment of the send.</summary>
public abstract class BaseUnsubscribeNotificationRequestEntity(INotificationIdModel idModel)
    : BaseNetworkRequestEntity<BaseUnsubscribeNotificationRequest, EmptyResponseModel>
{
    /// <summary>
    /// Hands subclasses the holder rather than a number, so an id that changes after this entity is
    /// built is still picked up.
    /// </summary>
    protected INotificationIdModel IdModel => idModel;
}

public sealed class RaceUnsubscribeNotificationsRequest(int notificationId) : BaseUnsubscribeNotificationRequest(notificationId)
{
    public override string Url => RequestURLHelper.RACE_UNSUBSCRIBE_URL;
}

public sealed class RaceNotificationUnsubscribeRequestentity(INotificationIdModel idModel)
    : BaseUnsubscribeNotificationRequestEntity(idModel)
{
    /// <summary>
    /// The narrower return type still fits the base entity, which is what NotificationsWrapperModel
    /// takes for either kind.
    /// </summary>
    protected override RaceUnsubscribeNotificationsRequest CreateRequest() => new(IdModel.NotificationId);
}

public sealed class AnyRaceUnsubscribeNotificationsRequest(int notificationId)
    : BaseUnsubscribeNotificationRequest(notificationId)
{
    public override string Url => RequestURLHelper.ANY_RACE_UNSUBSCRIBE_URL;
}

public sealed class AnyRaceNotificationUnsubscribeRequestEntity(INotificationIdModel idModel)
    : BaseUnsubscribeNotificationRequestEntity(idModel)
{
    protected override AnyRaceUnsubscribeNotificationsRequest CreateRequest() => new(IdModel.NotificationId);
}
