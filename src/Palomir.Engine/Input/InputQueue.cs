namespace Palomir.Engine.Input;

/// <summary>Where a host puts raw input for the next frame. Positions are screen pixels with y pointing up.</summary>
public static class InputQueue
{
    private static readonly Queue<(Action Deliver, bool EndsFrame)> Pending = new();

    private static Task? _awaited;

    static InputQueue() => StaticState.Register(() =>
    {
        Pending.Clear();
        _awaited = null;
    });

    public static void PointerDown(Vector2 position, int clicks = 1) => Add(() => Pointer.Down(position, clicks));

    public static void PointerMove(Vector2 position) => Add(() => Pointer.Move(position));

    public static void PointerUp(Vector2 position) => Add(() => Pointer.Up(position), endsFrame: true);

    /// <summary>The window lost the pointer: a press ends, without a click.</summary>
    public static void PointerLost() => Add(Pointer.Cancel);

    /// <param name="notches">Positive is up, or to the right.</param>
    public static void Wheel(Vector2 notches) => Add(() => Pointer.Wheel(notches));

    public static void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Add(() => Keyboard.Press(new KeyEvent(key, modifiers)), endsFrame: key is Key.Enter or Key.Escape);

    public static void KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Add(() => Keyboard.Release(new KeyEvent(key, modifiers)));

    public static void Text(string text) => Add(() => Keyboard.Focused?.OnText(text));

    /// <summary>Keeps later input waiting, for a step that has yet to decide where the focus goes.</summary>
    internal static void HoldUntil(Task step) => _awaited = step;

    internal static void Dispatch()
    {
        Keyboard.BeginFrame();

        // What a click closes is destroyed at the end of its frame, so a second click must wait for the next one.
        while (_awaited is not { IsCompleted: false } && Pending.TryDequeue(out var input))
        {
            Log.Guard(input.Deliver);
            if (input.EndsFrame)
                break;
        }
    }

    private static void Add(Action deliver, bool endsFrame = false) => Pending.Enqueue((deliver, endsFrame));
}
