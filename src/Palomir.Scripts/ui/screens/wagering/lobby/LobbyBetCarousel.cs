namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>
/// An endless stack of the user's tickets, newest first, made of a few cards. The front card rests on the middle one of three
/// pages; a swipe to either side moves every card on by one bet and brings the pager back.
/// </summary>
/// <param name="betItems">Front card first. Each is hidden through its parent, as showing a screen shows its views.</param>
public sealed class LobbyBetItemsScroller(IReadOnlyList<BetViewItem> betItems, ScrollRectPages scroll) : Component, IItemScroller
{
    public const int RestingPage = 1;

    private int _direction = 1;
    private bool _started;

    public event Action? ScrollEvent;
    public event Action? ItemListUpdated;

    public int Page { get; private set; }
    public int PageCount { get; private set; }
    public float LocalNormalizedPosition => scroll.Range > 0 ? (scroll.NormalizedPosition - 0.5f) * 2 : 0;

    protected override void OnCreated()
    {
        scroll.PositionChanged += OnScroll;
        scroll.OnScrollEnd += OnPageChanged;
    }

    protected override void OnEnable()
    {
        InitializeTickets();
        ItemListUpdated?.Invoke();
        OnPageChanged();
    }

    // Until the first swipe picks a side, the cards behind show the front bet.
    protected override void OnFirstFrame()
    {
        _started = true;
        _direction = 0;
        OnPageChanged();
    }

    private void InitializeTickets()
    {
        IBetModel[] bets = [.. App.Model.Lobby.PlacedBets.OrderByDescending(bet => bet.PlaceTimeUtc)];
        PageCount = bets.Length;
        Page = Wrap(Page);
        scroll.Draggable = PageCount > 1;
        for (int i = 0; i < betItems.Count; i++)
        {
            betItems[i].Node.Parent!.SetActive(i < PageCount);
            betItems[i].Initialize(i < PageCount ? bets[Wrap(Page + i * _direction)] : null);
        }
    }

    private int Wrap(int page) => PageCount > 0 ? (page % PageCount + PageCount) % PageCount : 0;

    private void OnScroll()
    {
        if (Replace(ref _direction, LocalNormalizedPosition < 0 ? -1 : 1))
            InitializeTickets();
        ScrollEvent?.Invoke();
    }

    private void OnPageChanged()
    {
        if (!_started)
            return;
        if (scroll.Page != RestingPage)
        {
            Page += _direction;
            scroll.Page = RestingPage;
            InitializeTickets();
        }
        ScrollEvent?.Invoke();
    }
}

/// <summary>Tilts the front ticket as it is dragged away, while those behind it rise, grow and brighten.</summary>
public sealed class LobbyBetScrollerVisuals(IItemScroller scroller, Node mainItem, params Node[] scaledItems) : Component
{
    private const float RestingAlpha = 0.5f;

    private (Node Node, Vector2 Position, float Scale)[] _atRest = [];

    public float MoveOffset { get; init; } = 8;
    public float ScaleOffset { get; init; } = 0.05f;

    /// <summary>In degrees, a whole page away.</summary>
    public float RotationAngle { get; init; } = 45;

    protected override void OnCreated()
    {
        _atRest = [.. scaledItems.Select(item => (item, item.AnchoredPosition, item.Scale.X))];
        scroller.ScrollEvent += () => Show(scroller.LocalNormalizedPosition);
    }

    protected override void OnEnable() => Show(0);

    private void Show(float offset)
    {
        mainItem.Rotation = RotationAngle * offset;
        foreach (var (node, position, scale) in _atRest)
        {
            node.AnchoredPosition = position + new Vector2(0, MoveOffset * Math.Abs(offset));
            node.Scale = new Vector2(scale + ScaleOffset * Math.Abs(offset));
            node.Get<CanvasGroup>()?.Alpha = Math.Min(RestingAlpha + Math.Abs(offset), 1);
        }
    }
}

/// <summary>Opens the statement, which lists every bet.</summary>
public sealed class LobbyAllBetsButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += App.Services.Navigation.Funding.OpenTransactionHistoryScreen;
}
