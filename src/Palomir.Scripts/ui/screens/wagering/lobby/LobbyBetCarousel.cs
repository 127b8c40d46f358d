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

    /// <summary>Of the bet on the front card, in the newest-first list. Wrapped only when a swipe moves it on.</summary>
    public int Page { get; private set; }

    public int PageCount => App.Model.Lobby.PlacedBets.Count;
    public float LocalNormalizedPosition => (scroll.NormalizedPosition - 0.5f) * 2;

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
        scroll.Draggable = PageCount > 1;
    }

    // Until the first swipe picks a side, the cards behind show the front bet.
    protected override void OnFirstFrame()
    {
        _started = true;
        _direction = 0;
        OnPageChanged();
    }

    public void InitializeTickets()
    {
        IBetModel[] bets = [.. App.Model.Lobby.PlacedBets.OrderByDescending(bet => bet.PlaceTimeUtc)];
        for (int i = 0; i < Math.Min(betItems.Count, bets.Length); i++)
        {
            betItems[i].Node.Parent!.SetActive(true);
            betItems[i].Initialize(bets[Modulo(Page + bets.Length + i * _direction, bets.Length)]);
        }

        for (int i = bets.Length; i < betItems.Count; i++)
            betItems[i].Node.Parent!.SetActive(false);
    }

    // A page that the bets outgrew can stand far below zero, where the remainder of C# would be negative.
    private static int Modulo(int value, int count) => (value % count + count) % count;

    private void OnScroll()
    {
        if (Replace(ref _direction, scroll.NormalizedPosition < 0.5f ? -1 : 1))
            InitializeTickets();
        ScrollEvent?.Invoke();
    }

    private void OnPageChanged()
    {
        if (!_started)
            return;
        if (scroll.Page != RestingPage)
        {
            int count = PageCount;
            Page = count > 0 ? Modulo(count + Page + _direction, count) : Page + _direction;
            scroll.Page = RestingPage;
            InitializeTickets();
        }
        ScrollEvent?.Invoke();
    }
}

/// <summary>Tilts the front ticket as it is dragged away, while those behind it rise, grow and brighten.</summary>
public sealed class LobbyBetScrollerVisuals(ScrollRectPages scroll, Node mainItem, params Node[] scaledItems) : Component
{
    private const float RestingAlpha = 0.5f;

    private Vector2[] _anchoredPositions = [];
    private float[] _scales = [];
    private bool _started;

    public float MoveOffset { get; init; } = 8;
    public float ScaleOffset { get; init; } = 0.05f;

    /// <summary>In degrees, a whole page away.</summary>
    public float RotationAngle { get; init; } = 45;

    protected override void OnCreated() => scroll.PositionChanged += OnScroll;

    protected override void OnFirstFrame()
    {
        _anchoredPositions = [.. scaledItems.Select(item => item.AnchoredPosition)];
        _scales = [.. scaledItems.Select(item => item.Scale.X)];
        _started = true;
    }

    protected override void OnEnable()
    {
        if (_started)
            Show(0);
    }

    public void RotateItem(float offset) => mainItem.Rotation = RotationAngle * offset;

    public void AdjustScale(float offset)
    {
        for (int k = 0; k < _scales.Length; k++)
        {
            var item = scaledItems[k];
            item.AnchoredPosition = _anchoredPositions[k] + new Vector2(0, MoveOffset * Math.Abs(offset));
            item.Scale = new Vector2(_scales[k] + ScaleOffset * Math.Abs(offset));
            item.Get<CanvasGroup>()?.Alpha = Math.Min(RestingAlpha + Math.Abs(offset), 1);
        }
    }

    private void OnScroll() => Show((scroll.NormalizedPosition - 0.5f) * 2);

    private void Show(float offset)
    {
        RotateItem(offset);
        AdjustScale(offset);
    }
}

/// <summary>Opens the statement, which lists every bet.</summary>
public sealed class LobbyAllBetsButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += App.Services.Navigation.Funding.OpenTransactionHistoryScreen;
}
