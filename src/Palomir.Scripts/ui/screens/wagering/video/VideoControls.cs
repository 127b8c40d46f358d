namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>Fades the controls out while there is a picture to watch. A tap brings them back, and another hides them.</summary>
public sealed class VideoOverlayControls(Button showOverlayButton, Button hideOverlayButton, CanvasGroup interfaceOverlay)
    : Component
{
    private const float DELAY_TO_HIDE_INTERFACE_SEC = 2.5f;
    private const float FADE_DURATION_SEC = 0.2f;

    private Tween? _fade;
    private Routine? _hideTimer;

    private static VideoStreamingService Video => App.Services.VideoStreaming;

    private static bool HasPicture => Video is { IsStreamPlaybackStarted: true, IsLoading: false };

    protected override void OnCreated()
    {
        showOverlayButton.Clicked += ShowOverlay;
        hideOverlayButton.Clicked += HideOverlay;
    }

    protected override void OnEnable()
    {
        Video.LoadingStateChangedEvent += SwitchOverlayState;
        Video.PlayingStateChangedEvent += SwitchOverlayState;
        SwitchOverlayState();
    }

    protected override void OnDisable()
    {
        Video.LoadingStateChangedEvent -= SwitchOverlayState;
        Video.PlayingStateChangedEvent -= SwitchOverlayState;
    }

    /// <summary>Brings the controls back while there is no picture, and otherwise lets those on view fade in a while.</summary>
    private void SwitchOverlayState()
    {
        if (HasPicture)
            StartHideTimer();
        else
            ShowOverlay();
    }

    private void ShowOverlay()
    {
        Fade(visible: true);
        StartHideTimer();
    }

    private void StartHideTimer()
    {
        if (!HasPicture)
            return;
        StopInterfaceHiding();
        _hideTimer = StartRoutine(HideInterfaceAfterDelay());
    }

    /// <summary>Cancels the pending hide, and brings back at once controls that were fading out.</summary>
    private void StopInterfaceHiding()
    {
        _hideTimer?.Stop();
        _hideTimer = null;
        if (_fade is not { IsAlive: true } || interfaceOverlay.BlocksInput)
            return;
        _fade.Kill();
        (interfaceOverlay.Alpha, interfaceOverlay.BlocksInput) = (1, true);
    }

    private void HideOverlay()
    {
        if (HasPicture)
            Fade(visible: false);
    }

    private IEnumerator<Yield> HideInterfaceAfterDelay()
    {
        yield return Yield.Seconds(DELAY_TO_HIDE_INTERFACE_SEC);
        HideOverlay();
    }

    private void Fade(bool visible)
    {
        _hideTimer?.Stop();
        _fade?.Kill();
        _fade = interfaceOverlay.TweenAlpha(visible ? 1 : 0, FADE_DURATION_SEC);
        interfaceOverlay.BlocksInput = visible;
    }
}

/// <summary>The sound switch; on means muted. The state is the service's, so every view of the video shares it.</summary>
public sealed class VideoMuteToggleComponent(Toggle muteToggle, Picture toggleImage, Image soundOn, Image soundOff) : Component
{
    protected override void OnCreated() => muteToggle.ValueChanged += SetMuted;

    protected override void OnEnable()
    {
        muteToggle.SetWithoutNotify(App.Services.VideoStreaming.Muted);
        toggleImage.Image = muteToggle.IsOn ? soundOff : soundOn;
    }

    private void SetMuted(bool muted) =>
        (App.Services.VideoStreaming.Muted, toggleImage.Image) = (muted, muted ? soundOff : soundOn);
}

/// <summary>Goes from the race card to full screen, or back.</summary>
public sealed class FlipOrientationComponent(Button flipScreenButton, bool isHorizontalOrientation) : Component
{
    public void FlipScreen()
    {
        if (isHorizontalOrientation)
            App.Services.Navigation.ForceBack();
        else if (Node.GetInParent<VideoPlayer>()?.CurrentRace is { } race)
            App.Services.Navigation.Wagering.OpenRaceStreamScreen(race);
    }

    protected override void OnCreated() => flipScreenButton.Clicked += FlipScreen;
}
