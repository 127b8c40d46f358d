using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>One view of the live video. It remembers the wish to watch, and restores the stream when shown again.</summary>
public sealed class VideoPlayer(
    Node background, Picture displayImage, Button playButton, Button pauseButton, NewLoadingCircle loadingCircle) : Component
{
    private const string VIDEO_NOT_AVAILABLE = "VIDEO_NOT_AVAILABLE";
    private const float ErrorSeconds = 3;

    private string _currentTrackEventCode = "";
    private bool _streamShouldPlay;
    private bool _fullScreenEntered;

    public IRaceModel? CurrentRace { get; private set; }

    private static VideoStreamingService Video => App.Services.VideoStreaming;

    /// <summary>Adopts a stream that is already running, or switches it when the race is another track's.</summary>
    public void Initialize(IRaceModel race)
    {
        CurrentRace = race;
        if (!Video.IsStreamPlaybackStarted)
            return;

        if (string.IsNullOrEmpty(_currentTrackEventCode))
            (_streamShouldPlay, _currentTrackEventCode) = (true, race.LobbyData.TrackEventCode ?? "");
        else if (race.LobbyData.TrackEventCode != _currentTrackEventCode)
            PlayStream();
    }

    public void PlayStream()
    {
        (_streamShouldPlay, _currentTrackEventCode) = (true, CurrentRace?.LobbyData.TrackEventCode ?? "");
        Video.PlayVideo(_currentTrackEventCode, Lifetime);
    }

    /// <param name="streamShouldPlay">Keep the wish to play, if there is one.</param>
    public void StopStream(bool streamShouldPlay)
    {
        _streamShouldPlay &= streamShouldPlay;
        Video.StopVideo();
    }

    protected override void OnCreated()
    {
        playButton.Clicked += PlayStream;
        pauseButton.Clicked += () => StopStream(streamShouldPlay: false);
        SwitchPlayerPlayingState();
    }

    protected override void OnEnable()
    {
        Video.LoadingStateChangedEvent += SwitchPlayerPlayingState;
        Video.PlayingStateChangedEvent += SwitchPlayerPlayingState;
        Video.ErrorEvent += OnError;
        Video.SetRawImageAsDisplay(displayImage);

        // A stream that ended in full screen is not started again here.
        if (_streamShouldPlay && !Video.IsStreamPlaybackStarted)
        {
            if (_fullScreenEntered)
                _streamShouldPlay = false;
            else
                PlayStream();
        }

        _fullScreenEntered = false;
        SwitchPlayerPlayingState();
    }

    protected override void OnDisable()
    {
        Video.LoadingStateChangedEvent -= SwitchPlayerPlayingState;
        Video.PlayingStateChangedEvent -= SwitchPlayerPlayingState;
        Video.ErrorEvent -= OnError;

        // The stream runs on while the full screen takes over, or while only something around this player hides it.
        var topScreen = UIManager.ScreenManager.CurrentView;
        if (topScreen is RaceStreamScreen)
            _fullScreenEntered = true;
        else if (!(topScreen is RaceInfoScreen && Node.ActiveSelf))
            StopStream(streamShouldPlay: true);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            StopStream(streamShouldPlay: true);
        else if (_streamShouldPlay)
            PlayStream();
    }

    private void SwitchPlayerPlayingState()
    {
        background.SetActive(Video.IsStreamPlaybackStarted);
        pauseButton.SetActive(Video.IsStreamPlaybackStarted && !Video.IsLoading);
        playButton.SetActive(!Video.IsStreamPlaybackStarted && !Video.IsLoading);
        loadingCircle.SetLoading(Video.IsLoading);
    }

    private void OnError()
    {
        StopStream(streamShouldPlay: false);
        App.Services.Navigation.OpenHintDialog()
            .SetImage(EHintImage.Error, BaseView.ERROR_COLOR)
            .SetupText(LocalizationProvider.GetString(VIDEO_NOT_AVAILABLE))
            .SetupCloseConditions(EHintCloseConditions.Delay)
            .SetupCloseDelay(ErrorSeconds)
            .SetTextOffset(new Insets(Left: 7, Right: 15, Top: 15, Bottom: 37));
    }
}

/// <summary>Shows the track's picture while nothing plays, and the player when the race has video.</summary>
public sealed class VideoBlock(VideoPlayer player, Node trackImage) : BaseRaceDataComponent
{
    /// <summary>A track starts to broadcast this long before its first race.</summary>
    private const int MINUTES_BEFORE_STREAM = 30;

    protected override void OnEnable()
    {
        App.Services.VideoStreaming.PlayingStateChangedEvent += OnStreamPlayingStateChanged;
        OnStreamPlayingStateChanged();
    }

    protected override void OnDisable() => App.Services.VideoStreaming.PlayingStateChangedEvent -= OnStreamPlayingStateChanged;

    protected override void OnRaceChanged()
    {
        var record = Race.LobbyData;
        bool isOnAir = Race.BasicData.RaceId.RaceNumber != 1 || record.TimeToPost.TotalMinutes < MINUTES_BEFORE_STREAM;
        bool hasPlayer = isOnAir && record.VideoAvailable && !string.IsNullOrEmpty(record.TrackEventCode);
        if (hasPlayer)
            player.Initialize(Race);
        player.SetActive(hasPlayer);
    }

    private void OnStreamPlayingStateChanged() => trackImage.SetActive(!App.Services.VideoStreaming.IsStreamPlaybackStarted);
}
