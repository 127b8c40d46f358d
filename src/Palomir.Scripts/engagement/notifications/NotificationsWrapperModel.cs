namespace Palomir.Scripts.Model.Notifications;

/// <summary>A subscription as a toggle sees it.</summary>
public interface INotificationModel
{
    BaseSubscribeNotificationRequestEntity Subscribe { get; }
    BaseUnsubscribeNotificationRequestEntity Unsubsctibe { get; }

    /// <summary>Whether the user is subscribed.</summary>
    bool Status { get; }
}

/// <summary>The holder of a subscription's id.</summary>
public interface INotificationIdModel
{
    /// <summary>Negative when there is no subscription.</summary>
    int NotificationId { get; }
}

/// <inheritdoc cref="INotificationModel"/>
public sealed class NotificationsWrapperModel(
    BaseSubscribeNotificationRequestEntity subscribe, BaseUnsubscribeNotificationRequestEntity unsubscribe, Func<bool> status)
    : INotificationModel
{
    public BaseSubscribeNotificationRequestEntity Subscribe => subscribe;
    public BaseUnsubscribeNotificationRequestEntity Unsubsctibe => unsubscribe;
    public bool Status => status();
}
