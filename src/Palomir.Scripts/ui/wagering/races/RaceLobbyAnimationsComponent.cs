namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Gives a list item the height of its content, and grows it in or shrinks it out. The content hangs from the item's top, so
/// the item keeps its place while the content is switched off.
/// </summary>
/// <param name="moveMask">Cuts the content off while the item is lower than it.</param>
public sealed class RaceLobbyAnimationsComponent(Node referenceSizeGroup, Mask moveMask, float animationTime = 0.5f) : Component
{
    private Tween? _tween;
    private CancellationTokenSource? _token;

    /// <summary>Raised at every step of a move.</summary>
    public event Action? AnimationTickEvent;

    private LayoutElement Layout => field ??= Node.GetOrAdd<LayoutElement>();

    /// <summary>
    /// Completes when the move's time is over, or at once when the item is disabled. An inactive item keeps its height.
    /// </summary>
    public Task AnimateMoveOut() => Move(0, settlesIdle: false);

    /// <summary>Grows the item from the height it has. An inactive item takes its full height at once.</summary>
    public Task AnimateMoveIn() => Move(CalculateDesiredHeight(), settlesIdle: true);

    /// <summary>Fits the item to its content a frame later.</summary>
    public void SetDefaultSize() => FitNextFrame().Forget();

    public float CalculateDesiredHeight() =>
        referenceSizeGroup.Measure(Axis.Vertical).Preferred is > 0 and var preferred ? preferred : referenceSizeGroup.Height;

    protected override void OnEnable() => FitNextFrame().Forget();

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        SetHeight(CalculateDesiredHeight());
        _token?.Cancel();
    }

    private async Task Move(float height, bool settlesIdle)
    {
        _tween?.Kill();
        var token = _token = new CancellationTokenSource();
        if (IsActiveAndEnabled)
        {
            _tween = Tween.To(() => Layout.MinHeight, Step, height, animationTime);
            try
            {
                await Wait.Seconds(animationTime, token.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
        else if (settlesIdle)
        {
            SetHeight(height);
        }

        if (_token == token)
            _token = null;

        void Step(float value)
        {
            SetHeight(value);
            AnimationTickEvent?.Invoke();
        }
    }

    private async Task FitNextFrame()
    {
        await Wait.NextFrame();
        if (Exists)
            SetHeight(CalculateDesiredHeight());
    }

    private void SetHeight(float height) => (Layout.MinHeight, moveMask.Enabled) = (height, height < CalculateDesiredHeight());
}
