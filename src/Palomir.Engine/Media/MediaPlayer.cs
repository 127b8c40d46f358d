namespace Palomir.Engine.Media;

public enum MediaEvent
{
    /// <summary>A video has been opened, and its first frame is awaited.</summary>
    StartedBuffering,
    Started,
    Stalled,
    Unstalled,
    Finished,
    Closing,
    Error,
}

/// <summary>Plays one video at a time into a picture, and says how it is going.</summary>
public sealed class MediaPlayer : Component
{
    /// <summary>This many seconds without a frame are a stall.</summary>
    private const float StallSeconds = 1;

    /// <summary>This many are a failure.</summary>
    private const float GiveUpSeconds = 20;

    private IVideoStream? _stream;
    private Image? _frame;
    private MediaEvent _phase;
    private float _secondsWithoutFrame;

    public event Action<MediaEvent>? Reported;

    /// <summary>What is open, whether or not it still plays.</summary>
    public Uri? Address { get; private set; }

    /// <summary>Reads every address as an HLS playlist, whatever it looks like.</summary>
    public bool ForceHls { get; init; }

    public bool Muted
    {
        get;
        set
        {
            field = value;
            _stream?.Muted = value;
        }
    }

    /// <summary>Shows the video, and nothing while there is none.</summary>
    public Picture? Display
    {
        get;
        set
        {
            field?.Image = null;
            (field = value)?.Image = _frame;
        }
    }

    /// <summary>Closes what is open and starts to play the address.</summary>
    public void Open(Uri address)
    {
        Close();
        (Address, _secondsWithoutFrame) = (address, 0);
        _stream = Host.Current.OpenVideo(address, ForceHls);
        _stream.Muted = Muted;
        Enter(MediaEvent.StartedBuffering);
    }

    public void Close()
    {
        if (Address == null)
            return;

        Address = null;
        Show(null);
        End(MediaEvent.Closing);
    }

    protected internal override void OnUpdate()
    {
        if (_stream == null)
            return;

        // Frame time is capped, so a spell in the background, where no frames run, does not count as a stall.
        _secondsWithoutFrame += Time.Delta;
        if (_stream.TakeFrame() is { } frame)
        {
            _secondsWithoutFrame = 0;
            Show(frame);
            if (_phase is MediaEvent.StartedBuffering or MediaEvent.Stalled)
                Enter(_phase == MediaEvent.Stalled ? MediaEvent.Unstalled : MediaEvent.Started);
        }
        else if (_stream.State == VideoStreamState.Ended && _frame != null)
        {
            End(MediaEvent.Finished);
        }
        else if (_stream.State != VideoStreamState.Running || _secondsWithoutFrame > GiveUpSeconds)
        {
            End(MediaEvent.Error);
        }
        else if (_secondsWithoutFrame > StallSeconds && _phase is (MediaEvent.Started or MediaEvent.Unstalled))
        {
            Enter(MediaEvent.Stalled);
        }
    }

    protected override void OnDisable() => Close();

    protected internal override void OnAppQuit() => Close();

    private void Show(Image? frame)
    {
        _frame = frame;
        Display?.Image = frame;
    }

    private void End(MediaEvent reason)
    {
        _stream?.Dispose();
        _stream = null;
        Enter(reason);
    }

    private void Enter(MediaEvent phase) => Reported?.Invoke(_phase = phase);
}
