/*
 * Checks positions, events, flings and nesting of scroll views. Most tests use one vertical list,
 * whose Offset grows from 0 at the top while NormalizedPosition falls from 1 there to 0 at the
 * bottom. Input comes through the driver, and time is then advanced to see whether the content
 * moves on, rests or springs back.
 */
namespace Palomir.Engine.Tests;

public sealed class ScrollViewTests : SceneTest
{
    /// <summary>
    /// In a view 200 high this leaves 2000 to scroll, the figure that the position tests expect.
    /// </summary>
    private readonly Node _content = new Node().Sized(200, 2200);
    private readonly ScrollView _list;

    public ScrollViewTests() => _list = Show(ScrollView.Around(new ScrollView(_content)).Sized(200));

    [Fact]
    public void ZeroIsTheBottomOrTheLeftAndAWrittenPositionReadsBackExactly()
    {
        Assert.Equal(1, _list.NormalizedPosition);
        _list.NormalizedPosition = 0;
        Assert.Equal(2000, _content.AnchoredPosition.Y);

        _list.NormalizedPosition = 0.137f;
        // Several frames pass first, so a layout pass that recomputed the position with rounding
        // would show up.
        Driver.Step(5);
        Assert.Equal(0.137f, _list.NormalizedPosition);

        var strip = Show(ScrollView.Around(new ScrollView(new Node().Sized(500, 50), Axis.Horizontal)).Sized(100, 50));
        Assert.Equal(0, strip.NormalizedPosition);
        strip.NormalizedPosition = 1;
        // The content is 500 wide in a view of 100, so its end is reached by moving it 400 to the
        // left.
        Assert.Equal(-400, strip.Content.AnchoredPosition.X);
    }

    [Fact]
    public void EveryCauseOfMovementIsReportedAndContentThatFitsIsAtItsStart()
    {
        _list.PositionChanged += () => Events.Add("moved");
        // The last cause shrinks the content below the view's height, which forces the offset from
        // 900 back to 0. Each cause may be reported only once, although more frames follow.
        Action[] causes = [() => Driver.Wheel(_list, -1), () => _list.Offset = 900, () => _content.High(50)];

        foreach (var cause in causes)
        {
            Do(cause);
            Driver.Step(3);
            AssertEvents("moved");
        }

        Assert.Equal((0, 1), (_list.Offset, _list.NormalizedPosition));
    }

    [Fact]
    public void AFlingCoastsUntilItIsCaughtAndADragThatRestedDoesNot()
    {
        Driver.Drag(_list, new(0, 90));
        float released = _list.Offset;
        Driver.Advance(1);
        Assert.InRange(released, 75, 90);
        Assert.Equal(released, _list.Offset);

        Driver.Drag(_list, new(0, 90), seconds: 0.1f, fling: true);
        Driver.Advance(0.3f);
        Assert.True(_list.Offset > released + 150);

        // Pressing alone, without any drag, must stop the coasting.
        Do(() => InputQueue.PointerDown(At(50, 50)));
        float caught = _list.Offset;
        Driver.Advance(1);
        Assert.Equal(caught, _list.Offset);
    }

    [Fact]
    public void AnEndStretchesAndSpringsBack()
    {
        Driver.Drag(_list, new(0, -90));
        // The finger moved 90 but the content follows by 60 at most: past its end it resists.
        Assert.InRange(_list.Offset, -60, -10);

        Driver.Advance(1);
        Assert.Equal(0, _list.Offset);
    }

    [Fact]
    public void AnInnerViewCanHandItsDragOverAndPassesOnAWheelItCannotUse()
    {
        var strip = ScrollView.Around(new Strip(new Node().Sized(900, 100), _list)).Dock(Edge.Top, 200);
        _content.Containing(strip);
        Driver.Step();

        Driver.Drag(strip, new(0, 60));
        Assert.InRange(_list.Offset, 45, 60);

        // The strip has no use for the upright wheel and passes it on, which takes the outer list
        // back to the top.
        Driver.Wheel(strip, 5);
        Assert.Equal((0, 0), (_list.Offset, strip.Offset));
    }

    /// <summary>
    /// Hands all three stages of a drag to the outer view, so that one sees a complete gesture. The
    /// base methods are not called, which keeps the strip itself still.
    /// </summary>
    private sealed class Strip(Node content, ScrollView outer) : ScrollView(content, Axis.Horizontal)
    {
        public override void OnBeginDrag(PointerEvent pointer) => outer.OnBeginDrag(pointer);

        public override void OnDrag(PointerEvent pointer) => outer.OnDrag(pointer);

        public override void OnEndDrag(PointerEvent pointer) => outer.OnEndDrag(pointer);
    }
}
