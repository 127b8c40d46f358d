/*
 * Draws small scenes and checks single pixels of the result. Show puts a node in the scene and
 * Pixel samples it, with y counted downwards from the top; white means that nothing was drawn
 * there. The last test steps the frame loop against a surface instead, to learn whether a frame
 * was drawn at all.
 */
namespace Palomir.Engine.Tests;

public sealed class DrawingTests : SceneTest
{
    [Fact]
    public void ABoxHasFourRadiiAnOutlineAndAHollowForm()
    {
        var box = Show(new Box(Red, new Corners(40, 0, 0, 0)) { OutlineWidth = 4, OutlineColor = Blue }.Sized(100));
        // The radius of 40 cuts the top left corner away, so (2, 2) is white. The square top right
        // corner shows the 4 wide outline at (97, 2).
        Assert.Equal([Color.White, Blue, Red], [Pixel(2, 2), Pixel(97, 2), Pixel(50, 50)]);

        (box.OutlineWidth, box.StrokeWidth) = (0, 10);
        // A stroke of 10 leaves a ring along the edge: x = 95 lies within the last 10 units, and
        // the middle is empty.
        Assert.Equal([Red, Color.White], [Pixel(95, 50), Pixel(50, 50)]);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 10, 50, 40, 50)]
    [InlineData(FillMethod.Vertical, 50, 90, 50, 60)]
    [InlineData(FillMethod.Radial, 70, 30, 30, 30)]
    public void AQuarterFillStartsAtTheLeftTheBottomOrNoon(FillMethod method, int inX, int inY, int outX, int outY)
    {
        Show(new Box(Red) { FillMethod = method, FillAmount = 0.25f }.Sized(100));

        // A quarter of 100 is x below 25, y above 75, or the sector clockwise from noon to three
        // o'clock, which holds (70, 30) but not (30, 30).
        Assert.Equal([Red, Color.White], [Pixel(inX, inY), Pixel(outX, outY)]);
    }

    [Fact]
    public void AGradientHasColourAndAlphaStopsAndGroupAlphasMultiply()
    {
        var gradient = new Gradient([new(0.2f, Red), new(0.4f, Blue)], [new(0.6f, 1), new(0.8f, 0)]);
        var box = new Box { Gradient = gradient }.Sized(100);
        var parent = Show(Stack(box));
        // Before its first stop and after its last a gradient keeps that stop's value: x = 10 is
        // red, x = 50 is blue at full alpha, and x = 90 lies past the alpha stop of 0.
        Assert.Equal([Red, Blue, Color.White], [Pixel(10, 50), Pixel(50, 50), Pixel(90, 50)]);

        parent.With(new CanvasGroup { Alpha = 0.5f });
        box.With(new CanvasGroup { Alpha = 0.5f });
        // The alphas multiply to 0.25, so red over white leaves 1 - 0.25 = 0.75 of the green. One
        // group alone would leave 0.5.
        Assert.Equal(0.75f, Pixel(10, 50).G, tolerance: 0.01);
    }

    [Theory]
    [InlineData(Axis.Horizontal, false, 0.2f, 0.9f)]
    [InlineData(Axis.Vertical, false, 0.8f, 0.3f)]
    [InlineData(Axis.Vertical, true, 0.5f, 0.6f)]
    public void AGradientSpansItsBoxInItsDirectionAtEverySize(Axis direction, bool diagonal, float first, float second)
    {
        var gradient = new Gradient(Color.Black, Red) { Direction = direction, IsDiagonal = diagonal };
        var box = Show(new Box { Gradient = gradient }.Sized(100));
        foreach (var (width, height) in new[] { (100, 100), (300, 150) })
        {
            // The second size shows that the gradient is stretched again after a resize. On the
            // diagonal the value is the mean of both shares: 0.2 across and 0.8 down give 0.5.
            box.Sized(width, height);
            Assert.Equal(first, Pixel(width * 2 / 10, height * 8 / 10).R, tolerance: 0.02);
            Assert.Equal(second, Pixel(width * 9 / 10, height * 3 / 10).R, tolerance: 0.02);
        }
    }

    [Fact]
    public void AShadowFadesAwayFromItsBox()
    {
        Show(new Node().Sized(100).With(new Shadow { Color = Color.Black }, new Box(Red)));

        Assert.Equal(Red, Pixel(50, 98));
        // The black shadow starts at the box's edge at y = 100, so red must rise towards the white
        // background with distance.
        Assert.True(Pixel(50, 101).R < Pixel(50, 107).R && Pixel(50, 107).R < Pixel(50, 130).R);
    }

    [Fact]
    public void DownloadedBytesBecomeAPictureOrNothing()
    {
        byte[] png = new PixelImage(1, 1, [255, 0, 0, 255]).EncodePng();
        Show(new Picture(Image.Decode(png)).Sized(100, 50));
        // The first byte of a pixel is its blue. The square image keeps its shape in the 100 by 50
        // node and fills x from 25 to 75, leaving (10, 25) white.
        Assert.Equal([Color.White, Blue], [Pixel(10, 25), Pixel(50, 25)]);

        Assert.Null(Image.Decode([]));
        Assert.Null(Image.Decode("<html>Not found</html>"u8.ToArray()));
        // An SVG that refers to a local file gives null as a whole, not a picture without that
        // part.
        Assert.Null(Image.Decode("""<svg viewBox="0 0 9 9"><image href="file:///etc/passwd"/></svg>"""u8.ToArray()));
    }

    [Fact]
    public void AFrameIsDrawnOnlyWhenSomethingThatShowsHasChanged()
    {
        using var surface = new Surface();
        Label label = Show(new Label("12 min")), hidden = Show(new Label().Inactive());
        Assert.True(FrameLoop.Step(surface));

        (label.Text, label.Color, hidden.Text) = (string.Concat("12", " min"), label.Color, "unseen");
        // The text is an equal string in a new instance, so the label has to compare by value, and
        // a change to an inactive label must not cause a draw.
        Assert.False(FrameLoop.Step(surface));

        label.Text = "11 min";
        Assert.True(FrameLoop.Step(surface));
    }
}
