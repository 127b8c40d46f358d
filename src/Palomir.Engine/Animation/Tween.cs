using System.Runtime.CompilerServices;

namespace Palomir.Engine.Animation;

/// <summary>
/// A change over scaled time. It plays from the moment it is made, starts from the value it finds when it first runs, eases
/// out unless told otherwise, goes on while its owner is inactive and dies with its owner.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private static List<Tween> _running = [];

    private Node? _owner;
    private Action? _completed;
    private TaskCompletionSource? _ended;
    private int _loops = 1;
    private int _shownLoop;
    private bool _pingPong;
    private bool _nested;
    private bool _unscaled;
    private double _elapsed;

    static Tween() => StaticState.Register(() => _running = []);

    private protected Tween() => _running.Add(this);

    /// <summary>Neither finished nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Whether any tween that will come to an end is playing.</summary>
    public static bool AnyFinitePlaying =>
        _running.Exists(tween => tween is { IsAlive: true, IsPaused: false, _loops: not Forever });

    /// <summary>The length of one loop, in seconds.</summary>
    public abstract float Duration { get; }

    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : Duration * _loops;

    private protected Easing? Easing { get; private set; }

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(get, set, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(get, set, end, seconds, Color.Lerp);

    /// <summary>Kills every tween owned by the element's node.</summary>
    public static void KillAll(IElement owner, bool complete = false)
    {
        foreach (var tween in _running.FindAll(tween => tween._owner == owner.Node))
            tween.Kill(complete);
    }

    public Tween OwnedBy(IElement owner) => Set(() => _owner = owner.Node);

    public Tween Eased(Easing easing) => Set(() => Easing = easing);

    /// <param name="pingPong">Every second loop runs backwards instead of starting over.</param>
    public Tween Looped(int count = Forever, bool pingPong = false) => Set(() => (_loops, _pingPong) = (count, pingPong));

    public Tween OnComplete(Action action) => Set(() => _completed += action);

    /// <summary>Runs on real time, so that a paused or slowed game does not hold it back.</summary>
    public Tween Unscaled(bool unscaled = true) => Set(() => _unscaled = unscaled);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Jumps to a time since the start.</summary>
    public void Seek(float seconds) => ShowAt(_elapsed = seconds);

    /// <param name="complete">Jump to the end and run the completion actions first.</param>
    public void Kill(bool complete = false)
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        if (complete && _loops != Forever)
        {
            Log.Guard(this, static tween => tween.ShowAt(tween.TotalDuration));
            Log.Guard(_completed);
        }

        _ended?.SetResult();
    }

    /// <summary>Awaiting ends when the tween finishes or is killed, and is cancelled when its owner is destroyed.</summary>
    public TaskAwaiter GetAwaiter() => WhenEnded().GetAwaiter();

    public async Task WhenEnded()
    {
        if (IsAlive)
            await (_ended ??= new()).Task;

        if (_owner is { Exists: false })
            throw new OperationCanceledException();
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = _running.Count; i < count; i++)
            _running[i].Advance();

        _running.RemoveAll(static tween => !tween.IsAlive || tween._nested);
    }

    /// <summary>From here on a sequence drives this tween.</summary>
    internal void Nest(Tween sequence)
    {
        _nested = true;
        sequence._owner ??= _owner;
    }

    internal void RaiseCompleted() => Log.Guard(_completed);

    internal void ShowAt(double seconds)
    {
        double loops = Duration > 0 ? Math.Max(seconds, 0) / Duration : Math.Max(_loops, 1);
        int loop = (int)(_loops == Forever ? loops : Math.Min(loops, _loops - 1));
        float progress = seconds >= TotalDuration ? 1 : (float)Math.Min(loops - loop, 1);

        // A frame seldom falls on the very end of a loop, yet what stands there must happen.
        if (loop > _shownLoop && !_pingPong)
            EndLoop();

        _shownLoop = loop;
        Show(_pingPong && loop % 2 == 1 ? 1 - progress : progress);
    }

    private protected abstract void Show(float progress);

    private protected virtual void EndLoop()
    {
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }

    private void Advance()
    {
        if (_owner is { Exists: false })
            Kill();

        if (!IsAlive || IsPaused || _nested)
            return;

        try
        {
            _elapsed += _unscaled ? Time.UnscaledDelta : Time.Delta;
            if (_elapsed + 1e-5 >= TotalDuration)
                Kill(complete: true);
            else
                ShowAt(_elapsed);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> lerp) : Tween
        where T : struct
    {
        private T? _start;

        public override float Duration => seconds;

        private protected override void Show(float progress)
        {
            _start ??= get();
            set(progress >= 1 ? end : lerp(_start.Value, end, (Easing ?? Ease.OutQuad)(progress)));
        }
    }
}
