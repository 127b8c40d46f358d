/*
 * Drives one graphic's colour with two per-frame routines, a gradient loop and an alpha fade,
 * which can run together. They meet in _fadeAlpha: while the loop runs, the fade only stores its
 * factor there and the loop multiplies it into the colour it writes; otherwise the fade sets the
 * alpha itself. OnCreated saves the starting colour and may hide the graphic, OnEnable starts the
 * loop, and OnFirstFrame starts the fade-in. Timing comes either from summed frame deltas or from
 * the app's clock, which keeps separate instances in step.
 */
namespace Palomir.Scripts.UI;

/// <summary>Runs a graphic's colour along a gradient, and fades it in and out.</summary>
public sealed class GraphicColorAnimation(Graphic graphic) : Component
{
    private Graphic[] _childGraphics = [];
    private Color? _originalColor;
    private float _fadeAlpha;
    private Routine? _fade;
    private Routine? _colors;

    public event Action<Color>? OnColorChanged;

    public bool StartTransparent { get; init; }
    public bool AutoFadeIn { get; init; } = true;

    /// <summary>Fades out at the end of the colour loop.</summary>
    public bool AutoFadeOut { get; set; }

    public bool AutoAnimateColors { get; init; } = true;
    public bool ColorGradientAffectsAlpha { get; init; } = true;
    public bool AnimateChildrenGraphicAlpha { get; init; }
    public bool Loop { get; init; } = true;
    public float FadeDuration { get; init; } = 1;
    public float ColorsLoopDuration { get; init; } = 10;
    public Gradient ColorGradient { get; set; } = new([]);

    /// <summary>Follows the time since the app started, so that all such animations keep in step.</summary>
    public bool UseGlobalTime { get; init; }

    public Graphic Graphic { get; set; } = graphic;
    public float CurrentAlpha => Graphic.Color.A;

    /// <summary>The colour from before any animation.</summary>
    public Color OriginalGraphicColor
    {
        // Until a colour has been saved or assigned, this follows the graphic's present colour.
        get => _originalColor ?? Graphic.Color;
        set => _originalColor = value;
    }

    private bool IsFading => _fade is { IsRunning: true };
    /// <summary>
    /// On the shared clock the fade window is the app's first FadeDuration seconds, so a component
    /// created later skips the fade.
    /// </summary>
    private bool IsGlobalFadeOver => UseGlobalTime && Time.Elapsed > FadeDuration;

    public static int GetGlobalLoopsAmount(float animationDuration) => (int)(Time.Elapsed / animationDuration);

    /// <summary>
    /// With a 10-second loop at 25 seconds, this gives 5 and GetGlobalLoopsAmount gives 2.
    /// </summary>
    public static float GetGlobalAnimationTime(float animationDuration) => (float)(Time.Elapsed % animationDuration);

    public static void SetGraphicColor(Graphic graphic, Color color) => graphic.Color = color;

    public static void SetGraphicAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    public void SetGraphicColor(Color color)
    {
        SetGraphicColor(Graphic, color);
        // Children take only the alpha and keep their own hue.
        foreach (var child in _childGraphics)
            SetGraphicAlpha(child, color.A);
    }

    /// <summary>Fades to <paramref name="value"/> from its opposite, whatever the alpha is now.</summary>
    public void Fade(float value, Action? onFade = null)
    {
        if (IsGlobalFadeOver)
        {
            SetAlpha(value);
            return;
        }

        _fade?.Stop();
        _fade = StartRoutine(FadeTo(value, onFade));
    }

    public void FadeImmediate(float value)
    {
        // Saved before the alpha changes, or the faded alpha would be taken for the original.
        _originalColor ??= Graphic.Color;
        SetAlpha(value);
    }

    public void StartColorsAnimation()
    {
        StopColorsAnimation();
        _colors = StartRoutine(RunColors());
    }

    public void StopColorsAnimation() => _colors?.Stop();

    protected override void OnCreated()
    {
        if (AnimateChildrenGraphicAlpha)
            _childGraphics = [.. Node.GetAllInChildren<Graphic>()];
        // A colour assigned earlier is kept, and saving must come before SetAlpha(0) below.
        _originalColor ??= Graphic.Color;
        if (StartTransparent || (AutoFadeIn && !IsGlobalFadeOver))
            SetAlpha(0);

        // The two fades must fit in one loop: with a fade of 1 second, the loop needs at least 2.
        if (AutoFadeIn && AutoFadeOut && ColorsLoopDuration < 2 * FadeDuration)
        {
            Log.Error("Can't auto fade out, because loop duration isn't long enough!");
            AutoFadeOut = false;
        }
    }

    protected override void OnEnable()
    {
        if (AutoAnimateColors)
            StartColorsAnimation();
    }

    protected override void OnFirstFrame()
    {
        if (AutoFadeIn && !IsGlobalFadeOver)
            Fade(1);
    }

    private void SetAlpha(float alpha) => SetGraphicColor(Graphic.Color.WithAlpha(alpha));

    private IEnumerator<Yield> FadeTo(float value, Action? onFade)
    {
        for (var time = 0f; UseGlobalTime ? !IsGlobalFadeOver : time <= FadeDuration;)
        {
            time = UseGlobalTime ? GetGlobalAnimationTime(FadeDuration) : time + Time.Delta;
            // Fading to 0 over 1 second, the step at 0.25 gives an alpha of 0.75.
            ShowFade(float.Lerp(1 - value, value, time < FadeDuration ? time / FadeDuration : 1));
            yield return Yield.Frame;
        }

        // The alpha stays where the last step put it; only the factor that a colour loop applies takes the end value.
        onFade?.Invoke();
        _fadeAlpha = value;
    }

    // A running colour loop applies the fade itself.
    private void ShowFade(float alpha)
    {
        _fadeAlpha = alpha;
        if (_colors is not { IsRunning: true })
            SetAlpha(alpha);
    }

    private IEnumerator<Yield> RunColors()
    {
        // Global time wraps within the loop duration and can't show that a single run is over, so
        // that case compares the clock with this end.
        var end = Time.Elapsed + ColorsLoopDuration;
        for (var time = 0f; Loop || (UseGlobalTime ? Time.Elapsed <= end : time <= ColorsLoopDuration);)
        {
            time = UseGlobalTime ? GetGlobalAnimationTime(ColorsLoopDuration) : time + Time.Delta;
            if (Loop && time > ColorsLoopDuration)
                time = 0;

            var color = ColorGradient.Evaluate(time / ColorsLoopDuration);
            var alpha = ColorGradientAffectsAlpha ? color.A : CurrentAlpha;
            // A gradient alpha of 0.8 halfway through a fade-in gives 0.4.
            Graphic.Color = color.WithAlpha(IsFading ? alpha * _fadeAlpha : alpha);
            OnColorChanged?.Invoke(Graphic.Color);

            // With the defaults this starts at second 9 of 10. Without the IsFading test, the fade
            // would restart on each frame and not progress.
            if (AutoFadeOut && !IsFading && time >= ColorsLoopDuration - FadeDuration)
                Fade(0);
            yield return Yield.Frame;
        }
    }
}
