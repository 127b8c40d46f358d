namespace Palomir.Scripts.UI.Screens.Horses;

/// <summary>
/// An endless deck made of two views. The front one is the middle page of a three-page scroll; swiping it aside uncovers the
/// back one, which shows the neighbouring item. Once the swipe has ended the front view takes that item and snaps back.
/// </summary>
public abstract class BasePaginator<T>(
    ScrollRectPages paginatorScroll, BasePaginator<T>.Side foreground, BasePaginator<T>.Side background)
    : Component, IPaginator where T : class
{
    public const int MiddlePage = 1;

    private const float MiddlePosition = 0.5f;
    private const float Treshold = 0.0001f;

    private T? _shown;
    private T? _uncovered;

    public event Action? PageChangedEvent;

    public event Action? PaginatorInitializedEvent;

    public int CurrentPage { get; private set; }

    public int TotalPages => Items.Count;

    protected abstract T? StartItem { get; }

    protected abstract IReadOnlyList<T> Items { get; }

    public void ScrollRight() => SetPage(Neighbour(1));

    public void ScrollLeft() => SetPage(Neighbour(-1));

    public void SetPage(int page)
    {
        if (page >= 0 && page < TotalPages)
            Show(page);
    }

    /// <summary>Shows the start item, afresh if it is the one already shown.</summary>
    public void InitializeData()
    {
        SetPage(Items.TakeWhile(item => item != StartItem).Count());
        PaginatorInitializedEvent?.Invoke();
    }

    protected override void OnCreated()
    {
        paginatorScroll.PositionChanged += OnScroll;
        paginatorScroll.OnScrollEnd += OnScrollEnd;
    }

    protected override void OnEnable()
    {
        foreground.Scroll.Offset = 0;
        Cover();
    }

    private int Neighbour(int step) => TotalPages == 0 ? -1 : (CurrentPage + step + TotalPages) % TotalPages;

    private void Show(int page)
    {
        var item = Items[CurrentPage = page];
        foreground.View.Initialize(item);
        if (Replace(ref _shown, item))
            PageChangedEvent?.Invoke();
    }

    private void OnScroll()
    {
        float swipe = paginatorScroll.NormalizedPosition - MiddlePosition;
        var item = Math.Abs(swipe) > Treshold ? Items.ElementAtOrDefault(Neighbour(Math.Sign(swipe))) : null;
        if (!Replace(ref _uncovered, item))
            return;
        background.Scroll.SetActive(item != null);
        if (item == null)
            return;
        background.View.Initialize(item);
        background.Scroll.Offset = foreground.Scroll.Offset;
    }

    private void OnScrollEnd()
    {
        if (paginatorScroll.Page == MiddlePage)
            return;
        SetPage(Neighbour(paginatorScroll.Page - MiddlePage));
        Cover();
    }

    private void Cover()
    {
        paginatorScroll.Page = MiddlePage;
        _uncovered = null;
        background.Scroll.SetActive(false);
    }

    /// <param name="Scroll">The vertical scroll that is the whole of this side.</param>
    public sealed record Side(IInitializable<T> View, ScrollView Scroll);
}

/// <summary>Pages through the runners of one race, and keeps the screen around it bound to the one in front.</summary>
public sealed class HorsePaginator(
    ScrollRectPages paginatorScroll, HorsePaginator.Side foreground, HorsePaginator.Side background)
    : BasePaginator<GeneralizedHorseModel>(paginatorScroll, foreground, background)
{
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

        // The screen raises this at every binding too.
        Screen.HorseUpdated += InitializeData;
        PageChangedEvent += () =>
        {
            if (Items[CurrentPage] != Screen.SelectedHorse)
                Screen.Initialize(Items[CurrentPage]);
        };
    }
}
