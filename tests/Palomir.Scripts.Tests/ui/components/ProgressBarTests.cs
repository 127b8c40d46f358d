/*
 * Drives continuous bars, icon rows and rings on a live screen and checks what they show for a
 * value. A test builds its widget with Bar, Icons or the kit, sets a value, then reads back
 * numbers, node edges, colours or images. Bar leaves mounting to the caller, while Icons already
 * mounts its row through Show. Glides are sampled by advancing the clock through Ui between reads.
 * Lit builds the looks an icon row should have and Looks collects the ones it has, so the two can
 * be compared as whole arrays.
 */
using static Palomir.Engine.Layout.Layouts;
using IconKind = Material.Icons.MaterialIconKind;

namespace Palomir.Scripts.Tests.Components;

public sealed class ProgressBarTests : WidgetStage
{
    /// <summary>
    /// The expected edges further down are built from Width and follow it, but the 6 in them is a
    /// literal for two rounded ends of 3 and does not follow Height.
    /// </summary>
    private const float Width = 200;
    private const float Height = 6;

    /// <summary>
    /// In the last row 2 is clamped to 1, and the drop to 0.4 has a second to run, so the bar still
    /// reads about 1 right after the call.
    /// </summary>
    public static TheoryData<float, float, float, float> Changes => new()
    {
        // animation seconds, first value, second value, shown at once
        { 0, 0.2f, 0.9f, 0.9f },
        { 1, 0.5f, 0.505f, 0.505f },
        { 0, 0.5f, 1.7f, 1 },
        { 0, 0.5f, -0.3f, 0 },
        { 1, 2, 0.4f, 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeJumpsUnlessItIsAnimatedAndLargeEnough(float seconds, float first, float second, float atOnce)
    {
        var bar = Bar(seconds);
        Show(bar);

        // The first value lands at once even when the bar has a duration, so it can be compared
        // exactly before any time passes.
        bar.SetValue(first);
        Assert.Equal(Math.Clamp(first, 0, 1), bar.Value);
        bar.SetValue(second);
        Assert.Equal(atOnce, bar.Value, tolerance: 0.02f);

        // A tenth of a second past the duration ends any glide, so the final comparison needs no
        // tolerance; for a bar without a duration it shows that the value stays put.
        Ui.Advance(seconds + 0.1f);
        Assert.Equal(Math.Clamp(second, 0, 1), bar.Value);
    }

    [Fact]
    public void AGlideTakesItsTimeAndEndsOnItsTarget()
    {
        var bar = Bar(seconds: 1);
        Show(bar);
        bar.SetValue(0.8f);

        // 0.8 was the first value and landed at once, so the glide starts there. Halfway through
        // its second it should read 0.8 - 0.6 * 0.5 = 0.5, and after 1.1 seconds it must be
        // exactly on 0.2.
        bar.SetValue(0.2f);
        Assert.InRange(bar.Value, 0.75f, 0.8f);
        Ui.Advance(0.5f);
        Assert.Equal(0.5f, bar.Value, tolerance: 0.03f);
        Ui.Advance(0.6f);
        Assert.Equal(0.2f, bar.Value);
    }

    [Fact]
    public void ABarThatIsNotShownJumps()
    {
        var bar = Bar(seconds: 1);
        Show(bar);
        bar.SetValue(0.1f);
        // The change from 0.1 to 0.9 is large and the bar has a duration, so only the inactive
        // node makes it jump; no time is advanced before the read.
        bar.Node.SetActive(false);

        bar.SetValue(0.9f);

        Assert.Equal(0.9f, bar.Value);
    }

    /// <summary>
    /// The edge moves linearly between its ends. Mask mode runs from 6 to 201, so 0.5 gives 103.5;
    /// Scale mode runs from 0 to 197, so 0.5 gives 98.5.
    /// </summary>
    [Theory]
    [InlineData(CustomProgressBar.EScaleType.Mask, 0, 6)]
    [InlineData(CustomProgressBar.EScaleType.Mask, 1, Width + 1)]
    [InlineData(CustomProgressBar.EScaleType.Mask, 0.5f, (6 + Width + 1) / 2)]
    [InlineData(CustomProgressBar.EScaleType.Scale, 0, 0)]
    [InlineData(CustomProgressBar.EScaleType.Scale, 1, Width - 3)]
    [InlineData(CustomProgressBar.EScaleType.Scale, 0.5f, (Width - 3) / 2)]
    public void TheValueSetsTheEdgeOfTheRectThatGrows(CustomProgressBar.EScaleType mode, float value, float edge)
    {
        // Margins of 1 leave a bar of 198; the mask's rounded ends are 3 wide each, and a scaled bar loses 1 more.
        var bar = Bar(mode: mode);
        Show(bar);

        bar.SetValue(value);

        var (mask, fill) = Parts(bar);
        // In Mask mode the fill's right edge moves inside the mask; in Scale mode the mask itself
        // narrows while the fill keeps its full 198, which the last assertion checks.
        var grows = mode == CustomProgressBar.EScaleType.Mask ? fill : mask;
        Assert.Equal(edge, grows.OffsetMax.X, tolerance: 0.001f);
        Assert.Equal(1, mask.AnchoredPosition.X);
        if (mode == CustomProgressBar.EScaleType.Scale)
            Assert.Equal(Width - 2, fill.OffsetMax.X);
    }

    [Fact]
    public void ABarStartsWithTheValueOfItsTemplateAndKeepsItInStep()
    {
        var bar = Bar(editorValue: 0.4f);
        Show(bar);
        // The template's value shows before any SetValue, without counting as a start; the first
        // SetValue sets Started and writes the value back to EditorValue.
        Assert.Equal((0.4f, false), (bar.Value, bar.Started));

        bar.SetValue(0.7f);

        Assert.Equal((0.7f, 0.7f, true), (bar.Value, bar.EditorValue, bar.Started));
    }

    // No stops: the bar's own, which run from red through yellow to green.
    public static TheoryData<Color[]?, float, Color> Colours => new()
    {
        { [], 0.5f, Color.Clear },
        { [Color.Black], 0.9f, Color.Black },
        { [Color.Black, Color.White], 0.25f, new(0.25f, 0.25f, 0.25f) },
        { null, 0, Red_Yellow_Green[0] },
        { null, 0.25f, Color.Lerp(Red_Yellow_Green[0], Red_Yellow_Green[1], 0.5f) },
        { null, 0.5f, Red_Yellow_Green[1] },
        { null, 0.75f, Color.Lerp(Red_Yellow_Green[1], Red_Yellow_Green[2], 0.5f) },
        { null, 1, Red_Yellow_Green[2] },
    };

    /// <summary>
    /// Stops are spread evenly over 0 to 1. With three of them, 0.25 lies halfway between the first
    /// two; with one, its colour holds throughout; with none, the result is clear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Colours))]
    public void TheFillAndItsBackgroundShareTheColourOfTheValuesShare(Color[]? stops, float value, Color color)
    {
        var bar = Bar(stops: stops);
        Show(bar);

        bar.SetValue(value);

        // The background box sits on the bar's own node, so Get finds it there, while the fill is
        // a descendant picked out by its node name.
        var (fill, bg) = (bar.Node.GetAllInChildren<Box>().First(box => box.Node.Name == "Fill"), bar.Node.Get<Box>()!);
        Assert.Equal((color, color), (fill.Color, bg.Color), ColourComparer);
    }

    /// <summary>
    /// The rows fit one icon per whole quarter, held between 0 and 3: 0.74 holds two quarters and
    /// lights 2, 0.75 lights 3, and 1 still lights 3.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 3)]
    [InlineData(0.74f, 2)]
    [InlineData(0.75f, 3)]
    [InlineData(0.25f, 1)]
    [InlineData(0.2f, 0)]
    [InlineData(0, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(3, 3)]
    public void TheFirstIconsLightUpWithTheValue(float value, int lit)
    {
        var (bar, icons) = Icons(winPotential: false);
        // Starting with two icons lit means that the rows expecting none must really switch icons
        // off.
        bar.Value = 0.5f;

        bar.Value = value;

        // Unlike the continuous bar, this one keeps the value as given: -0.5 and 3 read back
        // unchanged, and only the number of lit icons is bounded.
        Assert.Equal(value, bar.Value);
        Assert.Equal(Lit(lit, icons.Count), Looks(icons));
    }

    [Theory]
    [InlineData(false, "Low", 0.2f, 0)]
    [InlineData(false, "Med", 0.6f, 2)]
    [InlineData(false, "High", 1, 3)]
    [InlineData(true, "Low", 0.33f, 1)]
    [InlineData(true, "Med", 0.66f, 2)]
    [InlineData(true, "High", 0.99f, 3)]
    public void ARatingWordSetsTheValueOfItsKindOfBar(bool winPotential, string rating, float value, int lit)
    {
        var (bar, icons) = Icons(winPotential);

        bar.SetValue(rating);

        Assert.Equal(value, bar.Value);
        Assert.Equal(Lit(lit, icons.Count), Looks(icons));
        // Words must match exactly. Another case, a trailing space, a longer word, an empty string
        // or null leaves the value where the valid rating put it.
        foreach (string? other in (string?[])["low", "MED", "high ", "", "Medium", null])
        {
            bar.SetValue(other);
            Assert.Equal(value, bar.Value);
        }
    }

    /// <summary>
    /// The arc starts at the top and runs clockwise: a quarter puts the head on the right, which is
    /// a rotation of -90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0.25f, 1, 0)]
    [InlineData(0.5f, 0, -1)]
    [InlineData(0.75f, -1, 0)]
    public void TheRingsHeadFollowsTheEndOfTheArcInTheArcsOwnColours(float fraction, float right, float up)
    {
        const float Size = 90;
        var ring = Kit.Ring(Size, Gap(0), out var paint, track: Theme.Track);
        Show(Center(ring));
        float stroke = ring.Bar.StrokeWidth;

        ring.SetPercents(fraction);

        Assert.Equal((6, fraction, -360 * fraction), (stroke, ring.Bar.FillAmount, ring.Head!.Rotation));
        var centre = ring.Node.WorldRect.Center;
        // The caps ride on the middle of the stroke, 45 - 3 = 42 from the centre in layout units;
        // the factor turns that into world units.
        float reach = (Size / 2 - stroke / 2) * ring.Node.WorldRect.Width / Size;
        // The painted boxes lie two levels below the cap nodes, and it is the cap nodes that move
        // along the ring and measure one stroke each way.
        var (head, tail) = (paint.Head.Node.Parent!.Parent!, paint.Tail.Node.Parent!.Parent!);
        AssertNear(centre + new Vector2(right, up) * reach, head.WorldRect.Center);
        AssertNear(centre + new Vector2(0, reach), tail.WorldRect.Center);
        Assert.Equal((new Vector2(stroke), new Vector2(stroke)), (head.Size, tail.Size));

        // Turned back inside the head, each cap's colours lie over the ring just as the arc's do.
        foreach (var cap in (Box[])[paint.Head, paint.Tail])
        {
            AssertNear(ring.Node.WorldRect.Min, cap.Node.WorldRect.Min);
            AssertNear(ring.Node.WorldRect.Max, cap.Node.WorldRect.Max);
        }

        Assert.All([paint.Bar, paint.Head, paint.Tail], box => Assert.Same(Theme.Go, box.Gradient));
    }

    [Fact]
    public void ThePagesOfTheTourAndTheRingsAroundThemAreDrawnWell()
    {
        var (dots, icons) = Icons(winPotential: false);
        dots.Value = 0.5f;
        var level = Kit.Title();
        // The same label is passed twice, so the text SetLevel writes can be read back from level.
        var ring = Kit.Ring(84, level, level, track: Theme.Track);
        ring.SetPercents(0.3f);
        ring.SetLevel(7);
        var empty = Kit.Ring(56, Gap(0), track: Theme.Track);
        var bar = Bar(stops: Red_Yellow_Green);
        bar.SetValue(0.8f);
        Show(Center(Row(24, ring, empty)), Center(dots), bar, Kit.ProgressBar().Out(out var green));
        green.SetValue(0.35f);
        Ui.Capture("ProgressBars");

        Assert.Equal("7", level.Text);
        Assert.Equal(Lit(2, icons.Count), Looks(icons));
    }

    /// <summary>
    /// Rows of Colours without stops compare the bar's own defaults with these values, so the two
    /// must change together.
    /// </summary>
    private static readonly Color[] Red_Yellow_Green = [new(1, 0, 0, 1), new(1, 0.92156863f, 0.015686275f, 1), new(0, 1, 0, 1)];

    /// <summary>
    /// The full name is needed because this class has a method called Icons, which hides the
    /// template class of that name.
    /// </summary>
    private static readonly Image Highlighted = Palomir.Scripts.Templates.Icons.Of(IconKind.Flash);
    private static readonly Image Unlit = Palomir.Scripts.Templates.Icons.Of(IconKind.FlashOutline);

    /// <summary>
    /// Created without a hash function, so it serves equality checks but throws if used for
    /// hashing, as in a set.
    /// </summary>
    private static readonly IEqualityComparer<(Color, Color)> ColourComparer = EqualityComparer<(Color, Color)>.Create(
        (a, b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2));

    /// <summary>
    /// The four channel differences are added up, alpha included, so the limit applies to their sum
    /// and absorbs rounding from interpolation.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A) < 0.001f;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    /// <summary>A bar 200 wide with margins of 1, over a background box on its own node.</summary>
    private static CustomProgressBar Bar(
        float seconds = 0, CustomProgressBar.EScaleType mode = default, float editorValue = 0, Color[]? stops = null)
    {
        var fill = new Box(Color.White, Corners.Round);
        var mask = new Mask { Radius = Corners.Round };
        var bg = new Box(Theme.Track, Corners.Round);
        var clip = new Node("Mask").With(mask).Containing(new Node("Fill").With(fill)).Fill();
        // With the pivot on the left edge, AnchoredPosition.X is the left margin, and a mask that
        // narrows keeps that edge in place.
        clip.Pivot = new(0, 0.5f);
        // Without stops given, the colours come from a freshly built bar, so tests see its
        // defaults; an empty array is passed on as it is.
        var bar = new CustomProgressBar(mask, fill, bg)
        {
            AnimationTimeNeeded = seconds,
            ShowWithScale = mode,
            EditorValue = editorValue,
            FillColors = stops ?? new CustomProgressBar(null, null).FillColors,
        };
        return Stack(clip).Sized(Width, Height).With(bg).Add(bar);
    }

    private static (Node Mask, Node Fill) Parts(CustomProgressBar bar)
    {
        var mask = bar.Node.Children.Single(child => child.Name == "Mask");
        return (mask, mask.Children.Single());
    }

    /// <summary>
    /// Both kinds get the same images and colours, so Lit describes either. The row is already on
    /// screen on return, and callers need no Show.
    /// </summary>
    private (SpriteSwapProgressBar Bar, IReadOnlyList<Picture> Icons) Icons(bool winPotential)
    {
        var row = Kit.IconRow(3, 18, out var icons);
        var bar = winPotential
            ? new WinPotentialProgressBar(icons, Highlighted, Unlit, Theme.Error, Theme.Disabled)
            : new SpriteSwapProgressBar(icons, Highlighted, Unlit, Theme.Error, Theme.Disabled);
        Show(row.With(bar));
        return (bar, icons);
    }

    private static (Image?, Color)[] Lit(int count, int of) =>
        [.. Enumerable.Range(0, of).Select(i => i < count ? (Highlighted, Theme.Error) : ((Image?)Unlit, Theme.Disabled))];

    private static (Image?, Color)[] Looks(IReadOnlyList<Picture> icons) => [.. icons.Select(icon => (icon.Image, icon.Color))];
}
