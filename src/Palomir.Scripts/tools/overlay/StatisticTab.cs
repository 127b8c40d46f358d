/*
 * The tab finds its rows among its node's children instead of creating them. Each StatisticItem
 * gathers frames in OnUpdate, and Renew calls the subclass's Show when the interval has run out,
 * then starts the next one. Subclasses supply only the text and its colour.
 */
namespace Palomir.Scripts.Tools;

/// <summary>Live figures, and a button that forces a garbage collection.</summary>
public sealed class StatisticTab(Button gcButton) : BaseDebugTab
{
    protected override IEnumerable<TableItem> Items => Node.GetAllInChildren<StatisticItem>();

    protected override void OnCreated() => gcButton.Clicked += GC.Collect;

    protected override void OnEnable() => Paint();
}

/// <summary>A figure that is renewed at intervals.</summary>
public abstract class StatisticItem(Box background, Label statisticText) : TableItem(background)
{
    private int _frames;
    private float _accum;
    private float _timeLeft;

    public float UpdateInterval { get; init; } = 0.5f;

    /// <summary>The mean over the interval; 0 before any frame has been counted.</summary>
    protected float FrameRate => _frames == 0 ? 0 : _accum / _frames;

    protected abstract void Show(Label text);

    /// <summary>
    /// Fills the label at once and sets the first interval, without which the timer would start at
    /// 0.
    /// </summary>
    protected override void OnCreated() => Renew();

    protected override void OnUpdate()
    {
        // A frame that took no time would divide by zero below.
        if (Time.Delta <= 0)
            return;

        _timeLeft -= Time.Delta;
        // Each frame adds its own rate: at a scale of 1, a frame of 0.02 seconds adds 50, and 25
        // of them make 1250 / 25 = 50.
        _accum += Time.Scale / Time.Delta;
        _frames++;
        if (_timeLeft <= 0)
            Renew();
    }

    private void Renew()
    {
        // Must precede the reset, after which FrameRate reads 0.
        Show(statisticText);
        (_frames, _accum, _timeLeft) = (0, 0, UpdateInterval);
    }
}

public sealed class FpsStatistic(Box background, Label statisticText) : StatisticItem(background, statisticText)
{
    protected override void Show(Label text)
    {
        text.Text = $"{FrameRate:F2}";
        // The bounds belong to the better side: exactly 20 is a warning, and exactly 40 is good.
        text.Color = FrameRate switch
        {
            < 20 => DebugColors.Error,
            < 40 => DebugColors.Warning,
            _ => DebugColors.Good,
        };
    }
}

public sealed class MemoryStatistic(Box background, Label statisticText) : StatisticItem(background, statisticText)
{
    protected override void Show(Label text) => text.Text = "Profiler not enable";
}

/// <summary>The number of different images that the scene holds, shown or not.</summary>
public sealed class TexturesStatistic(Box background, Label statisticText) : StatisticItem(background, statisticText)
{
    protected override void Show(Label text)
    {
        // OfType drops the pictures that have no image, which would otherwise count as one more.
        var images = Scene.Root.GetAllInChildren<Picture>(includeInactive: true).Select(picture => picture.Image).OfType<Image>();
        text.Text = $"{images.Distinct().Count()}";
    }
}
