namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>The race card: one race, its runners and the user's bets on it. It leads back when the race is over.</summary>
[PrefabFolder("Lobby")]
[StreamingScreen]
public sealed class RaceInfoScreen(IDrawerManager curtainManager, ScrollView scrollRect, ScrollRectPages tabs)
    : BaseDataContextScreen<IRaceModel>, ISelectedRaceView
{
    /// <summary>The seconds before post from which a race can no longer be subscribed to.</summary>
    public const float DISABLE_NOTIFICATIONS_SEC = 300;

    private bool _isClosingForOFficial;
    private bool _isClosedRace;

    public IDrawerManager CurtainManager => curtainManager;
    public IRaceModel? SelectedRace => ContextData;

    public static bool CanSubscribe(IRaceModel race) => race.LobbyData.TimeToPost.TotalSeconds >= DISABLE_NOTIFICATIONS_SEC;

    /// <summary>Makes closing the dialog, in whatever way, lead to the lobby.</summary>
    public static void LeaveThrough(ErrorDialog dialog)
    {
        dialog.OnCloseErrorDialog -= LeaveForLobby;
        dialog.OnCloseErrorDialog += LeaveForLobby;
    }

    protected override void OnInitialize()
    {
        scrollRect.StopMovement();
        (scrollRect.Offset, tabs.Page) = (0, 0);
        ContextData.RaceUpdatedEvent += OnRaceUpdated;
        App.Model.Lobby.RacesListUpdated += OnRaceUpdated;
        _isClosedRace = CalculateIsClosedRace();
    }

    protected override void OnUninitialize()
    {
        ContextData.RaceUpdatedEvent -= OnRaceUpdated;
        App.Model.Lobby.RacesListUpdated -= OnRaceUpdated;
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        var options = TopBarControls.TopBarOptions;
        options.BackButtonStyle = EBackButtonStyle.Cross;
        options.ScreenName = Markup.Escape(SelectedRace?.LobbyData.TrackLongName ?? "");
        options.SubscribeButtonEnabled = SelectedRace != null && CanSubscribe(SelectedRace);
        options.SubscribeButtonNotification = SelectedRace?.Notifications.RaceStatus;
        options.SubscribeButtonAction = curtainManager.OpenDrawer;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!TopBarControls.TopBarOptions.SubscribeButtonEnabled || CanSubscribe(ContextData))
            return;
        TopBarControls.TopBarOptions.SubscribeButtonEnabled = false;
        curtainManager.CloseDrawer();
        TopBarControls.RebuildTopBar();
    }

    private static void LeaveForLobby()
    {
        // A log-out closes the dialog too.
        if (!App.Model.AuthToken.LoggedIn)
            return;
        App.Services.Navigation.CloseAllDialogs();
        App.Services.Navigation.Lobby.OpenLobbyScreen();
        App.Services.VideoStreaming.StopVideo();
    }

    private static void AnnounceOpening() => LeaveThrough(App.Services.Navigation.OpenInfoDialog("RACE_NEWLY_OPEN_TEXT")
        .UpdateDescriptionText("RACE_NEWLY_OPEN_TEXT")
        .UpdateMainButtonText("RACE_NEWLY_OPEN_BUTTON")
        .UpdateMainImage(IconsDatabase.IconList.Icons["Error"]));

    private bool CalculateIsClosedRace() =>
        ContextData.LobbyData is not { CardStatus: ERaceCardStatus.Open, RaceStatus: ERaceStatus.Open };

    // A cancelled race has no result to announce: RaceScreenCancelledComponent tells of it.
    private void OnRaceUpdated()
    {
        if (_isClosingForOFficial)
            return;
        var race = ContextData.LobbyData;
        if (IsShown && race is { RaceStatus: ERaceStatus.Official or ERaceStatus.Payout, VideoAvailable: false })
        {
            LeaveThrough(App.Services.Navigation.Wagering.OpenRaceOfficialDialog());
            _isClosingForOFficial = !race.IsCurrent;
        }
        else if (_isClosedRace && !CalculateIsClosedRace())
        {
            AnnounceOpening();
        }
    }
}
