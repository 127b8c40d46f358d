namespace Palomir.Scripts.UI.Wagering;

/// <summary>Ties the position tabs to the setup list: scrolling picks the tab of the step nearest the middle of the list.</summary>
/// <param name="betName">What the list holds above its first step.</param>
/// <param name="betStepBlocks">One to a position, top to bottom, with a gap of <see cref="BetScrollSpacing"/> before each.</param>
public sealed class ProModeChooseSelectionsTabComponent(
    ScrollView betScroll,
    Node betName,
    IReadOnlyList<Node> betStepBlocks,
    IReadOnlyList<Toggle> tabToggles,
    ScrollView tabsScroll) : BaseBetSetupComponent
{
    /// <summary>How far above its bottom a step counts as centred, whatever its height.</summary>
    private const float HalfBlockSize = 144;

    /// <summary>The gap before each step in the list.</summary>
    public const float BetScrollSpacing = 24;

    private const float Tolerance = 0.001f;

    private Node? _tabsScrollRectTransform;

    public void ChooseTab()
    {
        if (!App.Model.User.IsProMode || Strategy is { IsBetBundle: true })
            return;

        // With no step shown there is no tab to choose.
        int count = ActiveBlocks;
        if (count == 0)
            return;

        int index = GetClosestBlockId();
        tabToggles[index].IsOn = true;

        float spare = tabsScroll.Content.Width - _tabsScrollRectTransform!.Width;
        int k = index + 1 == count ? index + 1 : index;
        tabsScroll.Offset = (float)k / count * spare;
    }

    /// <summary>The first of the active steps whose centre is nearest the middle of the list, or 0 when none is active.</summary>
    public int GetClosestBlockId()
    {
        float centre = CalculateScreenCentre();
        float[] distances = [.. Enumerable.Range(0, ActiveBlocks).Select(b => Math.Abs(CalculateBlockCentrePosition(b) - centre))];
        return distances.Length == 0 ? 0 : Array.FindIndex(distances, distance => distance - distances.Min() <= Tolerance);
    }

    public float CalculateScreenCentre() => betScroll.Offset + betScroll.Node.Height / 2;

    /// <summary>Counts every step above it, shown or not.</summary>
    public float CalculateBlockCentrePosition(int blockNumber) =>
        betName.Height + betStepBlocks.Take(blockNumber + 1).Sum(block => BetScrollSpacing + block.Height) - HalfBlockSize;

    protected override void OnCreate() => _tabsScrollRectTransform = tabsScroll.Node;

    protected override void InitializeData()
    {
        betScroll.PositionChanged -= ChooseTab;
        betScroll.PositionChanged += ChooseTab;
    }

    private int ActiveBlocks => betStepBlocks.Count(block => block.ActiveSelf);
}

/// <summary>The tab of one position. While it is on, the list beside it shows that position's horses.</summary>
public sealed class ProModeTogglePositionSelectComponent(
    int position, Toggle toggle, Label title, ProModeSelectedHorsesPositionsListComponent contentList) : BaseBetDataComponent
{
    public void OnToggleChanged(bool state)
    {
        if (state)
            contentList.SetSelectedPosition(position);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        toggle.ValueChanged += OnToggleChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        toggle.ValueChanged -= OnToggleChanged;
    }

    /// <summary>A combined pool keeps the captions that its tabs have.</summary>
    protected override void InitializeData()
    {
        var strategy = CurrentBet.SelectedStrategy;
        if (!PositionCaption.IsCombinedPool(strategy?.LocalizedName))
            title.Text = PositionCaption.Of(position, PositionCaption.NamesRaces(strategy?.LocalizedName) ? "Race" : "Place");
        SetActive(position < strategy?.HorsesNumber);
    }
}
