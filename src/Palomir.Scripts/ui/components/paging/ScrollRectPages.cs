namespace Palomir.Scripts.UI.Components;

/// <summary>Something that shows one of several pages and can stand between two.</summary>
public interface IItemScroller
{
    /// <summary>Raised at every change of position or page.</summary>
    event Action? ScrollEvent;

    /// <summary>Raised when the pages were counted anew.</summary>
    event Action? ItemListUpdated;

    int Page { get; }

    int PageCount { get; }

    /// <summary>How far the view stands from its page, in pages, from -1 to 1.</summary>
    float LocalNormalizedPosition { get; }
}

public enum ScrollRectPagesSwipeDirection
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A scroll view that always comes to rest on one of its content's children. Vertically, page 0 is the bottom one.
/// </summary>
public class ScrollRectPages(Node content, ScrollRectPagesParameters parameters)
    : ScrollView(content, parameters.Axis), IItemScroller
{
    /// <summary>A drag released faster than this, in units a second, turns the page however short it was.</summary>
    private const float SIGNIFICANT_VELOCITY = 300;

    /// <summary>This close to its page, in normalised position, the view has arrived.</summary>
    private const float MinDistance = 0.01f;

    /// <summary>The share of the remaining distance covered in each frame after a drag.</summary>
    private const float SmoothingSpeed = 0.5f;

    private const float TurnSeconds = 0.25f;

    private int _position;
    private int? _pageCount;
    private bool _isDragging;
    private Tween? _turn;

    public event Action<int>? OnPageChanged;

    /// <summary>Raised a frame after a drag or an animated turn has come to rest.</summary>
    public event Action? OnScrollEnd;

    public event Action? ScrollEvent;

    public event Action? ItemListUpdated;

    public ScrollRectPagesParameters Parameters => parameters;

    public int Page
    {
        get => _position;
        set => ScrollToPosition(value);
    }

    public int PageCount => _pageCount ?? Content.Children.Count;

    public float LocalNormalizedPosition => Math.Clamp(NormalizedPosition * LastPage - Page, -1, 1);

    /// <summary>Whether the wheel, turned along the paging axis, moves a page at a time.</summary>
    public bool WheelTurnsPages { get; set; } = true;

    public override bool IsFreeScrolling => false;

    private int LastPage => Math.Max(PageCount - 1, 0);

    private float PagePosition => LastPage > 0 ? (float)Page / LastPage : 0;

    /// <summary>The position along the paging axis, kept within the content.</summary>
    private float RelativePosition
    {
        get => NormalizedPosition;
        set => NormalizedPosition = Math.Clamp(value, 0, 1);
    }

    public void ScrollToPosition(int position) => ScrollToPosition(position, parameters.IsAnimated ? TurnSeconds : 0, Ease.OutQuad);

    /// <summary>Turns to the page in the time given; no time at all jumps there.</summary>
    public void ScrollToPosition(int position, float seconds, Easing easing)
    {
        if (!Replace(ref _position, position))
            return;

        _turn?.Kill();
        if (seconds > 0)
        {
            _turn = Tween.To(() => RelativePosition, value => RelativePosition = value, PagePosition, seconds)
                .Eased(easing).OwnedBy(this).OnComplete(() =>
            {
                RaisePageChanged();
                EndScroll().Forget();
            });
            return;
        }

        RelativePosition = PagePosition;
        RaisePageChanged();
    }

    /// <summary>Ends a glide at once, on the page that it was heading for.</summary>
    public void FinishTurn() => _turn?.Kill(complete: true);

    /// <summary>Counts the active children as the pages. A page past the new last one becomes the last.</summary>
    public void RecalculateChildren()
    {
        _pageCount = Content.Children.Count(page => page.ActiveSelf);
        _position = Math.Min(_position, LastPage);
        ItemListUpdated?.Invoke();
        RaisePageChanged();
    }

    /// <summary>The pages take their length from the view, so it asks for none itself.</summary>
    public override SizeHint Measure(Axis along) => along == Axis ? new(0, 0) : base.Measure(along);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        // The glide would otherwise pull the content from under the finger, and end the scroll while it holds the view.
        if (_turn is { IsAlive: true })
        {
            _turn.Kill();
            RaisePageChanged();
        }

        base.OnBeginDrag(pointer);
        _isDragging = true;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (Replace(ref _position, ChoosePage()))
            RaisePageChanged();

        base.OnEndDrag(pointer);
        _isDragging = false;
        if (PageCount > 1 && Math.Abs(RelativePosition - PagePosition) <= MinDistance)
            EndScroll().Forget();
    }

    public override bool OnWheel(Vector2 notches)
    {
        int page = Math.Clamp(Page + Math.Sign(notches.On(Axis)), 0, LastPage);
        if (!WheelTurnsPages || page == Page)
            return false;

        if (_turn is not { IsAlive: true })
            Page = page;
        return true;
    }

    protected override void OnCreated()
    {
        Inertia = false;
        _pageCount ??= Content.Children.Count;
        PositionChanged += () => ScrollEvent?.Invoke();
        parameters.Created(this);
    }

    protected override void OnFirstFrame() => parameters.Start(this);

    protected override void OnResize() => Content.InvalidateLayout();

    /// <summary>
    /// Settles after the scroll view's own step. A page glide alone moves the view while it runs: settling beside it would
    /// end the scroll as many times as the frame rate brings the two near the page, or not at all when one frame ends it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!_isDragging && _turn is not { IsAlive: true } && PageCount > 1)
            Settle();
    }

    private int ChoosePage()
    {
        float velocity = Velocity.On(Axis), distance = NormalizedPosition * LastPage - Page;
        if (Page > 0 && velocity > SIGNIFICANT_VELOCITY)
            return Page - 1;
        if (Page < LastPage && velocity < -SIGNIFICANT_VELOCITY)
            return Page + 1;

        return Math.Abs(distance) > parameters.DragTreshold ? Math.Clamp(Page + Math.Sign(distance), 0, LastPage) : Page;
    }

    /// <summary>Glides to the page whenever the view stands off it, and ends the scroll a frame after it arrives.</summary>
    private void Settle()
    {
        if (RelativePosition == PagePosition)
            return;

        RelativePosition = float.Lerp(RelativePosition, PagePosition, SmoothingSpeed);
        if (Math.Abs(RelativePosition - PagePosition) > MinDistance)
            return;

        RelativePosition = PagePosition;
        EndScroll().Forget();
    }

    private void RaisePageChanged()
    {
        OnPageChanged?.Invoke(Page);
        ScrollEvent?.Invoke();
    }

    private async Task EndScroll()
    {
        await Wait.NextFrame(Lifetime);
        OnScrollEnd?.Invoke();
    }
}

/// <summary>A pager that hands a drag across its axis to whatever encloses it.</summary>
public class ScrollRectPagesEx(Node content, ScrollRectPagesParameters parameters) : ScrollRectPages(content, parameters)
{
    private readonly CrossDragRouter _router = new();

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        CrossDragRouter.Announce(this, pointer);
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!_router.Begin(this, pointer))
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!_router.Drag(this, pointer))
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!_router.End(this, pointer))
            base.OnEndDrag(pointer);
    }
}

/// <summary>The settings of one pager.</summary>
public sealed class ScrollRectPagesParameters
{
    /// <summary>Raised once the starting page is set.</summary>
    public event Action? StartEvent;

    public ScrollRectPagesSwipeDirection ScrollDirection { get; init; }

    /// <summary>Page changes asked for by code glide instead of jumping.</summary>
    public bool IsAnimated { get; init; } = true;

    /// <summary>The share of a page past which a slow drag turns it.</summary>
    public float DragTreshold { get; init; } = 0.3f;

    public int StartPosition { get; set; }

    /// <summary>Header parts. An animated vertical pager lowers the second by its position times the bottom inset.</summary>
    public IReadOnlyList<Node> Children { get; init; } = [];

    internal Axis Axis => ScrollDirection == ScrollRectPagesSwipeDirection.Horizontal ? Axis.Horizontal : Axis.Vertical;

    /// <summary>The screen's bottom inset in canvas units, or 0 for a pager that moves no header.</summary>
    private float _paddingForAnimation;

    /// <summary>Has effect only before the pager's first frame.</summary>
    public void SetStartingPage(int startingPage) => StartPosition = startingPage;

    internal void Created(ScrollRectPages pages)
    {
        var screen = App.Services.Display.ScreenSize;
        float bottomInset = screen.Y - Host.Current.Display.SafeArea.Max.Y;
        _paddingForAnimation = screen.Y > 0 ? bottomInset / screen.Y * UIRoot.Instance.Resolution.Y : 0;
        pages.PositionChanged += () => ApplyHeaderOffset(pages);
    }

    internal void Start(ScrollRectPages pages)
    {
        Scene.UpdateLayout();
        pages.Page = StartPosition;
        ApplyHeaderOffset(pages);
        StartEvent?.Invoke();
    }

    private void ApplyHeaderOffset(ScrollRectPages pages)
    {
        if (!IsAnimated || Children.Count < 2)
            return;

        float vertical = pages.Horizontal ? 0 : pages.NormalizedPosition;
        Children[1].AnchoredPosition = new(0, -(vertical * _paddingForAnimation));
    }
}

/// <summary>Keeps a pager's page count in step with the spawner that fills it.</summary>
public sealed class ScrollRectPagesSpawnerParameters(ViewSpawner spawner, ScrollRectPages pages) : Component
{
    protected override void OnCreated() => spawner.SpawnedEvent += pages.RecalculateChildren;
}
