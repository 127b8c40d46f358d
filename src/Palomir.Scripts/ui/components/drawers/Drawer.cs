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

    public float MinHeight => CanBeHidden ? 0 : HalfExpandedHeight;

    public float HalfExpandedHeight { get; private set; }

    public float MaxHeight => CanBeExpanded ? Node.Height : HalfExpandedHeight;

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

        if (state > HighestState)
            throw new ArgumentException($"Trying to set expanded mode on non-expandable drawer {Node.Path}");
        if (state < LowestState)
            throw new ArgumentException($"Trying to set hidden mode on non-hiddable drawer {Node.Path}");

        _destination = state;
        _slide?.Kill();
        _slide = content.TweenHeight(HeightOf(state), AnimationTime).OnComplete(() => Enter(state));
        if (!animated)
            _slide.Kill(complete: true);
    }

    /// <summary>Takes effect once the drawer is active.</summary>
    public void SetCanBeExpanded(bool value) => ChangeCanBeExpanded(value).Forget();

    /// <summary>Call when the content's size has changed. A sheet that fits its content takes its new height at once.</summary>
    public void RecalculateHeights()
    {
        HalfExpandedHeight = Mode switch
        {
            DrawerMode.FixedOffset => Node.Height - OffsetFromTop,
            DrawerMode.FixedSize => FixedSize,
            _ => Math.Min(GetContentHeight(), Node.Height),
        };

        if (!_isStarted || _isDragging || _destination < LowestState || _destination > HighestState)
            return;

        if (_slide is { IsAlive: true })
            SetDrawerState(_destination, animated: true);
        else
            content.Height = HeightOf(_destination);
    }

    public float GetContentHeight()
    {
        content.RebuildLayout();
        return content.Measure(Axis.Vertical).Preferred;
    }

    public void SnapToClosest()
    {
        bool isLow = CurrentHeight <= HalfExpandedHeight;
        var (lower, upper) = isLow ? (LowestState, DrawerState.HalfExpanded) : (DrawerState.HalfExpanded, HighestState);
        float flick = isLow && State == DrawerState.Expanded ? EXPANDED_TO_HIDDEN_VELOCITY : SIGNIFICANT_VELOCITY;
        float middle = (HeightOf(lower) + HeightOf(upper)) / 2;

        // Exactly midway, the sheet rests half expanded.
        bool goesUp = Math.Abs(_velocity) > flick ? _velocity > 0 : CurrentHeight > middle || (isLow && CurrentHeight == middle);
        SetDrawerState(goesUp ? upper : lower, animated: true);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _slide?.Kill();
        (_isDragging, _velocity, _touchY) = (true, 0, Node.ToLocal(pointer.Position).Y);
    }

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

    protected override void OnResize() => RecalculateHeights();

    protected override void OnLateUpdate()
    {
        float fitting = Math.Min(content.Measure(Axis.Vertical).Preferred, Node.Height);
        if (Mode == DrawerMode.FitContent && fitting != HalfExpandedHeight)
            RecalculateHeights();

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

    private float HeightOf(DrawerState state) => state switch
    {
        DrawerState.Hidden => MinHeight,
        DrawerState.Expanded => MaxHeight,
        _ => HalfExpandedHeight,
    };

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

        Overlay.Alpha = MaxHeight > MinHeight ? Math.Clamp((CurrentHeight - MinHeight) / (MaxHeight - MinHeight), 0, 1) : 0;
        Overlay.Interactable = Overlay.BlocksInput = State > LowestState;
    }

    private async Task ChangeCanBeExpanded(bool value)
    {
        await Wait.Until(() => IsActiveAndEnabled, Lifetime);
        if (CanBeExpanded == value)
            return;

        CanBeExpanded = value;
        RecalculateHeights();
        if (_destination == DrawerState.Expanded && !value)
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
