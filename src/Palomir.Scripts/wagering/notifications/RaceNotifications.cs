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

    public INotificationModel RaceStatus { get; private set; } = null!;

    public void InitializeDependencies(IRaceModel race)
    {
        _race = race;
        RaceStatus = Bind(new RaceNotificationsRequestEntity(race), new RaceNotificationUnsubscribeRequestentity(this));
    }

    public override string RaceNotificationsKey =>
        $"NOTIFY_RACE_{_race.BasicData.RaceId.RaceNumber}_{_race.BasicData.RaceId.TrackId}_{_race.LobbyData.SessionDate}";
}
