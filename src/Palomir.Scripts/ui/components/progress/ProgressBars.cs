namespace Palomir.Scripts.UI.Components;

/// <summary>Shows a value from 0 to 1, or one of the server's three rating words.</summary>
public abstract class BaseProgressBar : Component
{
    public abstract float Value { get; set; }

    /// <summary>Any word but "Low", "Med" and "High", in that letter case, changes nothing.</summary>
    public virtual void SetValue(string? rating)
    {
        if (rating switch { "Low" => 0.2f, "Med" => 0.6f, "High" => 1, _ => (float?)null } is { } value)
            Value = value;
    }
}

/// <summary>
/// A bar that fills from the left and takes a colour by its value. The first value it is given shows at once; later
/// ones glide when the bar has an animation time.
/// </summary>
/// <param name="mask">
/// Clips the fill. In <see cref="EScaleType.Mask"/> mode its rounded ends, as wide as its corner radii allow, are the
/// least that the fill shows; in <see cref="EScaleType.Scale"/> mode it is the rect that grows.
/// </param>
/// <param name="fill">Grows in <see cref="EScaleType.Mask"/> mode; coloured by the value.</param>
/// <param name="bg">Coloured like the fill, so that how strongly it shows is up to its node.</param>
public sealed class CustomProgressBar(Mask? mask, Box? fill, Box? bg = null) : BaseProgressBar
{
    public enum EScaleType
    {
        Mask = 0,
        Scale = 1,
    }

    private const float SmallestAnimatedStep = 0.01f;

    private Tween? _animation;
    private float _value;
    private float _editorValue;

    /// <summary>The bar's inset from its node's left edge.</summary>
    public float MarginLeft { get; init; } = 1;

    /// <summary>The bar's inset from its node's right edge.</summary>
    public float MarginRight { get; init; } = 1;

    /// <summary>Colour stops from empty to full, each pair spanning an equal share of the values.</summary>
    public IReadOnlyList<Color> FillColors { get; init; } =
        [new(1, 0, 0, 1), new(1, 0.92156863f, 0.015686275f, 1), new(0, 1, 0, 1)];

    /// <summary>In seconds; 0 never animates.</summary>
    public float AnimationTimeNeeded { get; init; }

    public EScaleType ShowWithScale { get; init; }

    /// <summary>Set by the first change that shows at once; only then do changes animate.</summary>
    public bool Started { get; private set; }

    /// <summary>The value the bar starts with. It follows the shown value after every redraw.</summary>
    public float EditorValue
    {
        get => _editorValue;
        init => _editorValue = value;
    }

    public override float Value
    {
        get => _value;
        set => SetValue(value);
    }

    public void SetValue(float value)
    {
        // A change that shows at once also ends a glide, so that an older target never overtakes a newer value.
        _animation?.Kill();
        if (Math.Abs(_value - value) >= SmallestAnimatedStep && AnimationTimeNeeded != 0 && Node.IsActive && Started)
        {
            // A linear blend from the shown value, one step a frame, that ends on the target.
            _animation = Tween.To(() => _value, Show, value, AnimationTimeNeeded).Eased(Ease.Linear).OwnedBy(this);
            return;
        }

        Show(value);
        Started = true;
    }

    protected override void OnCreated()
    {
        _value = _editorValue;
        LayOut();
    }

    protected override void OnFirstFrame() => LayOut();

    protected override void OnResize() => LayOut();

    private float InnerWidth => Node.Width - MarginLeft - MarginRight;

    private void Show(float value)
    {
        _value = Math.Clamp(value, 0, 1);
        Redraw();
    }

    private void LayOut()
    {
        mask?.Node.AnchoredPosition = mask.Node.AnchoredPosition with { X = MarginLeft };
        fill?.Node.OffsetMax = fill.Node.OffsetMax with { X = InnerWidth };
        Redraw();
    }

    private void Redraw()
    {
        if (ShowWithScale == EScaleType.Mask && mask is not null && fill is not null)
        {
            var (left, right) = EndWidths(mask);
            fill.Node.OffsetMax = fill.Node.OffsetMax with { X = float.Lerp(left + right, right + InnerWidth, _value) };
        }
        else if (ShowWithScale == EScaleType.Scale && mask is not null)
        {
            // The right margin counts twice here: a scaled bar, full, stops one margin short of its right inset.
            mask.Node.OffsetMax = mask.Node.OffsetMax with { X = float.Lerp(0, InnerWidth - MarginRight, _value) };
        }

        _editorValue = _value;
        var color = ColorAt(_value);
        fill?.Color = color;
        bg?.Color = color;
    }

    /// <summary>A blend of the two stops of the share the value falls in; a share ends at its upper bound.</summary>
    private Color ColorAt(float value)
    {
        int count = FillColors.Count;
        if (count < 2)
            return count == 0 ? Color.Clear : FillColors[0];

        int segment = 0;
        while (segment < count - 2 && value > (segment + 1f) / (count - 1))
            segment++;
        float within = Math.Clamp(value * (count - 1) - segment, 0, 1);
        return Color.Lerp(FillColors[segment], FillColors[segment + 1], within);
    }

    /// <summary>The widths of the mask's rounded ends, which a rounded shape cannot be squeezed below.</summary>
    private static (float Left, float Right) EndWidths(Mask mask)
    {
        float half = mask.Node.Height / 2;
        return (Math.Min(mask.Radius.TopLeft, half), Math.Min(mask.Radius.TopRight, half));
    }
}

/// <summary>A row of icons, of which the first few are highlighted: one for each step of the value.</summary>
public class SpriteSwapProgressBar(
    IReadOnlyList<Picture> icons, Image? highlightedImage, Image? baseImage, Color highlightedColor, Color baseColor)
    : BaseProgressBar
{
    private float _value;

    /// <summary>Highlights the whole part of (icons + 1) × value, so that the last icon lights a little before 1.</summary>
    public override float Value
    {
        get => _value;
        set
        {
            _value = value;
            foreach (var icon in icons)
                (icon.Image, icon.Color) = (baseImage, baseColor);

            int count = Math.Min((int)((icons.Count + 1) * value), icons.Count);
            for (int i = 0; i < count; i++)
                (icons[i].Image, icons[i].Color) = (highlightedImage, highlightedColor);
        }
    }
}

/// <summary>A race's win potential, as a row of icons: one lit for a low rating, two for medium, all three for high.</summary>
public sealed class WinPotentialProgressBar(
    IReadOnlyList<Picture> icons, Image? highlightedImage, Image? baseImage, Color highlightedColor, Color baseColor)
    : SpriteSwapProgressBar(icons, highlightedImage, baseImage, highlightedColor, baseColor)
{
    public override void SetValue(string? rating)
    {
        if (rating switch { "Low" => 0.33f, "Med" => 0.66f, "High" => 0.99f, _ => (float?)null } is { } value)
            Value = value;
    }
}

/// <summary>A ring that fills clockwise around a level number, with a marker at the moving end of the fill.</summary>
/// <param name="head">Turns about the ring's centre, carrying the marker along the end of the arc.</param>
/// <param name="headColorHandler">Inside the head and turned back by as much, so that what it holds keeps still.</param>
public sealed class CircularProgressBar(Box circularBar, Node? head = null, Node? headColorHandler = null, Label? levelValue = null)
    : Component
{
    public Box Bar => circularBar;

    public Node? Head => head;

    public void SetPercents(float fraction)
    {
        circularBar.FillAmount = fraction;
        head?.Rotation = -360 * fraction;
        headColorHandler?.Rotation = 360 * fraction;
    }

    public void SetLevel(int level) => levelValue?.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
