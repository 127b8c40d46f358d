using Palomir.Scripts.Model.Notifications;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>What the subscription controls ask of a subscription.</summary>
internal static class SubscriptionControls
{
    extension(INotificationModel notification)
    {
        /// <summary>The request that reverses the present state.</summary>
        public IRequestEntityControls Reversal => notification.Status ? notification.Unsubsctibe : notification.Subscribe;

        /// <summary>Raised when the server has accepted a subscription or its end.</summary>
        public void AddChangeHandler(Action handler)
        {
            notification.Subscribe.RequestFinishedEvent += handler;
            notification.Unsubsctibe.RequestFinishedEvent += handler;
        }

        public void RemoveChangeHandler(Action handler)
        {
            notification.Subscribe.RequestFinishedEvent -= handler;
            notification.Unsubsctibe.RequestFinishedEvent -= handler;
        }
    }
}

/// <summary>Asks for, or calls off, the notice that races have opened. Its node's effects show which.</summary>
/// <remarks>
/// The lobby has several of these buttons, and a tap sends what reverses the stored state: each one follows every answer
/// while shown, so that none offers to subscribe when its tap would unsubscribe.
/// </remarks>
public sealed class SubscribeRacesOpenNotificationComponent(WebLoadingButton button, string subscribeKey, string unsubscribeKey)
    : Component
{
    private static INotificationModel Notification => App.Model.Lobby.Notifications.RaceOpenNotificationStatus;

    protected override void OnCreated() => button.Clicked += () => SendSubscriptionRequest().Forget();

    protected override void OnEnable()
    {
        Notification.AddChangeHandler(OnStatusUpdated);
        OnStatusUpdated();
    }

    protected override void OnDisable() => Notification.RemoveChangeHandler(OnStatusUpdated);

    private void OnStatusUpdated()
    {
        button.Caption.SetKey(Notification.Status ? unsubscribeKey : subscribeKey);
        BaseSelectableEffectComponent.SetAll(Node, Notification.Status);
    }

    private async Task SendSubscriptionRequest()
    {
        button.SetLoading(true);
        var result = await Notification.Reversal.SendRequestAwaitable();
        button.SetLoading(false);
        OnStatusUpdated();
        this.ShowFailure(result.Error);
    }
}

/// <summary>A button that subscribes to its view's race, or ends that subscription.</summary>
public sealed class RaceSubscribeComponent(Button subscribeButton) : BaseRaceDataComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        subscribeButton.Clicked += () => SelectedRace?.Notifications.RaceStatus.Reversal.SendRequest();
    }

    protected override void OnRaceChanged() { }
}

/// <summary>The panel of the notification curtain: busy while it subscribes, and closed once the server has agreed.</summary>
/// <remarks>It follows the race's requests while enabled, whatever the view has announced.</remarks>
public sealed class RaceSubscribePanelComponent(IDrawerManager curtainManager, WebLoadingButton loadingButton)
    : BaseRaceDataComponent
{
    private INotificationModel? _followed;

    protected override void OnEnable()
    {
        Follow();
        ShowLoading();
    }

    protected override void OnDisable() => Leave();

    protected override void OnRaceChanged()
    {
        if (IsActiveAndEnabled)
            Follow();
    }

    private void Follow()
    {
        Leave();
        _followed = SelectedRace?.Notifications.RaceStatus;
        if (_followed is null)
            return;

        foreach (var request in (ReadOnlySpan<IRequestEntityControls>)[_followed.Subscribe, _followed.Unsubsctibe])
        {
            request.RequestStartedEvent += ShowLoading;
            request.RequestFinishedEvent += OnFinished;
            request.RequestFailedEvent += OnFailed;
        }
    }

    private void Leave()
    {
        if (_followed is null)
            return;

        foreach (var request in (ReadOnlySpan<IRequestEntityControls>)[_followed.Subscribe, _followed.Unsubsctibe])
        {
            request.RequestStartedEvent -= ShowLoading;
            request.RequestFinishedEvent -= OnFinished;
            request.RequestFailedEvent -= OnFailed;
        }

        _followed = null;
    }

    // Only a subscription shows as busy; the end of one only refreshes the state.
    private void ShowLoading() => loadingButton.SetLoading(SelectedRace?.Notifications.RaceStatus.Subscribe.IsExecuting ?? false);

    private void OnFailed(ErrorInfoModel error) => ShowLoading();

    private void OnFinished()
    {
        ShowLoading();
        curtainManager.CloseDrawer();
    }
}

/// <summary>
/// A race's subscription as a switch. A flip sends nothing: the switch's last state is sent when the view lets the race go.
/// It is hidden for good from five minutes before the post.
/// </summary>
public sealed class RaceSubscribeToggleComponent(Switch subscribeToggle) : BaseRaceClockComponent
{
    private IRaceModel? _shownRace;

    private INotificationModel Notification => Race.Notifications.RaceStatus;

    protected override void OnRaceChanged() { }

    protected override void OnTimeUpdated() => OnTimer();

    protected override void OnCreated()
    {
        base.OnCreated();
        RaceView?.UnInitializedEvent += Commit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RaceView?.UnInitializedEvent -= Commit;
        Commit();
    }

    // The card's bell subscribes too: following its answers keeps the switch from undoing them when the card closes.
    protected override void SubscribeEvent()
    {
        base.SubscribeEvent();
        if (SelectedRace == null)
            return;

        _shownRace = SelectedRace;
        Notification.AddChangeHandler(ShowStatus);
        ShowStatus();
    }

    protected override void UnSubscribeEvent()
    {
        base.UnSubscribeEvent();
        if (SelectedRace != null)
            Notification.RemoveChangeHandler(ShowStatus);
    }

    private void OnTimer()
    {
        if (!RaceInfoScreen.CanSubscribe(Race))
            SetActive(false);
    }

    /// <summary>
    /// The switch's last state goes for the race that it showed, once, also when the card moves on to another race.
    /// </summary>
    private void Commit()
    {
        var race = _shownRace;
        _shownRace = null;
        if (race != null)
            SendSubscriptionRequest(race, subscribeToggle.IsOn).Forget();
    }

    /// <summary>Nobody hears the outcome: the card may be gone by then.</summary>
    private static async Task SendSubscriptionRequest(IRaceModel race, bool isToggleOn)
    {
        var notification = race.Notifications.RaceStatus;
        if (isToggleOn != notification.Status)
            await notification.Reversal.SendRequestAwaitable();
    }

    private void ShowStatus() => subscribeToggle.Set(Notification.Status, silent: true);
}
