using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Marks the owner of a subscription id.</summary>
public interface IRaceNotificationsSetter;

/// <summary>A notification subscription whose id, which the server needs to end it, is kept in the user cache.</summary>
public abstract class CachedSubscription : INotificationIdModel, IRaceNotificationsSetter
{
    /// <summary>How the cache key of every subscription begins.</summary>
    public const string NOTIFICATIONS_PREFIX = "NOTIFY_RACE";

    private const int NotSubscribed = -1;

    public int NotificationId => SubscribedRaceNotifications;

    /// <summary>The cache key. It carries the session date, so a subscription lasts one race day.</summary>
    public abstract string RaceNotificationsKey { get; }

    /// <summary>The subscription's id, or -1 when there is none.</summary>
    public int SubscribedRaceNotifications
    {
        get => RacingText.ToInt(CacheModel.GetValueOrDefault(RaceNotificationsKey)) ?? NotSubscribed;
        set
        {
            Store(RaceNotificationsKey, value >= 0 ? RacingText.Of(value) : null);
            Cache.SaveCurrentModel();
        }
    }

    protected static IUserCacheService Cache => App.Services.UserCache;
    protected static UserCachedDataModel CacheModel => Cache.Model;

    /// <summary>Writes an id under the key, or removes the key when given none.</summary>
    protected virtual void Store(string key, string? id)
    {
        if (id is null)
            CacheModel.Remove(key);
        else
            CacheModel[key] = id;
    }

    /// <summary>Keeps the id in step with the two requests, and wraps them up for a toggle.</summary>
    protected INotificationModel Bind(
        BaseSubscribeNotificationRequestEntity subscribe, BaseUnsubscribeNotificationRequestEntity unsubscribe)
    {
        subscribe.RequestFinishedWithResponseEvent += answer => SubscribedRaceNotifications = answer.NotificationCustomId;
        unsubscribe.RequestFinishedEvent += () => SubscribedRaceNotifications = NotSubscribed;
        return new NotificationsWrapperModel(subscribe, unsubscribe, () => SubscribedRaceNotifications >= 0);
    }
}
