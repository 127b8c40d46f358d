namespace Palomir.Scripts.UI.Components;

/// <summary>The sliding on-off switch. The knob rests <paramref name="offset"/> to either side of the track's middle.</summary>
public sealed class Switch(Graphic background, Node knob, float offset) : Control, IClickHandler
{
    private const float SlideSeconds = 0.2f;

    private bool _isOn;
    private Tween? _slide;

    public event Action<bool>? ValueChangedEvent;

    public Color OnBackgroundColor { get; init; }

    public Color OffBackgroundColor { get; init; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, silent: false);
    }

    /// <param name="silent">Neither animate nor raise the event, as when showing a stored value.</param>
    public void Set(bool value, bool silent)
    {
        if (!Replace(ref _isOn, value))
            return;

        Show(instant: silent);
        if (!silent)
            ValueChangedEvent?.Invoke(value);
    }

    /// <summary>Only the switch's own flag decides; a group that is not interactable does not.</summary>
    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(instant: true);
    }

    /// <summary>A change made between enabling and the first frame shows at once, not as a slide.</summary>
    protected override void OnFirstFrame() => Show(instant: true);

    private void Show(bool instant)
    {
        _slide?.Kill();
        _slide = new TweenSequence()
            .Join(background.TweenColor(IsOn ? OnBackgroundColor : OffBackgroundColor, SlideSeconds))
            .Join(knob.TweenPosition(knob.AnchoredPosition with { X = IsOn ? offset : -offset }, SlideSeconds));
        if (instant)
            _slide.Kill(complete: true);
    }
}
