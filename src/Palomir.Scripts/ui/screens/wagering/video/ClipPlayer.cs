using Palomir.Engine.Media;

namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>Plays a clip while its node is active, with a spinner for as long as there is nothing to see.</summary>
public sealed class ClipPlayer(Func<string> address, Picture display, NewLoadingCircle loadingIndicator) : Component
{
    private readonly MediaPlayer _player = new() { Display = display };

    // Only waiting and its end move the spinner: an error, the end of the clip or its closing leave it as it was.
    protected override void OnCreated() => Node.Add(_player).Reported += happened =>
    {
        if (happened is MediaEvent.StartedBuffering or MediaEvent.Stalled)
            loadingIndicator.SetLoading(true);
        else if (happened is MediaEvent.Started or MediaEvent.Unstalled)
            loadingIndicator.SetLoading(false);
    };

    protected override void OnEnable()
    {
        if (Uri.TryCreate(address(), UriKind.Absolute, out var clip))
            _player.Open(clip);
    }
}
