namespace Palomir.Scripts.UI.Screens.Horses;

/// <summary>
/// An endless deck made of two views. The front one is the middle page of a three-page scroll; swiping it aside uncovers the
/// back one, which shows the neighbouring item. Once the swipe has ended the front view takes that item and snaps back.
/// </summary>
public abstract class BasePaginator<T>(
    ScrollRectPages paginatorScroll, ScrollView foregroundVerticalScroll, ScrollView backgroundVerticalScroll)
    : Component, IPaginator where T : class
{
    public const int MiddlePage = 1;

    private const float MiddlePosition = 0.5f;
    private const float Treshold = 0.0001f;

    private int _nextPage;
    private T? _uncovered;

    public event Action? PageChangedEvent;

    public event Action? PaginatorInitializedEvent;

    public int CurrentPage { get; private set; }

    public int TotalPages => Items.Count;

    protected abstract IInitializable<T> Foreground { get; }

    protected abstract IInitializable<T> Background { get; }

    protected abstract T? StartItem { get; }

    protected abstract IReadOnlyList<T> Items { get; }

    public void ScrollRight() => Move(1);

    public void ScrollLeft() => Move(-1);

    /// <summary>Pages outside the items are ignored.</summary>
    public void SetPage(int page)
    {
        if (page < 0 || page >= TotalPages)
            return;
        _nextPage = page;
        Reassign();
    }

    /// <summary>Puts the start item in front, and counts its page as the current one.</summary>
    public void InitializeData()
    {
        var start = StartItem;
        if (start != null && Items.ElementAtOrDefault(CurrentPage) != start)
        {
            CurrentPage = IndexOf(start);
            PageChangedEvent?.Invoke();
        }

        // The view is built once and bound again for each runner: the next showing applies this item's page, not one
        // chosen among the items of an earlier binding.
        if (start != null)
            _nextPage = CurrentPage;

        if (start != null)
            Foreground.Initialize(start);
        PaginatorInitializedEvent?.Invoke();
    }

    protected override void OnCreated()
    {
        paginatorScroll.PositionChanged += OnScroll;
        paginatorScroll.OnScrollEnd += OnScrollEnd;
    }

    protected override void OnEnable()
    {
        foregroundVerticalScroll.Offset = 0;
        Reassign();
    }

    // A pager without items does not move.
    private void Move(int step)
    {
        if (TotalPages == 0)
            return;
        _nextPage = Neighbour(step);
        Reassign();
    }

    private int Neighbour(int step) => (CurrentPage + step + TotalPages) % TotalPages;

    private int IndexOf(T item)
    {
        for (int i = 0; i < Items.Count; i++)
        {
            if (Items[i] == item)
                return i;
        }

        return -1;
    }

    private void OnScroll()
    {
        if (TotalPages == 0)
            return;

        float swipe = paginatorScroll.NormalizedPosition - MiddlePosition;
        backgroundVerticalScroll.SetActive(Math.Abs(swipe) > Treshold);

        if (swipe > 0)
            _nextPage = Neighbour(1);
        else if (swipe < 0)
            _nextPage = Neighbour(-1);

        // A page costs a good deal to bind, and a swipe scrolls every frame.
        var next = Items[_nextPage];
        if (next != _uncovered)
            Background.Initialize(_uncovered = next);
        backgroundVerticalScroll.Offset = foregroundVerticalScroll.Offset;
    }

    private void OnScrollEnd()
    {
        if (paginatorScroll.Page != MiddlePage)
            Move(paginatorScroll.Page - MiddlePage);
    }

    /// <summary>Applies the next page: the front view takes its item and the deck snaps back to the middle.</summary>
    private void Reassign()
    {
        // A start item that its own list no longer holds has no page to apply.
        if (_nextPage < 0 || _nextPage >= TotalPages)
            return;

        CurrentPage = _nextPage;
        paginatorScroll.Page = MiddlePage;
        Foreground.Initialize(Items[CurrentPage]);
        backgroundVerticalScroll.SetActive(false);
        _uncovered = null;
        PageChangedEvent?.Invoke();
    }
}

/// <summary>Pages through the runners of one race, and keeps the screen around it bound to the one in front.</summary>
public sealed class HorsePaginator(
    ScrollRectPages paginatorScroll, HorsePaginator.Side foreground, HorsePaginator.Side background)
    : BasePaginator<GeneralizedHorseModel>(paginatorScroll, foreground.Scroll, background.Scroll)
{
    protected override IInitializable<GeneralizedHorseModel> Foreground => foreground.View;

    protected override IInitializable<GeneralizedHorseModel> Background => background.View;

    protected override GeneralizedHorseModel? StartItem => Screen.SelectedHorse;

    /// <summary>A runner of a later leg belongs to the first leg's race, but its rivals are those of its own leg.</summary>
    protected override IReadOnlyList<GeneralizedHorseModel> Items => StartItem switch
    {
        null => [],
        { Race.AvailableHorses: { } horses } =>
            horses.SubsequentHorses.Values.FirstOrDefault(leg => leg.Contains(StartItem)) ?? horses,
        var alone => [alone],
    };

    private HorseDetailsScreen Screen => field ??= Node.GetInParent<HorseDetailsScreen>()!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Screen.InitializedEvent += InitializeData;
        Screen.HorseUpdated += InitializeData;
        // A runner that its race no longer lists has no page: the screen keeps it rather than fail on a missing index.
        PageChangedEvent += () =>
        {
            if (Items.ElementAtOrDefault(CurrentPage) is { } runner)
                Screen.Initialize(runner);
        };
    }

    /// <param name="Scroll">The vertical scroll that is the whole of this side.</param>
    public sealed record Side(IInitializable<GeneralizedHorseModel> View, ScrollView Scroll);
}
