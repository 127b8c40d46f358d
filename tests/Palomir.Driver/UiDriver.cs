using Palomir.Engine.Animation;
using Palomir.Engine.Drawing;
using Palomir.Engine.Input;
using Palomir.Engine.Layout;
using Palomir.Engine.Text;
using Palomir.Engine.Widgets;

namespace Palomir.Driver;

public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// Plays the user on a headless host: real frames, real hit-testing, a clock that moves with the frames.
/// Any exception that the app logs fails the test. Distances are canvas units with y pointing up.
/// </summary>
public class UiDriver : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1) / 60;

    /// <summary>The app time that a wait for something to happen may take.</summary>
    private const float PatienceSeconds = 10;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Surface _surface = new();
    private readonly List<LogEntry> _log = [];
    private int _checkedEntries;

    public UiDriver() => StartEngine();

    public HeadlessHost Host { get; } = new();

    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    /// <summary>Set by a test that provokes exceptions and looks for them in <see cref="Logged"/>.</summary>
    public bool AllowLoggedExceptions { get; set; }

    /// <summary>The labels that are active, opaque and in view. A dialog does not hide what it covers.</summary>
    public IEnumerable<Label> VisibleLabels =>
        All<Label>().Where(label => label.Enabled && label.PlainText != "" && IsVisible(label));

    public IReadOnlyList<string> Texts => [.. VisibleLabels.Select(label => label.PlainText.Trim())];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Step(FrameTime);
    }

    /// <summary>One frame, however long.</summary>
    public void Step(TimeSpan duration)
    {
        BeforeFrame();
        Host.Clock.Advance(duration);
        FrameLoop.Step(surface: null);
        ThrowIfLogged();
    }

    public void Advance(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>Runs until animations that have an end are over.</summary>
    public void Settle()
    {
        Step(3);
        for (int frame = 0; frame < 180 && Tween.AnyFinitePlaying; frame++)
            Step();
        Step(2);
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = PatienceSeconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > seconds * 60)
                throw Failure($"Waited {seconds} s for {what}");
            Step();
        }
    }

    public void Await(Task task, float seconds = PatienceSeconds)
    {
        WaitUntil(() => task.IsCompleted, seconds, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, float seconds = PatienceSeconds)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>The active components of a kind, in drawing order.</summary>
    public IReadOnlyList<T> All<T>() where T : class => [.. Scene.Root.GetAllInChildren<T>()];

    /// <summary>Waits for an active component of a kind, and returns the first.</summary>
    public T Find<T>(Func<T, bool>? match = null) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = All<T>().FirstOrDefault(match ?? (_ => true))) is not null, what: $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Whether a visible label contains the text.</summary>
    public bool Sees(string text) => VisibleLabels.Any(label => label.PlainText.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits until a visible label contains the text.</summary>
    public void See(string text, float seconds = PatienceSeconds) => WaitUntil(() => Sees(text), seconds, $"the text \"{text}\"");

    public bool IsVisible(IElement element)
    {
        for (var node = element.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Alpha: < 0.01f })
                return false;
        }

        return element.Node.IsActive && VisibleArea(element.Node) is { Width: >= 1, Height: >= 1 };
    }

    /// <summary>Taps the control that shows exactly this text, once a finger could reach it, scrolling if need be.</summary>
    public void Tap(string text) => TapAt(Reach(text));

    /// <summary>All of <see cref="Tap(string)"/> but the tap: it tells where that would land.</summary>
    public Vector2 Reach(string text) =>
        ReachAny(() => All<Label>().Where(label => label.PlainText.Trim() == text), $"\"{text}\"");

    public void Tap<T>(Func<T, bool>? match = null) where T : class, IElement =>
        TapAt(ReachAny(() => All<T>().Where(match ?? (_ => true)), $"a {typeof(T).Name}"));

    public void Tap(IElement element) => TapAt(ReachAny(() => [element], element.Node.Path));

    /// <summary>Taps the in-text link with this id, in the topmost text that has one.</summary>
    public void TapLink(string id)
    {
        Find<Label>(label => label.Links.Contains(id));
        Settle();
        var label = All<Label>().Last(label => label.Links.Contains(id));
        if (label.Node.GetInParent<ScrollView>() is { IsFreeScrolling: true } list)
            list.Reveal(label);
        Settle();
        TapAt(label.FindLink(id) ?? throw Failure($"The link \"{id}\" is cut off"));
    }

    /// <summary>Where a finger reaches the element now, after scrolling to it if need be; null when it is covered.</summary>
    public static Vector2? Reach(IElement element) => Locate([element.Node]);

    /// <summary>Taps whatever is at a point, in screen pixels.</summary>
    public void TapAt(Vector2 point)
    {
        InputQueue.PointerDown(point);
        Step();
        InputQueue.PointerUp(point);
        Step(2);
    }

    /// <summary>Drags from the middle of an element. Letting go on the move flings; resting first does not.</summary>
    public void Drag(IElement from, Vector2 distance, float seconds = 0.3f, bool fling = false)
    {
        Vector2 start = VisibleArea(from.Node).Center;
        Vector2 end = start + distance * (from.Node.GetInParent<CanvasScaler>()?.ScaleFactor ?? 1);
        InputQueue.PointerDown(start);
        Step();
        for (int frame = 1, frames = Math.Max((int)(seconds * 60), 2); frame <= frames; frame++)
        {
            InputQueue.PointerMove(Vector2.Lerp(start, end, (float)frame / frames));
            Step();
        }

        Step(fling ? 0 : 30);
        InputQueue.PointerUp(end);
        Step();
    }

    /// <param name="notches">Positive is up.</param>
    public void Wheel(IElement over, float notches)
    {
        InputQueue.PointerMove(VisibleArea(over.Node).Center);
        InputQueue.Wheel(new Vector2(0, notches));
        Step(2);
    }

    /// <summary>Types into whatever has the focus, a character at a time.</summary>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            InputQueue.Text(character.ToString());
        Step(2);
    }

    /// <summary>Taps a field and replaces its text.</summary>
    public void Fill(IElement field, string text)
    {
        Tap(field);
        Press(Key.A, KeyModifiers.Control);
        Press(Key.Backspace);
        // A PIN field keeps its caret at the end, so a user takes its digits away one by one.
        var input = field.Node.Get<TextField>();
        for (int left = input?.Text.Length ?? 0; left > 0 && input is { Text.Length: > 0, IsFocused: true }; left--)
            Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Fills the field nearest to the label, title or placeholder, that shows exactly this text.</summary>
    public void Fill(string title, string text)
    {
        IFocusable? field = null;
        WaitUntil(() => (field = FieldTitled(title)) is not null, what: $"a field titled \"{title}\"");
        Fill(field!, text);
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputQueue.KeyDown(key, modifiers);
        InputQueue.KeyUp(key, modifiers);
        Step(2);
    }

    /// <summary>The picture as it is now.</summary>
    public Surface Render()
    {
        Scene.UpdateLayout();
        Renderer.DrawIfChanged(_surface);
        BackgroundDrawing.Finish();
        Renderer.DrawIfChanged(_surface);
        ThrowIfLogged();
        return _surface;
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Render().EncodePng());
    }

    public virtual void Dispose()
    {
        StaticState.Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _surface.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Forgets everything in memory and starts an empty scene on the same device.</summary>
    protected void StartEngine()
    {
        StaticState.Reset();
        Log.Written += entry =>
        {
            lock (_log)
                _log.Add(entry);
        };
        FrameLoop.Start(Host);
    }

    protected void ForgetLog()
    {
        lock (_log)
        {
            _log.RemoveRange(0, _checkedEntries);
            _checkedEntries = 0;
        }
    }

    /// <summary>The place to wait for other threads, so that frames do not race them.</summary>
    protected virtual void BeforeFrame()
    {
    }

    protected DriverException Failure(string message) => new($"{message}. On screen: {string.Join(" | ", Texts)}");

    private static Rect VisibleArea(Node node) => node.GetAllInParents<Mask>()
        .Aggregate(node.WorldRect.Intersect(Scene.Root.Rect), (area, mask) => area.Intersect(mask.Node.WorldRect));

    /// <summary>A point where a press would reach the element, a control around it or a control inside it.</summary>
    private static Vector2? ReachablePoint(Node node)
    {
        var area = VisibleArea(node);
        if (area.Width < 1 || area.Height < 1 || HitTest.At(area.Center) is not { } hit)
            return null;

        var control = HitTest.NearestWith<IClickHandler>(hit) ?? HitTest.NearestWith<IPressHandler>(hit);
        return control is not null && (node.IsWithin(control) || control.IsWithin(node)) ? area.Center : null;
    }

    private IFocusable? FieldTitled(string title) => All<Label>()
        .Where(label => label.PlainText.Trim() == title)
        .Select(label => NearestField(label.Node, levels: 3))
        .LastOrDefault(field => field is not null);

    private static IFocusable? NearestField(Node? node, int levels) =>
        node is null || levels < 0 ? null : node.GetInChildren<IFocusable>() ?? NearestField(node.Parent, levels - 1);

    private Vector2 ReachAny(Func<IEnumerable<IElement>> candidates, string what)
    {
        // A target must hold still for a frame, so that a tap does not land beside something that is sliding in.
        Vector2? point = null, previous = null;
        WaitUntil(
            () =>
            {
                (previous, point) = (point, Locate([.. candidates().Select(candidate => candidate.Node)]));
                return point is { } now && previous is { } before && Vector2.Distance(now, before) < 1;
            },
            what: $"a way to tap {what}");
        return point!.Value;
    }

    private static Vector2? Locate(Node[] nodes)
    {
        if (nodes.Select(ReachablePoint).FirstOrDefault(point => point is not null) is { } inView)
            return inView;

        // Only plain lists are scrolled for the test: a page or a sheet must be brought up as a user would.
        foreach (var node in nodes.Where(node => node.IsActive))
        {
            foreach (var list in node.GetAllInParents<ScrollView>().TakeWhile(list => list.IsFreeScrolling).Reverse())
            {
                if (HitTest.At(VisibleArea(list.Node).Center)?.IsWithin(list.Node) == true)
                    list.Reveal(node);
            }

            if (ReachablePoint(node) is { } revealed)
                return revealed;
        }

        return null;
    }

    private void ThrowIfLogged()
    {
        lock (_log)
        {
            while (_checkedEntries < _log.Count)
            {
                if (_log[_checkedEntries++] is { Level: LogLevel.Exception } entry && !AllowLoggedExceptions)
                    throw new DriverException($"The app logged an exception: {entry.Message}", entry.Exception);
            }
        }
    }
}
