namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>The live video over the whole display, in landscape.</summary>
[SealedScreen, DialogBlocked, StreamingScreen]
public sealed class RaceStreamScreen(FlipOrientationComponent flipOrientation)
    : BaseDataContextScreen<IRaceModel>, ISelectedRaceView
{
    private bool _isFlipping;
    private bool _isClosingForOFficial;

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
        App.Services.VideoStreaming.ErrorEvent -= FlipScreenOnStreamOff;
        App.Services.VideoStreaming.ErrorEvent += FlipScreenOnStreamOff;
        App.Model.Lobby.RacesListUpdated -= OnRaceUpdated;
        App.Model.Lobby.RacesListUpdated += OnRaceUpdated;
        ListenToRace();
    }

    protected override void OnDisable()
    {
        App.Services.VideoStreaming.ErrorEvent -= FlipScreenOnStreamOff;
        App.Model.Lobby.RacesListUpdated -= OnRaceUpdated;
        ContextData?.RaceUpdatedEvent -= OnRaceUpdated;
    }

    // The race is followed while the screen is active, which it already is when the race is handed to it.
    protected override void OnInitialize()
    {
        if (IsActiveAndEnabled)
            ListenToRace();
    }

    protected override void OnUninitialize() => ContextData.RaceUpdatedEvent -= OnRaceUpdated;

    private void ListenToRace()
    {
        ContextData?.RaceUpdatedEvent -= OnRaceUpdated;
        ContextData?.RaceUpdatedEvent += OnRaceUpdated;
    }

    private void FlipScreenOnStreamOff()
    {
        if (App.Services.VideoStreaming.IsStreamPlaybackStarted || _isFlipping)
            return;
        flipOrientation.FlipScreen();
        _isFlipping = true;
    }

    private void OnRaceUpdated()
    {
        if (_isClosingForOFficial)
            return;
        if (!IsShown || SelectedRace?.LobbyData is not { RaceStatus: >= ERaceStatus.Official, VideoAvailable: false })
            return;

        var navigation = App.Services.Navigation;
        navigation.CloseAllDialogs();
        navigation.Lobby.OpenLobbyScreen();
        App.Services.VideoStreaming.StopVideo();
        TellOnceDialogsAreGone().Forget();
        _isClosingForOFficial = true;
    }

    // Dialogs closed here go at the end of the frame, and the race card's cancelled dialog closes every dialog as it goes.
    private static async Task TellOnceDialogsAreGone()
    {
        await Wait.NextFrame();
        App.Services.Navigation.Wagering.OpenRaceOfficialDialog();
    }
}
