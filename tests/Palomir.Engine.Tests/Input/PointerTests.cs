/*
 * Sends pointer events through the input queue or the driver and checks which handlers hear them,
 * what the cursor shows and which node a point hits. Trigger builds a handler that notes down, up
 * and click in Events under a given name. Do wraps a queued event so that its effect can be
 * asserted on the next line, and AssertEvents compares the notes since the last check.
 */
using Palomir.Driver;

namespace Palomir.Engine.Tests;

public sealed class PointerTests : SceneTest
{
    [Fact]
    public void EachKindOfEventGoesToAllHandlersOnTheNearestNodeWithOne()
    {
        var face = new Box(Red).Sized(100);
        // The face has no handler, so the event climbs to the inner stack, reaches both triggers
        // there in the order they were added, and stops before the outer one.
        Show(Stack(Stack(face).With(Trigger("a"), Trigger("b"))).With(Trigger("outer")));

        Driver.Tap(face);

        AssertEvents("a down", "b down", "a up", "b up", "a click", "b click");
    }

    [Fact]
    public void UpAlwaysReachesThePressedNodeButAClickNeedsThePointerOnIt()
    {
        var trigger = Show(Trigger("a").Sized(100));
        // Three ways for a press to end without a click: release elsewhere, loss of the pointer,
        // and release in place on a node made inactive meanwhile. That last one has to stay last,
        // since no later press could reach the inactive node.
        Action[] endings =
        [
            () => InputQueue.PointerUp(At(300, 300)),
            InputQueue.PointerLost,
            () =>
            {
                trigger.SetActive(false);
                InputQueue.PointerUp(At(50, 50));
            },
        ];

        foreach (var ending in endings)
        {
            Do(() => InputQueue.PointerDown(At(50, 50)));
            Do(ending);
            AssertEvents("a down", "a up");
        }
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(40, false)]
    public void ADragCancelsTheClickButATremorDoesNot(float distance, bool clicks)
    {
        var row = Trigger("row").High(900);
        // The row is 900 high in a view of 200, so there is something to scroll. A move of 4 still
        // counts as a click, while 40 becomes a scroll, which takes the click but not the up
        // event.
        Show(ScrollView.Around(new ScrollView(Column(row))).Sized(200));

        Driver.Drag(row, new(0, distance));

        AssertEvents(clicks ? ["row down", "row up", "row click"] : ["row down", "row up"]);
    }

    [Fact]
    public void AButtonThatIsNotInteractableIgnoresTheClickThatItsTriggerReports()
    {
        var button = new Button();
        button.Clicked += () => Events.Add("button");
        // The group sits on the parent, so the button inherits its state. The trigger on the
        // button's own node ignores the group and reports all three events.
        var group = Show(Stack(button.Sized(100).With(Trigger("trigger")))).Add(new CanvasGroup { Interactable = false });

        Driver.Tap(button);
        AssertEvents("trigger down", "trigger up", "trigger click");
        Assert.Equal((ControlState.Disabled, Cursor.Arrow), (button.State, Pointer.Cursor));

        group.Interactable = true;
        Do(() => InputQueue.PointerDown(At(50, 50)));
        Assert.Equal(ControlState.Pressed, button.State);
        Do(() => InputQueue.PointerUp(At(50, 50)));
        // The trigger has noted its own events in the same list, hence a search and not an exact
        // comparison.
        Assert.Contains("button", Events);
        Assert.Equal((ControlState.Normal, Cursor.Hand), (button.State, Pointer.Cursor));
    }

    [Fact]
    public void TheCursorFollowsWhatComesUnderAStillPointer()
    {
        using var surface = new Surface();
        var button = Show(new Button().Sized(100));
        Do(() => InputQueue.PointerMove(At(50, 50)));
        Assert.Equal(Cursor.Hand, Pointer.Cursor);

        button.SetActive(false);
        // No pointer event is queued here, so the frame itself has to look again at what lies
        // under (50, 50).
        FrameLoop.Step(surface);

        Assert.Equal(Cursor.Arrow, Pointer.Cursor);
    }

    [Fact]
    public void SortingOrderMasksAndGroupsHoldForDrawingAndHitsAlike()
    {
        Box early = new(Red), late = new(Blue);
        var canvas = early.Node.Add(new Canvas { SortingOrder = 1 });
        // Fill(-50) makes both boxes reach 50 units beyond the clipped node of 100. The point
        // (120, 120) is therefore inside the boxes but outside the mask, and must neither show nor
        // hit them.
        Show(new Node().Sized(100).Clipped().Containing(early.Fill(-50), late.Fill(-50)));
        AssertTop(50, late);
        AssertTop(120, null);

        // Until this flag is set the sorting order has no effect and the later sibling wins.
        canvas.OverrideSorting = true;
        AssertTop(50, early);

        // Alpha takes the box out of the picture and BlocksInput takes it out of the hit test;
        // both are needed for the two to agree.
        early.With(new CanvasGroup { BlocksInput = false, Alpha = 0 });
        AssertTop(50, late);

        void AssertTop(int at, Box? box)
        {
            Assert.Equal(box?.Color ?? Color.White, Pixel(at, at));
            Assert.Same(box?.Node, HitTest.At(At(at, at)));
        }
    }

    [Fact]
    public void ADoubleClickCannotPressTwiceWhatItsFirstClickCloses()
    {
        var button = Show(new Button().Sized(100));
        button.Clicked += () => Events.Add("paid");
        button.Clicked += button.Node.Destroy;

        // Both clicks are queued before a frame runs. Destroy leaves the node in existence until
        // the end of a frame, so the second press could still find it.
        for (int click = 1; click <= 2; click++)
        {
            InputQueue.PointerDown(At(50, 50), click);
            InputQueue.PointerUp(At(50, 50));
        }

        Driver.Step(3);
        AssertEvents("paid");
    }

    [Fact]
    public void TheDriverFailsOnACoveredButtonAndOnALoggedException()
    {
        var button = Show(Center(new Label("Pay")).Sized(100)).Add(new Button());
        var cover = Scene.Add(new Box(Red));
        // The cover was added later and lies over the button, so the tap fails instead of reaching
        // a control that a user could not.
        Assert.Throws<DriverException>(() => Driver.Tap("Pay"));

        cover.SetActive(false);
        button.Clicked += () => throw new FormatException();
        // The handler's exception comes back as the inner exception, which keeps its type.
        Assert.IsType<FormatException>(Assert.Throws<DriverException>(() => Driver.Tap("Pay")).InnerException);
    }

    private PointerTrigger Trigger(string name)
    {
        var trigger = new PointerTrigger();
        trigger.Pressed += () => Events.Add($"{name} down");
        trigger.Released += () => Events.Add($"{name} up");
        trigger.Clicked += () => Events.Add($"{name} click");
        return trigger;
    }
}
