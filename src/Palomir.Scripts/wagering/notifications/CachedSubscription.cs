using System.Globalization;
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

    /// <summary>The subscription's id, or -1 when the key is absent or has no value.</summary>
    public int SubscribedRaceNotifications
    {
        get => CacheModel.GetValueOrDefault(RaceNotificationsKey) is { } id
            ? int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture)
            : NotSubscribed;
        set
        {
            // An ended subscription keeps its key with no value; the mirror deletes its copy once it has taken "null".
            string key = RaceNotificationsKey;
            CacheModel[key] = value >= 0 ? RacingText.Of(value) : null;
            Mirror(key);

            // Saved at once: nothing saves the cache when the app closes, and without its id a subscription cannot end.
            Cache.SaveCurrentModel();
        }
    }

    protected static IUserCacheService Cache => App.Services.UserCache;
    protected static UserCachedDataModel CacheModel => Cache.Model;

    /// <summary>Sends a value just written to the cache model to the server mirror, for a key that has one.</summary>
    protected virtual void Mirror(string key)
    {
    }

    /// <summary>Keeps the id in step with the two requests.</summary>
    protected void Wire(BaseSubscribeNotificationRequestEntity subscribe, BaseUnsubscribeNotificationRequestEntity unsubscribe)
    {
        subscribe.RequestFinishedWithResponseEvent += answer => SubscribedRaceNotifications = answer.NotificationCustomId;
        unsubscribe.RequestFinishedEvent += () => SubscribedRaceNotifications = NotSubscribed;
    }

    /// <summary>The two requests wrapped up for a toggle.</summary>
    protected INotificationModel Wrap(
        BaseSubscribeNotificationRequestEntity subscribe, BaseUnsubscribeNotificationRequestEntity unsubscribe) =>
        new NotificationsWrapperModel(subscribe, unsubscribe, () => SubscribedRaceNotifications >= 0);
}
