using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The subscription to the opening of any card of the day. Its id is mirrored on the server.</summary>
public sealed class LobbyNotification : CachedSubscription
{
    private const string KeyPrefix = "NOTIFY_RACES_OPEN_";

    private readonly AnyRaceNotificationsRequestEntity _subscribeRaceNotificationsRequest = new();
    private readonly AnyRaceNotificationUnsubscribeRequestEntity _unsubscribeRaceNotificationsRequest;

    public LobbyNotification()
    {
        _unsubscribeRaceNotificationsRequest = new AnyRaceNotificationUnsubscribeRequestEntity(this);
        Wire(_subscribeRaceNotificationsRequest, _unsubscribeRaceNotificationsRequest);
    }

    public INotificationModel RaceOpenNotificationStatus =>
        Wrap(_subscribeRaceNotificationsRequest, _unsubscribeRaceNotificationsRequest);

    public override string RaceNotificationsKey => KeyPrefix + App.Model.Lobby.SessionDate;

    /// <summary>
    /// Forgets the subscriptions of race days that are not in the lobby. It runs each time the app reports its data loaded,
    /// so it neither sends nor saves unless it finds one.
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
        {
            CacheModel.Remove(key);
            if (key.StartsWith(KeyPrefix, StringComparison.Ordinal))
                Mirror(key);
        }
        Cache.SaveCurrentModel();
    }

    /// <summary>Sends the key's value in the cache model once, or "null" when the key has none.</summary>
    protected override void Mirror(string key)
    {
        string value = CacheModel.GetValueOrDefault(key) ?? UserCachedDataModel.DeletedValue;
        CacheModel.SetField.SendRequest(new SetCacheFieldInput(key, value));
    }
}
