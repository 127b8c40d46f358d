namespace Palomir.Engine.Widgets;

public enum ControlState
{
    Normal,
    Pressed,
    Disabled,
}

/// <summary>Something the user operates. By default its whole subtree dims while it is pressed or disabled.</summary>
public abstract class Control : Component, IPressHandler, ICursorSource
{
    private const float FadeSeconds = 0.12f;

    private bool _held;
    private Tween? _fade;

    /// <summary>The control's own flag; see <see cref="IsInteractable"/>.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Replace(ref field, value))
                RefreshState();
        }
    } = true;

    /// <summary>Interactable, and in no group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            var node = Placement;
            while (node is not null && node.Get<CanvasGroup>() is not { Interactable: false, Enabled: true })
                node = node.Parent;
            return Interactable && node is null;
        }
    }

    public ControlState State { get; private set; }

    public float PressedOpacity { get; set; } = 0.7f;

    public float DisabledOpacity { get; set; } = 0.45f;

    public virtual Cursor Cursor => IsInteractable ? Cursor.Hand : Cursor.Arrow;

    /// <summary>How opaque the control draws in its state, fading towards it when it comes back to rest.</summary>
    public float Opacity
    {
        get;
        private set
        {
            if (Replace(ref field, value))
                Placement?.InvalidatePicture();
        }
    } = 1;

    public virtual void OnPointerDown(PointerEvent pointer) => SetHeld(true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetHeld(false);

    internal void RefreshState()
    {
        if (IsRunning && State != CurrentState())
            OnStateChanged(State = CurrentState(), instant: false);
    }

    protected override void OnEnable() => OnStateChanged(State = CurrentState(), instant: true);

    protected override void OnDisable() => _held = false;

    /// <summary>Gives the control the look of a state; also called whenever it is enabled.</summary>
    protected virtual void OnStateChanged(ControlState state, bool instant)
    {
        float opacity = state switch { ControlState.Pressed => PressedOpacity, ControlState.Disabled => DisabledOpacity, _ => 1 };
        _fade?.Kill();
        if (instant || state != ControlState.Normal)
            Opacity = opacity;
        else
            _fade = Tween.To(() => Opacity, value => Opacity = value, opacity, FadeSeconds);
    }

    private ControlState CurrentState() =>
        !IsInteractable ? ControlState.Disabled : _held ? ControlState.Pressed : ControlState.Normal;

    private void SetHeld(bool held)
    {
        _held = held;
        RefreshState();
    }
}
