namespace Palomir.Scripts.UI.Components;

public enum DrawerState
{
    Hidden,
    HalfExpanded,
    Expanded,
}

/// <summary>How a drawer finds its half-expanded height.</summary>
public enum DrawerMode
{
    FixedOffset,
    FixedSize,
    FitContent,
}

/// <summary>A bottom sheet or a curtain.</summary>
public interface IDrawerManager
{
    void OpenDrawer();

    void CloseDrawer();

    void CloseDrawer(bool animated);
}

/// <summary>A screen with a drawer that the components on it may open and close.</summary>
public interface IDrawerManagerScreen
{
    IDrawerManager ControlledDrawer { get; }
}

/// <summary>A bottom sheet that is dragged between three resting heights. Its node is the room that the sheet may fill.</summary>
public sealed class Drawer(Node content) : Component, IDrawerManager
{
    /// <summary>Released faster than this, in units a second, the sheet goes on the way it was moving.</summary>
    private const float SIGNIFICANT_VELOCITY = 100;

    /// <summary>The same for a sheet that has come all the way from expanded into the lower band.</summary>
    private const float EXPANDED_TO_HIDDEN_VELOCITY = 300;

    private bool _isStarted;
    private bool _isDragging;
    private float _touchY;
    private float _previousHeight;
    private float _velocity;
    private float _height;
    private DrawerState _destination;
    private Tween? _slide;

    /// <summary>Raised when a state has been reached.</summary>
    public event Action<DrawerState>? StateChangedEvent;

    /// <summary>Raised with the sheet's height in every frame in which it changed.</summary>
    public event Action<float>? MovedEvent;

    /// <summary>Dims what lies behind the sheet.</summary>
    public CanvasGroup? Overlay { get; set; }

    public DrawerMode Mode { get; set; }

    public DrawerState StartingState { get; set; }

    public bool CanBeHidden { get; set; }

    public bool CanBeExpanded { get; set; }

    public float OffsetFromTop { get; set; }

    public float FixedSize { get; set; }

    public float AnimationTime { get; set; } = 0.2f;

    public bool DestroyOnHide { get; set; }

    public Node Sheet => content;

    public DrawerState State { get; private set; }

    public float MinHeight { get; private set; }

    public float HalfExpandedHeight { get; private set; }

    public float MaxHeight { get; private set; }

    public float CurrentHeight => content.Height;

    private DrawerState LowestState => CanBeHidden ? DrawerState.Hidden : DrawerState.HalfExpanded;

    private DrawerState HighestState => CanBeExpanded ? DrawerState.Expanded : DrawerState.HalfExpanded;

    public void OpenDrawer() => SetDrawerState(HighestState, animated: true);

    public void CloseDrawer() => CloseDrawer(animated: true);

    public void CloseDrawer(bool animated) => SetDrawerState(LowestState, animated);

    public void SetDrawerState(DrawerState state, bool animated)
    {
        if (_isDragging)
        {
            Log.Warning("Trying to force set the state of the drawer while user is dragging it");
            return;
        }

        float height;
        switch (state)
        {
            case DrawerState.Expanded when !CanBeExpanded:
                throw new ArgumentException($"Trying to set expanded mode on non-expandable drawer {Node.Path}");
            case DrawerState.Hidden when !CanBeHidden:
                throw new ArgumentException($"Trying to set hidden mode on non-hiddable drawer {Node.Path}");
            case DrawerState.Expanded:
                height = MaxHeight;
                break;
            case DrawerState.HalfExpanded:
                height = HalfExpandedHeight;
                break;
            case DrawerState.Hidden:
                height = MinHeight;
                break;
            default:
                return;
        }

        // One slide at a time: an earlier one left running would still drive the sheet and enter its own state.
        _destination = state;
        _slide?.Kill();
        _slide = content.TweenHeight(height, AnimationTime).OnComplete(() => Enter(state));
        if (!animated)
            _slide.Kill(complete: true);
    }

    /// <summary>Takes effect once the drawer is active.</summary>
    public void SetCanBeExpanded(bool value) => ChangeCanBeExpanded(value).Forget();

    /// <summary>Call when the content's size has changed. A sheet that fits its content takes its new height at once.</summary>
    public void RecalculateHeights()
    {
        _height = Node.Height;
        switch (Mode)
        {
            case DrawerMode.FixedOffset:
                HalfExpandedHeight = _height - OffsetFromTop;
                break;
            case DrawerMode.FixedSize:
                HalfExpandedHeight = FixedSize;
                break;
            case DrawerMode.FitContent:
                // No taller than the room, or the top of a long content would lie out of reach above the window.
                HalfExpandedHeight = Math.Min(GetContentHeight(), _height);
                content.Height = HalfExpandedHeight;
                break;
        }

        MinHeight = CanBeHidden ? 0 : HalfExpandedHeight;
        MaxHeight = CanBeExpanded ? _height : HalfExpandedHeight;
    }

    public float GetContentHeight()
    {
        content.RebuildLayout();
        return content.Measure(Axis.Vertical).Preferred;
    }

    /// <summary>Goes on the way a quick release was moving, or else to the nearest resting height; exactly midway, half.</summary>
    public void SnapToClosest()
    {
        float height = CurrentHeight, speed = Math.Abs(_velocity);
        DrawerState state;
        if (height >= MinHeight && height <= HalfExpandedHeight)
        {
            float limit = State == DrawerState.Expanded ? EXPANDED_TO_HIDDEN_VELOCITY : SIGNIFICANT_VELOCITY;
            if (speed > limit)
                state = _velocity < 0 ? LowestState : DrawerState.HalfExpanded;
            else
                state = CanBeHidden && height - MinHeight < HalfExpandedHeight - height ? DrawerState.Hidden : DrawerState.HalfExpanded;
        }
        else if (height > HalfExpandedHeight && height <= MaxHeight)
        {
            if (speed > SIGNIFICANT_VELOCITY)
                state = _velocity > 0 ? HighestState : DrawerState.HalfExpanded;
            else
                state = CanBeExpanded && MaxHeight - height < height - HalfExpandedHeight ? DrawerState.Expanded : DrawerState.HalfExpanded;
        }
        else
        {
            Log.Error($"O_O {height} min: {MinHeight} half: {HalfExpandedHeight} max: {MaxHeight}");
            return;
        }

        SetDrawerState(state, animated: true);
    }

    public void OnBeginDrag(PointerEvent pointer) => (_isDragging, _touchY) = (true, Node.ToLocal(pointer.Position).Y);

    public void OnDrag(PointerEvent pointer)
    {
        float y = Node.ToLocal(pointer.Position).Y;
        content.Height = Math.Clamp(CurrentHeight + y - _touchY, MinHeight, Math.Max(MaxHeight, MinHeight));
        _touchY = y;
    }

    public void OnEndDrag()
    {
        OnEndDragWithoutSnapping();
        SnapToClosest();
    }

    public void OnEndDragWithoutSnapping() => _isDragging = false;

    protected override void OnCreated() => content.Add(new Grip(this));

    protected override void OnFirstFrame()
    {
        RecalculateHeights();
        _isStarted = true;
        SetDrawerState(StartingState, animated: false);
    }

    // The window can be resized, and the sheet must keep to the room it has then.
    protected override void OnResize()
    {
        if (!_isStarted || Node.Height == _height)
            return;

        RecalculateHeights();
        if (!_isDragging)
            SetDrawerState(_destination, animated: false);
    }

    protected override void OnLateUpdate()
    {
        // A long frame blends no further than the latest speed.
        if (Time.UnscaledDelta > 0)
        {
            float speed = (CurrentHeight - _previousHeight) / Time.UnscaledDelta;
            _velocity = float.Lerp(_velocity, speed, Math.Min(10 * Time.UnscaledDelta, 1));
        }

        if (!Replace(ref _previousHeight, CurrentHeight))
            return;

        UpdateOverlay();
        MovedEvent?.Invoke(CurrentHeight);
    }

    private void Enter(DrawerState state)
    {
        State = state;
        StateChangedEvent?.Invoke(state);
        if (State == DrawerState.Hidden && DestroyOnHide)
            Node.Destroy();
        else
            UpdateOverlay();
    }

    private void UpdateOverlay()
    {
        if (Overlay == null)
            return;

        if (!CanBeExpanded && !CanBeHidden)
        {
            Overlay.Alpha = 0;
            Overlay.Interactable = Overlay.BlocksInput = false;
            return;
        }

        float range = MaxHeight - MinHeight;
        // A group's alpha keeps within 0 and 1, whatever it is given.
        Overlay.Alpha = range > 0 ? Math.Clamp((CurrentHeight - MinHeight) / range, 0, 1) : 0;
        Overlay.Interactable = Overlay.BlocksInput = State > LowestState;
    }

    private async Task ChangeCanBeExpanded(bool value)
    {
        await Wait.Until(() => IsActiveAndEnabled, Lifetime);
        if (CanBeExpanded == value)
            return;

        CanBeExpanded = value;
        RecalculateHeights();
        if (State == DrawerState.Expanded && !value)
            SetDrawerState(DrawerState.HalfExpanded, animated: false);
    }

    /// <summary>Takes drags on the sheet only, so that the room above it stays open to taps.</summary>
    private sealed class Grip(Drawer drawer) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => drawer.OnBeginDrag(pointer);

        public void OnDrag(PointerEvent pointer) => drawer.OnDrag(pointer);

        public void OnEndDrag(PointerEvent pointer) => drawer.OnEndDrag();
    }
}
