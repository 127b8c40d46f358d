namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>The live video over the whole display, in landscape.</summary>
[SealedScreen, DialogBlocked, StreamingScreen]
public sealed class RaceStreamScreen(FlipOrientationComponent flipOrientation)
    : BaseDataContextScreen<IRaceModel>, ISelectedRaceView
{
    private bool _isLeaving;

    public IRaceModel? SelectedRace => ContextData;

    public override Orientation DesiredOrientation => Orientation.LandscapeLeft;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
        SystemUtils.SetStatusBarColor(Color.Clear);
    }

    // The player below has been enabled by now, so it hears of an error first and stops the stream.
    protected override void OnEnable()
    {
        App.Services.VideoStreaming.ErrorEvent += FlipScreenOnStreamOff;
        App.Model.Lobby.RacesListUpdated += OnRaceUpdated;
    }

    protected override void OnDisable()
    {
        App.Services.VideoStreaming.ErrorEvent -= FlipScreenOnStreamOff;
        App.Model.Lobby.RacesListUpdated -= OnRaceUpdated;
    }

    protected override void OnInitialize() => ContextData.RaceUpdatedEvent += OnRaceUpdated;

    protected override void OnUninitialize() => ContextData.RaceUpdatedEvent -= OnRaceUpdated;

    private void FlipScreenOnStreamOff()
    {
        if (!App.Services.VideoStreaming.IsStreamPlaybackStarted && Replace(ref _isLeaving, true))
            flipOrientation.FlipScreen();
    }

    private void OnRaceUpdated()
    {
        if (!IsShown || SelectedRace?.LobbyData is not { RaceStatus: >= ERaceStatus.Official, VideoAvailable: false })
            return;

        if (!Replace(ref _isLeaving, true))
            return;

        // A cancelled race has no result to announce. The race card below tells of it once it is uncovered.
        if (SelectedRace.LobbyData.RaceStatus == ERaceStatus.Cancelled)
        {
            App.Services.VideoStreaming.StopVideo();
            flipOrientation.FlipScreen();
            return;
        }

        var navigation = App.Services.Navigation;
        navigation.CloseAllDialogs();
        navigation.Lobby.OpenLobbyScreen();
        App.Services.VideoStreaming.StopVideo();
        navigation.Wagering.OpenRaceOfficialDialog();
    }
}
