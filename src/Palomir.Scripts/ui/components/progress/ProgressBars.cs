namespace Palomir.Scripts.UI.Components;

/// <summary>Shows a value from 0 to 1, or one of the server's three rating words.</summary>
public abstract class BaseProgressBar : Component
{
    public abstract float Value { get; set; }

    /// <summary>Any word but "Low", "Med" and "High" changes nothing.</summary>
    public void SetValue(string? rating)
    {
        if (rating switch { "Low" => 0.2f, "Med" => 0.6f, "High" => 1, _ => (float?)null } is { } value)
            Value = value;
    }
}

/// <summary>A bar that fills from the left. The first value it is given shows at once; later ones may glide.</summary>
public sealed class CustomProgressBar(Box fill) : BaseProgressBar
{
    private const float SmallestAnimatedStep = 0.01f;

    private bool _started;
    private Tween? _glide;

    /// <summary>Colours by value, for a bar that is not to keep its own.</summary>
    public Gradient? FillColors { get; init; }

    /// <summary>In seconds; 0 never animates.</summary>
    public float AnimationTimeNeeded { get; init; }

    public override float Value
    {
        get => fill.FillAmount;
        set => SetValue(value);
    }

    public void SetValue(float value)
    {
        _glide?.Kill();
        if (_started && Node.IsActive && AnimationTimeNeeded > 0 && Math.Abs(value - Value) >= SmallestAnimatedStep)
            _glide = Tween.To(() => Value, Draw, value, AnimationTimeNeeded).Eased(Ease.Linear).OwnedBy(this);
        else
            Draw(value);
        _started = true;
    }

    private void Draw(float value)
    {
        fill.FillAmount = value;
        fill.Color = FillColors?.Evaluate(Value) ?? fill.Color;
    }
}

/// <summary>A ring that fills clockwise around a level number.</summary>
public sealed class CircularProgressBar(Box circularBar, Label? levelValue = null) : Component
{
    public Box Bar => circularBar;

    public void SetPercents(float fraction) => circularBar.FillAmount = fraction;

    public void SetLevel(int level) => levelValue?.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
