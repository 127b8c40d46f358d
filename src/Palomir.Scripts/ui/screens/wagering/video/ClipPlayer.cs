using Palomir.Engine.Media;

namespace Palomir.Scripts.UI.Screens.Video;

/// <summary>Plays a clip while its node is active, with a spinner for as long as there is nothing to see.</summary>
public sealed class ClipPlayer(Func<string> address, Picture display, NewLoadingCircle loadingIndicator) : Component
{
    private readonly MediaPlayer _player = new() { Display = display };

    protected override void OnCreated() => Node.Add(_player).Reported += happened =>
    {
        if (happened != MediaEvent.Error)
            loadingIndicator.SetLoading(happened is MediaEvent.StartedBuffering or MediaEvent.Stalled);
    };

    protected override void OnEnable()
    {
        if (Uri.TryCreate(address(), UriKind.Absolute, out var clip))
            _player.Open(clip);
    }
}
