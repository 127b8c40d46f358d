/*
 * Lays out rows, columns, grids and wraps and compares the sizes and places of their children.
 * World coordinates have y growing upwards, so the Min of a rectangle is its lower left corner; At
 * turns a point counted from the top left into them. The last test uses Witness to see which nodes
 * are measured or resized again.
 */
namespace Palomir.Engine.Tests;

public sealed class LayoutTests : SceneTest
{
    /// <summary>
    /// Padding and spacing take 20. Of 330, 310 remain: 100 for the rigid child and 210 for the
    /// flexible one. At 130, 110 remain: the flexible child drops to its minimum of 40 first and
    /// the rigid one gets 70. At 50 both stop at their minimum and overflow.
    /// </summary>
    [Theory]
    [InlineData(330, 100, 210)]
    [InlineData(200, 100, 80)]
    [InlineData(130, 70, 40)]
    [InlineData(50, 40, 40)]
    public void ARowGivesSpareRoomToTheFlexibleAndTakesItFromThemFirst(float width, float rigid, float flexible)
    {
        LayoutElement first = new() { MinWidth = 40, PreferredWidth = 100 };
        LayoutElement second = new() { MinWidth = 40, PreferredWidth = 100 };

        Show(Row(10, first, second.Grow()).Padded(5).Wide(width));

        Assert.Equal((rigid, flexible), (first.Node.Width, second.Node.Width));
        Assert.Equal(15 + rigid, second.Node.WorldRect.Min.X);
    }

    [Fact]
    public void HeightsFollowFinalWidthsAndInactiveOrIgnoredChildrenTakeNoRoom()
    {
        Node picture = new Node().Aspect(2), last = new Node().High(30), overlay = new Node().High(500).Fill();
        var column = Show(Column(10, picture, new Node().High(99).Inactive(), overlay, last).Wide(200));
        // The picture is 200 / 2 = 100 high, plus spacing 10 and the last child's 30. The scene is
        // 600 high, so the column's lower edge is at 460.
        Assert.Equal((140, 460), (column.Height, last.WorldRect.Min.Y));
        Assert.Equal(column.WorldRect, overlay.WorldRect);

        column.Wide(100);
        column.RebuildLayout();
        Assert.Equal(90, column.Height);
    }

    [Fact]
    public void GridsAndWrapsGoOnToNewRows()
    {
        Node[] cells = [.. Enumerable.Range(0, 3).Select(_ => new Node().High(20))];
        Node[] chips = [.. Enumerable.Range(0, 3).Select(_ => new Node().Sized(90, 20))];

        Show(Column(Grid(2, 10, cells), Wrap(10, chips)).Wide(210));

        // Two columns share 210 - 10, so each is 100 wide. The first row's lower edge is 20 below
        // the top.
        Assert.Equal([new(At(0, 20), new(100, 20)), new(At(110, 20), new(100, 20)), new Rect(At(0, 50), new(100, 20))],
            cells.Select(cell => cell.WorldRect));
        // The grid ends at 50. Three chips would need 290 of 210, so the third starts a new row.
        Assert.Equal([At(0, 70), At(100, 70), At(0, 100)], chips.Select(chip => chip.WorldRect.Min));
    }

    [Fact]
    public void OnlyWhatChangedIsMeasuredAgainAndOnlyWhatWasResizedHearsOfIt()
    {
        Witness changed = new(Events, "changed"), other = new(Events, "other");
        Show(Column(Row(changed), Row(other)).Wide(200));
        // Drops the notes of the first layout, so that the idle step must add none.
        Events.Clear();

        Driver.Step();
        AssertEvents();

        changed.Node.High(40);
        Driver.Step();
        Assert.Contains("changed resized", Events);
        // The other row is moved down by the taller one, but a move is not a resize.
        Assert.DoesNotContain(Events, name => name.StartsWith("other", StringComparison.Ordinal));
    }

    private sealed class Witness(List<string> events, string name) : Component, ISizeSource
    {
        public SizeHint Measure(Axis axis)
        {
            events.Add($"{name} measured");
            return new(10, 10);
        }

        protected override void OnResize() => events.Add($"{name} resized");
    }
}
