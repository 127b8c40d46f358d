using Palomir.Engine.Text;

namespace Palomir.Engine.Widgets;

/// <summary>
/// A choice of one among several texts. It shows the chosen one in its caption, and opens a list of all when
/// tapped.
/// </summary>
public class Dropdown : Control, IClickHandler, IFocusable
{
    private int _value;
    private DropdownList? _list;

    public Dropdown(Label caption)
    {
        Caption = caption;
        caption.RichText = false;
    }

    public event Action<int>? ValueChanged;

    /// <summary>The user picked an option, be it the one that was chosen already. It follows any change.</summary>
    public event Action<int>? Picked;

    /// <summary>Raised when <see cref="IsFocused"/> may have changed.</summary>
    public event Action? FocusChanged;

    public Label Caption { get; }

    /// <summary>Writing them goes back, silently, to the first option.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            field = [.. value];
            SetWithoutNotify(0);
        }
    } = [];

    /// <summary>The position of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetWithoutNotify(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The chosen option, or nothing when there are none.</summary>
    public string SelectedText => _value < Options.Count ? Options[_value] : "";

    public bool IsOpen => _list != null;

    /// <summary>The control or its open list has the keyboard.</summary>
    public bool IsFocused => IsOpen || Keyboard.Focused == this;

    public bool CanFocus => IsActiveAndEnabled && IsInteractable;

    public void SetWithoutNotify(int value)
    {
        _value = Math.Max(Math.Min(value, Options.Count - 1), 0);
        Caption.Text = SelectedText;
    }

    public void Open()
    {
        if (!IsOpen && CanFocus && Options.Count > 0)
            Keyboard.Focus(_list = DropdownList.Show(this));
    }

    public void Close()
    {
        if (_list is not { } list)
            return;

        _list = null;
        list.SetActive(false);
        list.Node.Destroy();
        if (Keyboard.Focused == list)
            Keyboard.Focus(CanFocus ? this : null);
        FocusChanged?.Invoke();
    }

    public void OnClick(PointerEvent pointer) => Open();

    void IFocusable.OnFocus() => FocusChanged?.Invoke();

    void IFocusable.OnBlur() => FocusChanged?.Invoke();

    bool IFocusable.OnKey(KeyEvent key)
    {
        if (key.Key is Key.Enter or Key.Space)
            Open();
        else if (key.Key is Key.Up or Key.Down)
            Step(key.Key);
        else
            return false;

        return true;
    }

    void IFocusable.OnText(string text)
    {
        if (IsInteractable && Find(text, _value) is { } index)
            Pick(index);
    }

    internal void Pick(int index)
    {
        Close();
        Value = index;
        Picked?.Invoke(index);
    }

    /// <summary>The next option after <paramref name="current"/> that begins with the typed text, going round.</summary>
    internal int? Find(string typed, int current)
    {
        for (int step = 1; step <= Options.Count; step++)
        {
            int index = (current + step) % Options.Count;
            if (Options[index].StartsWith(typed, StringComparison.OrdinalIgnoreCase))
                return index;
        }

        return null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Step(Key arrow)
    {
        int index = _value + (arrow == Key.Up ? -1 : 1);
        if (IsInteractable && index >= 0 && index < Options.Count)
            Pick(index);
    }
}
