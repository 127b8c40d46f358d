namespace Palomir.Engine.Widgets;

/// <summary>An on-off control. In a group, the toggle that was on reports "off" before the new one reports "on".</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Raised at every change, silent ones too. It is for looks only.</summary>
    public event Action<bool>? Restyled;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        set => (field = value)?.SetActive(_isOn);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsInteractable && !(_isOn && Group is { AllowSwitchOff: false }))
            IsOn = !_isOn;
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (!Replace(ref _isOn, value))
            return;

        if (value && Group is not null)
        {
            foreach (var other in Group.Members.FindAll(member => member != this))
                other.Set(false, notify);
        }

        Checkmark?.SetActive(_isOn);
        Restyled?.Invoke(_isOn);
        if (notify)
            ValueChanged?.Invoke(_isOn);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a tap may switch off the toggle that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];
}
