using Palomir.Engine.Media;

namespace Palomir.Scripts.Services;

/// <summary>Owns the live race video, so that a stream outlives its views. The two flags announce every write.</summary>
public sealed class VideoStreamingService
{
    private readonly MediaPlayer _player = new() { ForceHls = true, Muted = true };
    private readonly RequestContainer<LiveVideoRequest, LiveVideoResponseModel> _linkRequests = new();

    /// <summary>The only request whose answer is still wanted.</summary>
    private LiveVideoRequest? _awaitedRequest;

    public event Action? PlayingStateChangedEvent;

    public event Action? LoadingStateChangedEvent;

    /// <summary>The flags stay as they are: a view that hears this stops the video.</summary>
    public event Action? ErrorEvent;

    /// <summary>Playback has been asked for and not stopped.</summary>
    public bool IsStreamPlaybackStarted
    {
        get;
        private set
        {
            field = value;
            PlayingStateChangedEvent?.Invoke();
        }
    }

    /// <summary>The link is being fetched, or the stream is opening or has stalled.</summary>
    public bool IsLoading
    {
        get;
        private set
        {
            field = value;
            LoadingStateChangedEvent?.Invoke();
        }
    }

    public bool Muted
    {
        get => _player.Muted;
        set => _player.Muted = value;
    }

    public void Initialize() => Scene.Add(_player).Reported += OnMediaPlayerEvent;

    /// <summary>The surface bound last is the one that shows the video.</summary>
    public void SetRawImageAsDisplay(Picture display) => _player.Display = display;

    public void PlayVideo(string trackEventCode, CancellationToken cancellationToken)
    {
        IsStreamPlaybackStarted = true;
        IsLoading = true;
        FetchAndPlay(new LiveVideoRequest(trackEventCode), cancellationToken).Forget();
    }

    public void StopVideo()
    {
        _awaitedRequest = null;
        _linkRequests.Cancel();
        IsStreamPlaybackStarted = false;
        IsLoading = false;
        _player.Close();
    }

    private async Task FetchAndPlay(LiveVideoRequest request, CancellationToken token)
    {
        _awaitedRequest = request;
        var result = await _linkRequests.SendNew(() => request, onRetry: _ => { }, token, NetworkHelpers.DefaultTimeSpan);
        if (request != _awaitedRequest)
            return;

        if (result.IsError)
            Fail(result.ErrorInfo.ToString());
        else
            PlayStreamVideo(result.ResponseModel.RcnLiveVideoLink);
    }

    /// <summary>An answer without a link opens nothing, and the views keep their loading state.</summary>
    private void PlayStreamVideo(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;

        // The address goes to the media decoder, which would also read a local file or another protocol.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            Fail("The live video link is not a web address.");
        else if (address != _player.Address)
            _player.Open(address);
        else
            IsLoading = false;
    }

    private void Fail(string reason)
    {
        Printer.Error(LogLayer.Server, Secrets.Mask(reason));
        ErrorEvent?.Invoke();
    }

    private void OnMediaPlayerEvent(MediaEvent happened)
    {
        if (happened == MediaEvent.Error)
            ErrorEvent?.Invoke();
        else if (happened != MediaEvent.Finished)
            IsLoading = happened is MediaEvent.StartedBuffering or MediaEvent.Stalled;
    }
}
