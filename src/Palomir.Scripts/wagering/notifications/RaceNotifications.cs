using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The notifications that a race offers.</summary>
public interface IRaceNotificationsControls
{
    /// <summary>The subscription to the opening of the race.</summary>
    INotificationModel RaceStatus { get; }
}

/// <summary>The subscription to one race. Its id stays on the device.</summary>
public sealed class RaceNotifications : CachedSubscription, IRaceNotificationsControls
{
    private IRaceModel _race = null!;
    private RaceNotificationsRequestEntity _subscribeRaceNotificationsRequest = null!;
    private RaceNotificationUnsubscribeRequestentity _unsubscribeRaceNotificationsRequest = null!;

    public INotificationModel RaceStatus => Wrap(_subscribeRaceNotificationsRequest, _unsubscribeRaceNotificationsRequest);

    public override string RaceNotificationsKey =>
        $"NOTIFY_RACE_{_race.BasicData.RaceId.RaceNumber}_{_race.BasicData.RaceId.TrackId}_{_race.LobbyData.SessionDate}";

    /// <summary>Binds the subscription to its race. The race calls it once its own parts exist.</summary>
    public void InitializeDependencies(IRaceModel race)
    {
        _race = race;
        InitializeRaceNotifications();
    }

    public void InitializeNotificationsRequests() => InitializeRaceNotifications();

    public void InitializeRaceNotifications()
    {
        _subscribeRaceNotificationsRequest = new RaceNotificationsRequestEntity(_race);
        _unsubscribeRaceNotificationsRequest = new RaceNotificationUnsubscribeRequestentity(this);
        Wire(_subscribeRaceNotificationsRequest, _unsubscribeRaceNotificationsRequest);
    }
}
