namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Gives a list item the height of its content, and grows it in or shrinks it out. The content hangs from the item's top, so
/// the item keeps its place while the content is switched off.
/// </summary>
/// <param name="moveMask">Cuts the content off while the item is lower than it.</param>
public sealed class RaceLobbyAnimationsComponent(Node referenceSizeGroup, Mask moveMask, float animationTime = 0.5f) : Component
{
    private Tween? _tween;

    /// <summary>Raised at every step of a move.</summary>
    public event Action? AnimationTickEvent;

    private LayoutElement Layout => field ??= Node.GetOrAdd<LayoutElement>();

    /// <summary>An item that is out of the scene keeps its height.</summary>
    public Task AnimateMoveOut() => IsActiveAndEnabled ? MoveTo(0) : Task.CompletedTask;

    /// <summary>An item that is out of the scene takes its height at once.</summary>
    public Task AnimateMoveIn()
    {
        Settle();
        if (!IsActiveAndEnabled)
            return Task.CompletedTask;
        SetHeight(0);
        return MoveTo(CalculateDesiredHeight());
    }

    /// <summary>Fits the item to its content, now and a frame later. A move under way is left alone.</summary>
    public void SetDefaultSize()
    {
        Fit();
        ThreadTools.SkipFrames(Fit, 1);
    }

    public float CalculateDesiredHeight() =>
        referenceSizeGroup.Measure(Axis.Vertical).Preferred is > 0 and var preferred ? preferred : referenceSizeGroup.Height;

    protected override void OnEnable() => SetDefaultSize();

    protected override void OnDisable() => Settle();

    private Task MoveTo(float height)
    {
        _tween?.Kill();
        _tween = Tween.To(() => Layout.MinHeight, Step, height, animationTime);
        return _tween.WhenEnded();

        void Step(float value)
        {
            SetHeight(value);
            AnimationTickEvent?.Invoke();
        }
    }

    private void Settle()
    {
        _tween?.Kill();
        Fit();
    }

    private void Fit()
    {
        if (Exists && _tween is not { IsAlive: true })
            SetHeight(CalculateDesiredHeight());
    }

    private void SetHeight(float height) => (Layout.MinHeight, moveMask.Enabled) = (height, height < CalculateDesiredHeight());
}
