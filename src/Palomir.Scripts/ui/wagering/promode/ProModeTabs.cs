namespace Palomir.Scripts.UI.Wagering;

/// <summary>Ties the position tabs to the setup list: scrolling picks the tab, and a tab jumps to its list.</summary>
public sealed class ProModeChooseSelectionsTabComponent(
    ScrollView betScroll, IReadOnlyList<Node> betStepBlocks, IReadOnlyList<Toggle> tabToggles, ScrollView tabsScroll)
    : BaseBetSetupComponent
{
    private bool _isChoosing;
    private float? _jumpedTo;

    protected override void OnCreate()
    {
        betScroll.PositionChanged += ChooseTab;
        foreach (var (toggle, block) in tabToggles.Zip(betStepBlocks))
        {
            toggle.ValueChanged += isOn =>
            {
                if (isOn && !_isChoosing)
                    JumpTo(block);
            };
        }
    }

    protected override void InitializeData() { }

    private void JumpTo(Node block)
    {
        betScroll.StopMovement();
        _jumpedTo = betScroll.Offset = Math.Clamp(betScroll.OffsetOf(block), 0, betScroll.Range);
    }

    private void ChooseTab()
    {
        int count = betStepBlocks.Count(block => block.ActiveSelf);
        if (SelectedBet is not { HasProLayout: true } || count == 0 || betScroll.Offset == _jumpedTo)
            return;

        int index = GetClosestBlockId(count);
        (_isChoosing, _jumpedTo) = (true, null);
        tabToggles[index].IsOn = true;
        _isChoosing = false;
        tabsScroll.Offset = tabsScroll.Range * (index + 1 == count ? 1 : (float)index / count);
    }

    private int GetClosestBlockId(int count) =>
        Enumerable.Range(0, count).MinBy(block => Math.Abs(CalculateBlockCentrePosition(block) - CalculateScreenCentre()));

    private float CalculateScreenCentre() => betScroll.Offset + betScroll.Viewport.Height / 2;

    private float CalculateBlockCentrePosition(int blockNumber) =>
        betScroll.OffsetOf(betStepBlocks[blockNumber]) + betStepBlocks[blockNumber].Height / 2;
}

/// <summary>The tab of one position. While it is on, the list beside it shows that position's horses.</summary>
public sealed class ProModeTogglePositionSelectComponent(
    int position, Toggle toggle, Label title, ProModeSelectedHorsesPositionsListComponent contentList) : BaseBetDataComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        toggle.ValueChanged += OnToggleChanged;
    }

    protected override void InitializeData()
    {
        title.Text = PositionCaption.Of(position, CurrentBet.IsMultiRace ? "Race" : "Place");
        SetActive(position < CurrentBet.SelectedStrategy?.HorsesNumber);
    }

    private void OnToggleChanged(bool state)
    {
        if (state)
            contentList.SetSelectedPosition(position);
    }
}
