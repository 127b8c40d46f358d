namespace Palomir.Scripts.UI.Components;

/// <summary>The on-screen keypad of the PIN screen. The keyboard's digits and backspace work too.</summary>
public sealed class PinKeyboard(IReadOnlyList<PinKeyboardButton> numericButtons, Button backspaceButton, int maxCharacters = 4)
    : Component
{
    public event Action<string>? ValueUpdatedEvent;

    public string Value
    {
        get;
        set
        {
            if (Replace(ref field, value))
                ValueUpdatedEvent?.Invoke(value);
        }
    } = "";

    public int MaxCharacters => maxCharacters;

    public bool IsCompleted => Value.Length == maxCharacters;

    public void Clear() => Value = "";

    protected override void OnFirstFrame()
    {
        foreach (var button in numericButtons)
            button.NumberClickedEvent += Append;
        backspaceButton.Clicked += Erase;
    }

    protected override void OnUpdate()
    {
        if (!backspaceButton.IsInteractable)
            return;

        foreach (var (key, _) in Keyboard.PressedKeys)
        {
            if (key is >= Key.D0 and <= Key.D9)
                Append(key - Key.D0);
            else if (key == Key.Backspace)
                Erase();
        }
    }

    private void Append(int digit)
    {
        if (Value.Length < maxCharacters)
            Value += $"{digit}";
    }

    private void Erase() => Value = Value[..Math.Max(Value.Length - 1, 0)];
}

public sealed class PinKeyboardButton(Button button, int number) : Component
{
    public event Action<int>? NumberClickedEvent;

    protected override void OnFirstFrame() => button.Clicked += () => NumberClickedEvent?.Invoke(number);
}

/// <summary>A dot for each digit of the PIN: solid once it is typed, a ring until then.</summary>
/// <param name="dotTemplate">Builds one dot.</param>
public sealed class PinKeyboardDots(PinKeyboard keyboard, Func<Box> dotTemplate) : Component
{
    private const float FILLED_STROKE = 0;
    private const float EMPTY_STROKE = 1;

    private readonly List<Box> _dots = [];

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < keyboard.MaxCharacters; i++)
        {
            var dot = dotTemplate();
            dot.Node.SetParent(Node);
            dot.Node.SetActive(true);
            _dots.Add(dot);
        }

        Draw(keyboard.Value);
    }

    protected override void OnEnable() => keyboard.ValueUpdatedEvent += Draw;

    protected override void OnDisable() => keyboard.ValueUpdatedEvent -= Draw;

    private void Draw(string value)
    {
        for (int i = 0; i < _dots.Count; i++)
            _dots[i].StrokeWidth = i < value.Length ? FILLED_STROKE : EMPTY_STROKE;
    }
}
