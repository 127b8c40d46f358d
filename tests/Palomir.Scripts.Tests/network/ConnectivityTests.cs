/*
 * Checks the reachability monitor by making the sandbox's "health" call fail or stall and then
 * moving the app's clock. Faults are set before launch, so that they already meet the first probe.
 */
namespace Palomir.Scripts.Tests.Network;

public sealed class ConnectivityTests
{
    /// <summary>
    /// The fault covers the given number of calls. Two 500s leave a third attempt to succeed and
    /// three use the probe up; three 401s mean unreachable, but a 400 still counts as reachable.
    /// </summary>
    [Theory]
    [InlineData(500, 2, true)]
    [InlineData(500, 3, false)]
    [InlineData(401, 3, false)]
    [InlineData(400, 3, true)]
    public void AProbeMakesUpToThreeAttempts(int status, int times, bool isReachable)
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail("health", status: status, times: times));
        var monitor = App.Services.InternetReachability;

        app.WaitUntil(() => monitor.IsInitialized, seconds: 0.5f);
        Assert.Equal(isReachable, monitor.IsInternetReachable);

        app.Advance(1.3f);
        Assert.True(monitor.IsInternetReachable);
    }

    [Fact]
    public void ASilentServerCountsAsUnreachableAfterThreeTimeOuts()
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Delay("health", seconds: 600, times: 3));
        var monitor = App.Services.InternetReachability;

        app.FastForward(TimeSpan.FromSeconds(59));
        Assert.False(monitor.IsInitialized);

        // The wait ends between 59 and 63 seconds, which fits three attempts of some twenty
        // seconds each.
        app.WaitUntil(() => monitor.IsInitialized, seconds: 4);
        Assert.False(monitor.IsInternetReachable);
    }

    [Fact]
    public void EveryProbeIsAnnouncedAndOnlyAnUnreachableOneIsLogged()
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail("health", status: 500, times: 3));
        var monitor = App.Services.InternetReachability;
        Assert.False(monitor.IsInitialized);
        List<bool> announced = [];
        monitor.ChangeEvent += () => announced.Add(monitor.IsInternetReachable);

        app.Advance(3.5f);

        Assert.Equal([false, true, true, true], announced);
        // The failed probe costs three calls for one announcement, hence a surplus of 2; a probe
        // still under way at the end makes it 3.
        Assert.InRange(app.Sandbox.CallsTo("health").Count - announced.Count, 2, 3);
        Assert.Equal(
            ["Internet reachability changed. Status: False"],
            app.Logged.Select(entry => entry.Message).Where(line => line.Contains("reachability")));
    }

    [Fact]
    public void ProbingStopsInTheBackground()
    {
        using var app = new AppDriver();
        app.Advance(2.5f);
        Assert.Equal(3, app.Sandbox.CallsTo("health").Count);

        FrameLoop.SetPaused(true);
        app.Advance(3);
        Assert.Equal(3, app.Sandbox.CallsTo("health").Count);
        // A pause also withdraws the initialized state, so an earlier result no longer stands.
        Assert.False(App.Services.InternetReachability.IsInitialized);

        FrameLoop.SetPaused(false);
        app.Advance(1.5f);
        Assert.Equal(5, app.Sandbox.CallsTo("health").Count);
    }
}
