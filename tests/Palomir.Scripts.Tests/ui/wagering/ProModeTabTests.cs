/*
 * Puts a real list and tab row on the stage, sets the list's middle to chosen heights, and reads
 * which toggle turns on and how far the row scrolls. xUnit builds a new instance for each test
 * case, so the constructor lays everything out again and switches pro mode on each time. The
 * expected numbers follow from the heights set there.
 */
using Palomir.Scripts.Tests.Components;
using Palomir.Scripts.UI.Wagering;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Tickets;

/// <summary>The position tabs of the pro layout, over a list whose steps are of known heights.</summary>
public sealed class ProModeTabTests : WidgetStage
{
    private readonly ScrollView _list;
    private readonly ScrollView _tabRow;
    private readonly Toggle[] _tabs;
    private readonly ProModeChooseSelectionsTabComponent _chooser;

    public ProModeTabTests()
    {
        App.Model.User.IsProMode = true;
        Node head = new Node().High(100);
        Node[] steps = [.. Enumerable.Range(0, 3).Select(_ => new Node().High(300))];
        // The gap below the steps keeps the content long enough to scroll a late step up to the
        // middle of the list.
        var content = Column(ProModeChooseSelectionsTabComponent.BetScrollSpacing, [head, .. steps, Gap(2000)]);
        _list = ScrollView.Around(new ScrollView(content)).Grow();

        var group = new ToggleGroup();
        _tabs = [.. steps.Select(_ => new Node().Sized(200, 44).Add(new Toggle { Group = group }))];
        _tabRow = Kit.SideScroll(Row(_tabs));
        _chooser = new ProModeChooseSelectionsTabComponent(_list, head, steps, _tabs, _tabRow);
        Cover(Column(_list, _tabRow.Node.With(_chooser)));
    }

    /// <summary>
    /// The first step starts after the head of 100 and a spacing of 24, so it ends at 424 and its
    /// centre lies 144 higher, at 280. Each further step adds 300 + 24.
    /// </summary>
    [Fact]
    public void AStepCountsAsCentredAFixedDistanceAboveItsBottom() =>
        Assert.Equal([280f, 604f, 928f], Enumerable.Range(0, 3).Select(_chooser.CalculateBlockCentrePosition));

    /// <summary>
    /// Against the centres 280, 604 and 928, a middle of 442 is a tie and goes to the earlier step,
    /// while 800 is 128 from the last step and 196 from the second.
    /// </summary>
    [Theory]
    [InlineData(600, 1, 1)]
    [InlineData(442, 0, 0)]
    [InlineData(800, 2, 3)]
    public void TheTabOfTheStepNearestTheMiddleOfTheListIsChosenAndTheLastScrollsTheRowToItsEnd(
        float middle, int tab, int rowThirds)
    {
        _list.Offset = middle - _list.Node.Height / 2;
        _chooser.ChooseTab();

        Assert.Equal(middle, _chooser.CalculateScreenCentre(), tolerance: 0.001f);
        Assert.Equal(tab, Array.FindIndex(_tabs, toggle => toggle.IsOn));
        float spare = _tabRow.Content.Width - _tabRow.Node.Width;
        Assert.Equal(rowThirds / 3f * spare, _tabRow.Offset, tolerance: 0.01f);
    }

    [Fact]
    public void OutsideProModeTheTabsStayAsTheyAre()
    {
        App.Model.User.IsProMode = false;
        _list.Offset = 600 - _list.Node.Height / 2;
        _chooser.ChooseTab();

        Assert.DoesNotContain(_tabs, toggle => toggle.IsOn);
    }
}
