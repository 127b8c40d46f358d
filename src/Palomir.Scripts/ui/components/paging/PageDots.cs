namespace Palomir.Scripts.UI.Components;

public enum EPaginatorStartingPoint
{
    Beginning,
    End,
}

/// <summary>A dot that knows how near a scroller is to the page, or the pages, that it stands for.</summary>
public abstract class BasePaginatorComponent(IItemScroller scroller, int maxOffset) : Component
{
    public event Action? UpdatedEvent;

    public IItemScroller Scroller => scroller;

    /// <summary>1 on the dot's page, 0 from its greatest offset on.</summary>
    public float Proximity { get; private set; }

    /// <summary>The distance to the dot's page, in pages.</summary>
    public float TotalOffset { get; private set; }

    protected abstract bool StandsForAPage { get; }

    protected abstract float Distance { get; }

    protected override void OnCreated()
    {
        scroller.ScrollEvent += OnScroll;
        scroller.ItemListUpdated += OnItemListUpdated;
    }

    protected override void OnFirstFrame() => OnItemListUpdated();

    /// <summary>Takes the page count in.</summary>
    protected virtual void Recount()
    {
    }

    /// <summary>Shows or hides the dot at once, and places it a frame later, once the pages are laid out.</summary>
    private void OnItemListUpdated()
    {
        Recount();
        SetActive(StandsForAPage);
        FollowNextFrame().Forget();
    }

    private async Task FollowNextFrame()
    {
        await Wait.NextFrame(Lifetime);
        OnScroll();
    }

    private void OnScroll()
    {
        TotalOffset = Distance;
        Proximity = Math.Clamp((maxOffset - TotalOffset) / maxOffset, 0, 1);
        UpdatedEvent?.Invoke();
    }
}

/// <summary>The dot of one page, counted from one end. Each end's dots serve only their half of the pages.</summary>
public sealed class FixedNumberPaginatorComponent(
    IItemScroller scroller, EPaginatorStartingPoint startingPoint, int offset, int maxOffset = 1)
    : BasePaginatorComponent(scroller, maxOffset)
{
    /// <summary>The dot's page, as of the latest count.</summary>
    private int _currentItemIndex;

    protected override bool StandsForAPage =>
        _currentItemIndex >= 0 && _currentItemIndex < Scroller.PageCount
        && FromBeginning == (_currentItemIndex < Scroller.PageCount / 2);

    protected override float Distance => Math.Abs(Scroller.LocalNormalizedPosition + Scroller.Page - _currentItemIndex);

    private bool FromBeginning => startingPoint == EPaginatorStartingPoint.Beginning;

    protected override void Recount() => _currentItemIndex = FromBeginning ? offset : Scroller.PageCount - 1 - offset;
}

/// <summary>One dot for all the pages between those that have dots of their own.</summary>
public sealed class RangePaginatorComponent(IItemScroller scroller, int startCount, int endCount, int maxOffset = 1)
    : BasePaginatorComponent(scroller, maxOffset)
{
    protected override bool StandsForAPage => Scroller.PageCount > startCount + endCount;

    protected override float Distance
    {
        get
        {
            float position = Scroller.Page + Scroller.LocalNormalizedPosition;
            int last = Scroller.PageCount - 1 - endCount;
            return Scroller.Page < startCount ? startCount - position : Scroller.Page < last ? 0 : position - last;
        }
    }
}

public sealed class PaginatorColorComponent(
    BasePaginatorComponent paginator, Graphic graphic, Color currentColor, Color inactiveColor)
    : Component
{
    protected override void OnCreated() =>
        paginator.UpdatedEvent += () => graphic.Color = Color.Lerp(inactiveColor, currentColor, paginator.Proximity);
}

/// <summary>Shrinks a dot that is more than <paramref name="offset"/> pages away.</summary>
public sealed class PaginatorScaleComponent(BasePaginatorComponent paginator, int offset = 3, float maxDownscale = 3) : Component
{
    protected override void OnCreated() =>
        paginator.UpdatedEvent += () => Node.Scale = Vector2.One / Math.Clamp(paginator.TotalOffset - offset, 1, maxDownscale);
}
