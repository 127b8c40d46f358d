using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The subscription to the opening of any card of the day. Its id is mirrored on the server.</summary>
public sealed class LobbyNotification : CachedSubscription
{
    private const string KeyPrefix = "NOTIFY_RACES_OPEN_";

    public LobbyNotification() => RaceOpenNotificationStatus =
        Bind(new AnyRaceNotificationsRequestEntity(), new AnyRaceNotificationUnsubscribeRequestEntity(this));

    public INotificationModel RaceOpenNotificationStatus { get; }

    public override string RaceNotificationsKey => KeyPrefix + App.Model.Lobby.SessionDate;

    /// <summary>
    /// Forgets the subscriptions of race days that are not in the lobby. It runs after every balance refresh, so it neither
    /// sends nor saves unless it finds one.
    /// </summary>
    public void ClearDeprecatedNotifications()
    {
        LobbyManagerService lobby = App.Model.Lobby;
        HashSet<string> dates = [lobby.SessionDate, .. lobby.SessionDates];
        List<string> stale =
        [
            .. CacheModel.Keys.Where(key => key.StartsWith(NOTIFICATIONS_PREFIX, StringComparison.Ordinal))
                .Where(key => !dates.Any(key.Contains)),
        ];
        if (stale.Count == 0 || !lobby.IsInitialized)
            return;

        foreach (string key in stale)
            Store(key, null);
        Cache.SaveCurrentModel();
    }

    protected override void Store(string key, string? id)
    {
        base.Store(key, id);
        if (key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            CacheModel.SetField.SendRequest(new SetCacheFieldInput(key, id ?? UserCachedDataModel.DeletedValue));
    }
}
