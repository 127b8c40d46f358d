/*
 * Checks the animations and the small screen helpers by moving a simulated clock and reading
 * nodes, labels and colours between frames. The stage from ViewStage supplies the scene and the
 * driver: Step runs single frames and Advance runs a stretch of time. Components do nothing until
 * they are added to the scene and a frame has run. Many expected values follow from the frame
 * length, so a change of the default step would shift them.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class AnimationTests : ViewStage
{
    [Fact]
    public void HidingSwellsPeaksOnceAndEndsAtNothing()
    {
        var node = First.Button.Node;
        List<float> scales = [];
        // Each callback records the scale at its moment. Exactly two entries therefore show that
        // both ran once and that the peak came first.
        GenericAnimations.Hide(node, onPeak: () => scales.Add(node.Scale.X), onEnd: () => scales.Add(node.Scale.X));
        Ui.Advance(1);

        Assert.Equal([1.05f, 0], scales, (expected, actual) => Math.Abs(expected - actual) < 0.01f);
    }

    /// <summary>
    /// Here the main step lies at 0.8 and the secondary at 0.5. Each form must refuse that order
    /// with one error, leave the scale at one and not call onEnd.
    /// </summary>
    [Theory]
    [InlineData("pop")]
    [InlineData("expand")]
    [InlineData("hide")]
    public void ARubberAnimationWhoseMainStepComesAfterItsSecondaryLogsAndLeavesTheScale(string form)
    {
        var node = Scene.Add(new Node());
        bool ended = false;
        Action end = () => ended = true;
        if (form == "pop")
            GenericAnimations.Pop(node, new(0.5f), new(2), main: 0.8f, secondary: 0.5f, onEnd: end);
        else if (form == "expand")
            GenericAnimations.Expand(node, Vector2.One, Vector2.Zero, new(0.9f), new(1.1f), main: 0.8f, secondary: 0.5f, onEnd: end);
        else
            GenericAnimations.Hide(node, Vector2.One, Vector2.Zero, new(1.05f), main: 0.8f, secondary: 0.5f, onEnd: end);
        Ui.Advance(1);

        Assert.Equal((Vector2.One, false), (node.Scale, ended));
        Assert.Single(Ui.Logged, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// The text is set at once when nothing changes, when the label starts empty or when the time
    /// is zero. The last row shows that an empty label accepts even a negative time.
    /// </summary>
    [Theory]
    [InlineData("Race 4", "Race 4", 0.03f, "Race 4")]
    [InlineData("", "Race 5", 0.03f, "Race 5")]
    [InlineData("Race 4", "Race 5", 0f, "Race 5")]
    [InlineData("", "Race 5", -1f, "Race 5")]
    public void AnUnanimatedTextChangeIsImmediate(string before, string after, float timePerCharacter, string shown)
    {
        var label = new Label(before);
        GenericAnimations.AnimateText(label, after, timePerCharacter);
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// Both texts are filled and differ, so none of the shortcuts for an immediate change applies
    /// and the negative time is rejected.
    /// </summary>
    [Fact]
    public void ANegativeTimeForAScrambleIsRefused() =>
        Assert.Throws<ArgumentException>(() => GenericAnimations.AnimateText(new Label("Race 4"), "Race 5", -0.1f));

    [Fact]
    public void AShakeMovesItsTargetAndPutsItBack()
    {
        var node = Scene.Add(new Node());
        GenericAnimations.Shake2D(node);
        Ui.Step(8);
        Assert.NotEqual(Vector2.Zero, node.AnchoredPosition);

        Ui.Advance(0.3f);
        Assert.Equal(Vector2.Zero, node.AnchoredPosition);
    }

    [Fact]
    public void AScrambleLeavesTheNewTextBehindItsWave()
    {
        var label = new Label("000000000000000");
        GenericAnimations.AnimateText(label, "111111111111", timePerCharacter: 1 / 60f);
        Ui.Step(8);
        // One character is reached per frame. After 8 frames the first 4 are final, the next 4 are
        // random letters and 7 old zeros remain, together the old length of 15.
        Assert.Matches("^1111[a-zA-Z]{4}0000000$", label.Text);

        // The wave is 4 characters wide, so 12 new characters need 16 frames. By then the 3
        // surplus zeros are gone too.
        Ui.Step(8);
        Assert.Equal("111111111111", label.Text);
    }

    [Fact]
    public void AColourLoopFadesInAndStopsAtItsLastColour()
    {
        var box = new Box();
        var gradient = new Gradient(Color.White, Color.Black);
        Scene.Add(box.With(new GraphicColorAnimation(box) { ColorGradient = gradient, ColorsLoopDuration = 2, Loop = false }));
        Ui.Advance(0.5f);
        // Half a second is a quarter of the two-second loop, so white to black stands at 0.75,
        // while the fade-in has brought the opacity to about a half.
        Assert.Equal(0.5, box.Color.A, tolerance: 0.05);
        Assert.Equal(0.75, box.Color.R, tolerance: 0.05);

        Ui.Advance(3);
        Assert.Equal(Color.Black, box.Color);
    }

    [Fact]
    public void AnAutomaticFadeOutThatTheLoopCannotHoldIsDroppedWithOneError()
    {
        var box = new Box();
        var animation = new GraphicColorAnimation(box)
        {
            ColorGradient = new Gradient(Color.White, Color.White),
            AutoFadeOut = true,
            FadeDuration = 6,
        };
        Scene.Add(box.With(animation));
        Ui.Advance(20);

        Assert.False(animation.AutoFadeOut);
        Assert.Single(Ui.Logged, entry => entry.Message == "Can't auto fade out, because loop duration isn't long enough!");
        Assert.Equal(1, box.Color.A, tolerance: 0.01);
    }

    [Fact]
    public void AColourLoopOnTheGlobalClockThatDoesNotRepeatStopsItsDurationAfterItStarted()
    {
        // The global clock is moved past the loop's one second beforehand. If the end were
        // measured from the clock's zero, the loop would stop as soon as it started.
        Ui.Advance(2);
        var box = new Box();
        var animation = new GraphicColorAnimation(box)
        {
            ColorGradient = new Gradient(Color.White, Color.Black),
            ColorsLoopDuration = 1,
            Loop = false,
            UseGlobalTime = true,
            AutoFadeIn = false,
        };
        int changes = 0;
        animation.OnColorChanged += _ => changes++;
        Scene.Add(box.With(animation));
        Ui.Advance(0.9f);
        // At 60 frames a second 0.9 seconds are about 54 changes. The last tenth adds about 6
        // more, and after that there must be none.
        Assert.InRange(changes, 50, 60);

        int atEnd = changes;
        Ui.Advance(1);
        Assert.InRange(changes - atEnd, 1, 8);
        atEnd = changes;
        Ui.Advance(1);
        Assert.Equal(atEnd, changes);
    }

    /// <summary>
    /// The rows lie inside the screen, wholly below it, wholly above it, and across it with both
    /// edges outside, from -500 to 2500. The last must be shown although neither edge is visible.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(-60, 50, false)]
    [InlineData(1700, 50, false)]
    [InlineData(-500, 3000, true)]
    public void AHiderShowsContentThatOverlapsTheScreen(float bottom, float height, bool isShown)
    {
        var content = new Node();
        // Starting in the opposite state makes the hider act in every row, so that doing nothing
        // cannot pass.
        content.SetActive(!isShown);
        var item = Scene.Add(new Node { AnchorMax = Vector2.UnitX }.With(new ScrollRectHider(content)).Containing(content));
        item.SetOffsets(new Vector2(0, bottom), new Vector2(0, bottom + height));
        Ui.Step();

        Assert.Equal(isShown, content.IsActive);
    }

    /// <summary>
    /// An inset of 68 on a height of 1624 leaves 1556 for the top anchor. A negative inset must not
    /// push the anchor above 1.
    /// </summary>
    [Theory]
    [InlineData(68, 1556 / 1624f)]
    [InlineData(-30, 1)]
    public void APanelKeepsToTheSafeAreaLoweringItsTopByWhatTheAreaClaimsBeyondTheScreen(float bottomInset, float top)
    {
        Ui.Host.Display.BottomInset = bottomInset;
        var panel = new Node();
        Scene.Add(new Node().With(new SetCanvasBounds(panel)).Containing(panel));
        Ui.Step();

        Assert.Equal((Vector2.Zero, new Vector2(1, top)), (panel.AnchorMin, panel.AnchorMax));
    }

    [Fact]
    public void TheFrameRateStepsDownUnderLoadAndNeverQuiteBack()
    {
        Scene.Add(new FrameRateManager(maxFrameCount: 10));

        // Each rate depends on the windows before it, so their order matters. Frames of 25 ms give
        // 48 and of 30 ms give 36, which even 100 ms does not lower; fast frames lead back to 48
        // and no higher.
        Assert.Equal([48, 36, 36, 48, 48], new[] { 25, 30, 100, 16, 16 }.Select(RateAfterAWindowOf));

        int RateAfterAWindowOf(int milliseconds)
        {
            for (var frame = 0; frame < 10; frame++)
                Ui.Step(TimeSpan.FromMilliseconds(milliseconds));
            return FrameLoop.TargetFrameRate;
        }
    }
}
