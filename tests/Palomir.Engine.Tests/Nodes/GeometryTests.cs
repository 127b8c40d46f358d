/*
 * Checks how anchors, offsets, pivot, rotation and scale turn into rectangles, pixels and hits.
 * The scene starts out 400 wide and 600 high, and two tests change the display's size and step a
 * frame for the layout to follow.
 */
namespace Palomir.Engine.Tests;

public sealed class GeometryTests : SceneTest
{
    [Fact]
    public void OffsetsSizeDeltaAndAnchoredPositionAreViewsOfOneState()
    {
        var node = Scene.Add(new Node { OffsetMin = new(10, 20), OffsetMax = new(-30, -60) });
        Assert.Equal(new Rect(new(10, 20), new(360, 520)), node.WorldRect);
        // SizeDelta is OffsetMax - OffsetMin, and the position is the midpoint of the two offsets:
        // (10 - 30) / 2 = -10 across.
        Assert.Equal((new Vector2(-40, -80), new Vector2(-10, -20)), (node.SizeDelta, node.AnchoredPosition));

        node.AnchoredPosition += new Vector2(5, 5);
        node.Width = 300;
        // The move gives x offsets of 15 and -25. Narrowing from 360 to 300 then takes 30 from
        // each side, as the pivot is in the middle.
        Assert.Equal((new Vector2(45, 25), new Vector2(-55, -55)), (node.OffsetMin, node.OffsetMax));

        Driver.Host.Display.PortraitSize = new(500, 600);
        Driver.Step();
        // The anchors stretch with the parent, so 100 more of display adds 100 to the width.
        Assert.Equal(400, node.Width);
    }

    [Fact]
    public void ChangingThePivotKeepsTheAnchoredPosition()
    {
        var node = Scene.Add(new Node { AnchorMax = Vector2.Zero, SizeDelta = new(100, 40), AnchoredPosition = new(200, 300) });

        node.Pivot = Vector2.UnitY;

        Assert.Equal(new Vector2(200, 300), node.AnchoredPosition);
        // The pivot is now the top left corner, so the node hangs 40 below y = 300.
        Assert.Equal(new Vector2(200, 260), node.WorldRect.Min);
    }

    [Theory]
    [InlineData(0, 1, 280, 300)]
    [InlineData(90, 1, 200, 220)]
    [InlineData(0, -1, 120, 300)]
    public void RotationIsAnticlockwiseAndANegativeScaleMirrors(float rotation, float scale, int x, int y)
    {
        // The tip's centre is 80 right of the node's centre at (200, 300). A turn of 90 degrees
        // puts it 80 above, at y = 220, and the mirror puts it at x = 120.
        var tip = new Box(Red).Dock(Edge.Right, 40);
        Scene.Add(new Node { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(200, 20) }.Containing(tip));
        (tip.Node.Parent!.Rotation, tip.Node.Parent.Scale) = (rotation, new(scale, 1));

        Assert.Equal(Red, Pixel(x, y));
        Assert.Same(tip.Node, HitTest.At(At(x, y)));
    }

    [Fact]
    public void TheScalerMakesTheCanvas375WideOnAnyDisplay()
    {
        var canvas = Scene.Add(new CanvasScaler());
        Driver.Host.Display.PortraitSize = new(1125, 2400);
        Driver.Step();

        // The scale is 1125 / 375 = 3, and 2400 / 3 = 800.
        Assert.Equal(new Vector2(375, 800), canvas.Node.Size);
        Assert.Equal(Scene.Root.Rect, canvas.Node.WorldRect);
    }
}
