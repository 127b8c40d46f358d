namespace Palomir.Scripts.UI.Components;

/// <summary>A button that shows that its request is running, and takes no taps meanwhile.</summary>
public class WebLoadingButton(
    Box background, CustomButton.ColorScheme colorScheme, StaticTextLabel caption, NewLoadingCircle spinner)
    : CustomButton(background, colorScheme)
{
    private readonly string? _defaultTextKey = caption.Key;
    private readonly Color _captionColor = caption.Label.Color;

    public StaticTextLabel Caption => caption;

    /// <summary>The caption's colour while the button takes no taps; without one the caption keeps its own.</summary>
    public Color? DisabledCaptionColor { get; set; }

    /// <summary>The caption while loading; without one the caption stays.</summary>
    public string? LoadingTextKey { get; init; }

    public bool IsLoading { get; set; }

    public virtual void SetLoading(bool isLoading)
    {
        spinner.SetLoading(isLoading);
        Interactable = !isLoading;
        IsLoading = isLoading;
        if (!string.IsNullOrEmpty(LoadingTextKey))
            caption.UsedKey = isLoading ? LoadingTextKey : _defaultTextKey;
    }

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (DisabledCaptionColor is { } disabled)
            caption.Label.Color = state == ControlState.Disabled ? disabled : _captionColor;
    }
}

/// <summary>A loading button whose arrow gives way to the spinner.</summary>
public sealed class WebLoadingCaption(Box background, StaticTextLabel caption, NewLoadingCircle spinner, Node proceedImage)
    : WebLoadingButton(background, ColorScheme.Custom, caption, spinner)
{
    public override void SetLoading(bool isLoading)
    {
        base.SetLoading(isLoading);
        proceedImage.SetActive(!isLoading);
    }
}

/// <summary>A turning ring that fades in, and whose node is active only while it is loading.</summary>
public sealed class NewLoadingCircle(Node ring, CanvasGroup group, bool isLoading = false) : Component
{
    private const float ROTATE_SPEED = 200;
    private const float FADE_TIME = 0.3f;

    private bool _isLoading = isLoading;

    public void SetLoading(bool isLoading)
    {
        if (isLoading && !_isLoading)
        {
            group.Alpha = 0;
            group.TweenAlpha(1, FADE_TIME);
        }

        SetActive(_isLoading = isLoading);
    }

    protected override void OnCreated() => SetActive(_isLoading);

    protected override void OnFirstFrame() => SetLoading(_isLoading);

    protected override void OnUpdate() => ring.Rotation = (ring.Rotation - ROTATE_SPEED * Time.Delta) % 360;
}
