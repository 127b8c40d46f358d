/*
 * Checks the helpers attached to scroll views and scrollbars: drag detection, step buttons, a
 * marquee and edge shadows. Each test mounts its widgets with Show or Cover, moves them by
 * pointer, by clock or by setting an offset, and reads the resulting state. After an offset is set
 * directly, a frame must be stepped before the shadows are read.
 */
using IconKind = Material.Icons.MaterialIconKind;
using static Palomir.Engine.Layout.Layouts;
using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.Tests.Components;

public sealed class ScrollHelperTests : WidgetStage
{
    [Fact]
    public void AViewKnowsWhileAFingerIsOnItButNotWhileItCoasts()
    {
        var view = ScrollView.Around(new ScrollRectWithDraggingDetection(Column(Gap(3000)))).Grow();
        Cover(view);
        List<bool> seen = [];
        // IsDragging is sampled at each move. Distinct keeps first-seen order, so [true, false]
        // means that the finger moved the view first and the fling carried it on afterwards.
        view.PositionChanged += () => seen.Add(view.IsDragging);

        Ui.Drag(view, new(0, -300), seconds: 0.2f, fling: true);
        Ui.Advance(0.5f);

        Assert.Equal([true, false], seen.Distinct());
        Assert.False(view.IsDragging);
    }

    /// <summary>
    /// A tap moves the value by 0.1 and holds it within 0 to 1: 0.95 goes up to 1 rather than 1.05,
    /// and the button for that direction is then disabled.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, 1f, false, true)]
    [InlineData(1f, false, 0.9f, true, true)]
    [InlineData(0.05f, false, 0f, true, false)]
    [InlineData(0.5f, true, 0.6f, true, true)]
    public void ButtonsStepAScrollbarAndStopAtItsEnds(float start, bool up, float value, bool canGoUp, bool canGoDown)
    {
        var handle = new Node("Handle");
        var scrollbar = new Scrollbar(handle, Axis.Horizontal) { Value = start };
        Button increment = Kit.IconButton(IconKind.ChevronRight), decrement = Kit.IconButton(IconKind.ChevronLeft);
        var track = new Node().Sized(200, 20).Containing(handle).With(scrollbar);
        Show(Row(decrement, track.With(new ScrollbarIncrementer(scrollbar, increment, decrement)), increment));

        Ui.Tap(up ? increment : decrement);
        // Tapping whichever button is now disabled must not move the value checked below.
        foreach (var stuck in new[] { increment, decrement }.Where(button => !button.Interactable))
            Ui.Tap(stuck);

        Assert.Equal(value, scrollbar.Value, tolerance: 1e-6f);
        Assert.Equal((canGoUp, canGoDown), (increment.Interactable, decrement.Interactable));
    }

    /// <summary>
    /// One text is 10 wide and the other 4000, yet both take the same two seconds, so the speed
    /// depends on the width.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(4000)]
    public void AMarqueeRunsToTheEndInTwoSecondsRestsAndStartsOver(float textWidth)
    {
        var field = Kit.SideScroll(Row(new Node().Sized(textWidth, 20)));
        var play = Kit.IconButton(IconKind.Play);
        Show(field, play.With(new TextScroller(field, play)));

        Ui.Tap(play);
        // 1.8 of 2 seconds is about 0.9 of the way. The second tap must not restart the run, so
        // 0.3 seconds later it has reached the end.
        Ui.Advance(1.8f);
        Assert.InRange(field.NormalizedPosition, 0.85f, 0.99f);
        Ui.Tap(play);
        Ui.Advance(0.3f);
        Assert.Equal((true, false), (field.NormalizedPosition >= 1, play.Interactable));

        // At 3.8 seconds the text still rests at its end with the button disabled; by 4.1 it is
        // back at the start and can be played again.
        Ui.Advance(1.7f);
        Assert.Equal((true, false), (field.NormalizedPosition >= 1, play.Interactable));
        Ui.Advance(0.3f);
        Assert.Equal((0f, true), (field.NormalizedPosition, play.Interactable));
    }

    [Fact]
    public void TheTopShadowShowsOnceTheListIsScrolledAUnitAndTheBottomOneWhileMoreLiesBelow()
    {
        var (list, short_) = (Kit.Scroll(0, Gap(3000)), Kit.Scroll(0, Gap(100)).High(300));
        Box top = new(Theme.Shadow), bottom = new(Theme.Shadow), beneathShort = new(Theme.Shadow);
        Cover(Column(
            list.With(new ScrollTopShadow(list, top), new ScrollRectBottomShadowComponent(list, bottom)),
            short_.With(new ScrollRectBottomShadowComponent(short_, beneathShort)),
            top,
            bottom,
            beneathShort));

        // The calls run from left to right on one list. The top shadow appears between offsets 0.5
        // and 1.5, and the bottom one is already gone at 95% of the range.
        Assert.Equal([(false, true), (true, true), (true, false)], [Shadows(0.5f), Shadows(1.5f), Shadows(0.95f * list.Range)]);
        Assert.False(beneathShort.Enabled);

        (bool, bool) Shadows(float offset)
        {
            list.Offset = offset;
            Ui.Step();
            return (top.Enabled, bottom.Enabled);
        }
    }

    [Fact]
    public void TheSubmitShadowShowsOnlyWhileMoreOfAListTallerThanItsSheetLiesBelow()
    {
        var (list, short_) = (Kit.Scroll(0, Gap(3000)), Kit.Scroll(0, Gap(100)).High(300));
        Box beneathList = new(Theme.Shadow), beneathShort = new(Theme.Shadow);
        Cover(Column(
            list.With(new BottomSheetShadowComponent(list, beneathList)).High(400),
            short_.With(new BottomSheetShadowComponent(short_, beneathShort)),
            beneathList,
            beneathShort));

        // Halfway down the shadow is still on; at the full range nothing lies below and it goes.
        Assert.Equal([true, true, false], [Shown(0), Shown(0.5f * list.Range), Shown(list.Range)]);

        // A short list pulled past its top, as an elastic drag leaves it, has nothing below it either.
        foreach (float offset in new[] { 0f, -20f, 20f })
        {
            short_.Offset = offset;
            Ui.Step();
            Assert.False(beneathShort.Enabled);
        }

        bool Shown(float offset)
        {
            list.Offset = offset;
            Ui.Step();
            return beneathList.Enabled;
        }
    }
}
