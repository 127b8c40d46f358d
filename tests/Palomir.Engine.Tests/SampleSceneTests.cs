/*
 * Runs the sample scene as a user would, then measures what an idle frame costs. The constructor
 * adds the scene with 200 rows, lets it settle and clears Events, so each test starts from a still
 * scene and an empty list.
 */
using Palomir.Sample;

namespace Palomir.Engine.Tests;

public sealed class SampleSceneTests : SceneTest
{
    private readonly SampleScene _sample;

    public SampleSceneTests()
    {
        _sample = Scene.Add(new SampleScene(rows: 200, Events.Add));
        Driver.Settle();
        Events.Clear();
    }

    [Fact]
    public void TheSampleCanBeClickedTypedInAndFlung()
    {
        Driver.Fill("Name", "Ada");
        Driver.Fill("PIN", "12x34");
        Driver.Tap("Greet");
        // The PIN field drops the letter, so 12x34 arrives as 1234.
        AssertEvents("greeted Ada with 1234");

        Driver.Drag(_sample.List, new(0, 150), seconds: 0.1f, fling: true);
        Driver.WaitUntil(() => Events.Count > 0);
        // The drag covers 150, so an offset of 400 or more proves that the list went on moving
        // after the release.
        Assert.InRange(_sample.List.Offset, 400, 1500);
        Assert.DoesNotContain("Row 1", Driver.Texts);

        Driver.Tap("Row 200");
        Assert.Equal("opened row 200", Events[^1]);
    }

    [Fact]
    public void AnIdleFrameDrawsNothingAndAllocatesNothing()
    {
        using var surface = new Surface();
        var label = Driver.Find<Label>();
        // A wait that does not end stays pending through all the frames measured, so its cost
        // counts too.
        Wait.While(() => true).Forget();
        // Two frames beforehand take pending drawing and first-time allocations out of the
        // measurement.
        FrameLoop.Step(surface);
        FrameLoop.Step(surface);

        bool drawn = false;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            (label.Text, label.Color) = (label.Text, label.Color);
            // Gathers the results, so a single drawn frame among the 100 fails the test.
            drawn |= FrameLoop.Step(surface);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((false, 0), (drawn, allocated));
    }
}
