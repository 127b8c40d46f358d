namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>Fades the controls out while there is a picture to watch. A tap brings them back, and another hides them.</summary>
/// <param name="interfaceOverlay">On the element that holds the controls.</param>
public sealed class VideoOverlayControls(Button showOverlayButton, Button hideOverlayButton, CanvasGroup interfaceOverlay)
    : Component
{
    private const float DELAY_TO_HIDE_INTERFACE_SEC = 2.5f;
    private const float FADE_DURATION_SEC = 0.2f;

    /// <summary>The fade that runs now; a new one takes its place.</summary>
    private Tween? _fade;
    private Tween? _fadeOut;
    private Routine? _hideTimer;

    private static VideoStreamingService Video => App.Services.VideoStreaming;

    private static bool HasPicture => Video is { IsStreamPlaybackStarted: true, IsLoading: false };

    public void SwitchOverlayState()
    {
        if (HasPicture)
            HideInterfaceAfterDelay();
        else
            ShowOverlay();
    }

    public void ShowOverlay()
    {
        (interfaceOverlay.Interactable, interfaceOverlay.BlocksInput) = (true, true);
        interfaceOverlay.SetActive(true);
        Fade(1);
        HideInterfaceAfterDelay();
    }

    public void HideOverlay()
    {
        StopInterfaceHiding();
        if (!HasPicture)
            return;
        (interfaceOverlay.Interactable, interfaceOverlay.BlocksInput) = (false, false);
        _fadeOut = Fade(0).OnComplete(() =>
        {
            interfaceOverlay.SetActive(false);
            _fadeOut = null;
        });
    }

    public void HideInterfaceAfterDelay()
    {
        if (!HasPicture)
            return;
        StopInterfaceHiding();
        _hideTimer = StartRoutine(HideLater());
    }

    /// <summary>Cancels the pending hide, and brings back at once controls that were fading out.</summary>
    public void StopInterfaceHiding()
    {
        _hideTimer?.Stop();
        _hideTimer = null;
        if (_fadeOut is { IsAlive: true })
        {
            _fadeOut.Kill();
            interfaceOverlay.Alpha = 1;
        }

        _fadeOut = null;
    }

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

    private IEnumerator<Yield> HideLater()
    {
        yield return Yield.Seconds(DELAY_TO_HIDE_INTERFACE_SEC);
        _hideTimer = null;
        HideOverlay();
    }

    private Tween Fade(float alpha)
    {
        _fade?.Kill();
        return _fade = interfaceOverlay.TweenAlpha(alpha, FADE_DURATION_SEC);
    }
}

/// <summary>The sound switch; on means muted. The state is the service's, so every view of the video shares it.</summary>
public sealed class VideoMuteToggleComponent(Toggle muteToggle, Picture toggleImage, Image soundOn, Image soundOff) : Component
{
    public void SetMuted(bool muted) =>
        (App.Services.VideoStreaming.Muted, toggleImage.Image) = (muted, muted ? soundOff : soundOn);

    protected override void OnEnable()
    {
        muteToggle.ValueChanged -= SetMuted;
        muteToggle.ValueChanged += SetMuted;
        muteToggle.SetWithoutNotify(App.Services.VideoStreaming.Muted);
        SetMuted(muteToggle.IsOn);
    }

    protected override void OnDisable() => muteToggle.ValueChanged -= SetMuted;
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
