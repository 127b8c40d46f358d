namespace Palomir.Engine.Input;

public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Minus,
    Equals,
    Backquote,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac keyboard.</summary>
    Control = 2,
    Alt = 4,
}

public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers = KeyModifiers.None)
{
    public bool Shift => Modifiers.HasFlag(KeyModifiers.Shift);

    public bool Control => Modifiers.HasFlag(KeyModifiers.Control);
}

/// <summary>A component that takes the keyboard when it is pressed or tabbed to.</summary>
public interface IFocusable : IElement
{
    bool CanFocus { get; }

    void OnFocus();

    void OnBlur();

    /// <returns>Whether the key was used up.</returns>
    bool OnKey(KeyEvent key);

    void OnText(string text);
}

/// <summary>The focus, and the keys of this frame that the focused component did not use.</summary>
public static class Keyboard
{
    private static readonly List<KeyEvent> Pressed = [];
    private static readonly List<KeyEvent> Released = [];

    /// <summary>Keys that went down unused by the focus and have not come up since.</summary>
    private static readonly HashSet<Key> Held = [];

    static Keyboard() => StaticState.Register(() =>
    {
        Pressed.Clear();
        Released.Clear();
        Held.Clear();
        Focused = null;
    });

    public static IFocusable? Focused { get; private set; }

    /// <summary>The Tab that is moving the focus at this moment, if that is how it moves.</summary>
    internal static KeyEvent? MovingTab { get; private set; }

    public static IReadOnlyList<KeyEvent> PressedKeys => Pressed;

    /// <summary>
    /// The keys that came up in this frame, with the modifiers held then. A key whose press the focus used up is not here.
    /// </summary>
    public static IReadOnlyList<KeyEvent> ReleasedKeys => Released;

    /// <summary>Whether the key went down in this frame, with exactly these modifiers if any are given.</summary>
    public static bool WasPressed(Key key, KeyModifiers? modifiers = null)
    {
        foreach (var press in Pressed)
        {
            if (press.Key == key && press.Modifiers == (modifiers ?? press.Modifiers))
                return true;
        }

        return false;
    }

    /// <summary>Moves the focus; null takes it away.</summary>
    public static void Focus(IFocusable? target)
    {
        var previous = Focused;
        if (target == previous)
            return;

        Focused = null;
        Log.Guard(previous, static previous => previous?.OnBlur());
        if (Focused is not null)
            return;

        Focused = target;
        Log.Guard(target, static target => target?.OnFocus());
    }

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        if (Focused is Component { IsActiveAndEnabled: false })
            Focus(null);
    }

    internal static void Press(KeyEvent key)
    {
        if (Focused?.OnKey(key) == true)
            return;

        if (key.Key == Key.Tab)
        {
            FocusNext(backwards: key.Shift);
            return;
        }

        Pressed.Add(key);
        Held.Add(key.Key);
    }

    internal static void Release(KeyEvent key)
    {
        if (Held.Remove(key.Key))
            Released.Add(key);
    }

    internal static void FocusNext(bool backwards)
    {
        List<IFocusable> ring = [.. Scene.Root.GetAllInChildren<IFocusable>().Where(IsReachable)];
        if (backwards)
            ring.Reverse();

        int index = ring.IndexOf(Focused!) + 1;
        if (index == ring.Count)
        {
            // Past the last field, which so ends its editing: a form of one field would otherwise never let go.
            Focus(null);
            return;
        }

        var next = ring[index];
        MovingTab = new KeyEvent(Key.Tab, backwards ? KeyModifiers.Shift : KeyModifiers.None);
        Focus(next);
        MovingTab = null;
        if (next.Node.GetInParent<ScrollView>() is { IsFreeScrolling: true } list)
            list.Reveal(next.Node);
    }

    /// <summary>
    /// Leaves out what a dialog covers. A field that is only scrolled out of view counts as being at the list's
    /// middle.
    /// </summary>
    private static bool IsReachable(IFocusable target)
    {
        var area = target.Node.GetInParent<ScrollView>()?.Node ?? target.Node;
        return target.CanFocus && HitTest.At(area.WorldRect.Center)?.IsWithin(area) == true;
    }
}
