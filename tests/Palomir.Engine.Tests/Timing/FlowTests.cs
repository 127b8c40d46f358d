/*
 * Fixes how tasks, routines and tweens move with the frames and the clock of the driver. A test
 * starts some waits, moves time on with Step, Advance or Await, and then looks at the recorded
 * events or the state of the tasks. Ticks is the shared probe: a routine without end whose events
 * show how long routines went on running.
 */
namespace Palomir.Engine.Tests;

public sealed class FlowTests : SceneTest
{
    [Fact]
    public void ATaskRunsToItsFirstRealWaitAndResumesWithinTheFrame()
    {
        // A condition that already holds does not suspend the task, so "started" is recorded
        // before any step.
        Run().Forget();
        AssertEvents("started");

        // The wait of 0.5 seconds ends on the 30th step, so a step is a sixtieth of a second. Both
        // continuations must run within that one frame.
        Driver.Step(29);
        AssertEvents();
        Driver.Step();
        AssertEvents("inner", "outer");

        async Task Run()
        {
            await Wait.Until(() => true);
            Events.Add("started");
            await Inner();
            Events.Add("outer");
        }

        async Task Inner()
        {
            await Wait.Seconds(0.5f);
            Events.Add("inner");
        }
    }

    [Fact]
    public void WorkFinishedOnAnotherThreadResumesOnTheMainOne()
    {
        var work = new TaskCompletionSource();
        var resumedOn = ThreadAfter(work.Task);
        var worker = new Thread(work.SetResult);
        worker.Start();
        // Joining proves that SetResult has returned. The task is still incomplete then, so its
        // continuation was queued for the main thread and not run on the worker.
        worker.Join();
        Assert.False(resumedOn.IsCompleted);

        Assert.Equal(Environment.CurrentManagedThreadId, Driver.Await(resumedOn));

        static async Task<int> ThreadAfter(Task task)
        {
            await task;
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void DeactivationStopsRoutinesButNotTasksOrTweensAndDestructionStopsAll()
    {
        var owner = Scene.Add(new CanvasGroup());
        owner.StartRoutine(Ticks());
        var (brief, endless) = (Wait.Seconds(0.1f, owner.Lifetime), Wait.While(() => true, owner.Lifetime));
        owner.TweenAlpha(0, 0.1f);
        var spin = owner.Node.TweenScale(2, 1).Looped();

        // Switching on again must not revive the stopped routine, so the one tick made on starting
        // remains the only one. The wait and the fade still finish while the owner is inactive.
        owner.SetActive(false);
        owner.SetActive(true);
        owner.SetActive(false);
        Driver.Advance(0.2f);
        AssertEvents("tick");
        Assert.Equal((true, 0), (brief.IsCompletedSuccessfully, owner.Alpha));

        owner.Node.Destroy();
        Driver.Step(2);
        Assert.Equal((true, false), (endless.IsCanceled, spin.IsAlive));
    }

    [Fact]
    public void AFailureIsLoggedAndEndsOnlyItsOwnFlow()
    {
        Driver.AllowLoggedExceptions = true;
        var owner = Scene.Add(new CanvasGroup());
        owner.StartRoutine(Failing());
        Wait.Until(() => Time.Frame > 1 ? throw new FormatException() : false).Forget();
        Wait.NextFrame(new CancellationToken(canceled: true)).Forget();
        owner.StartRoutine(Ticks());

        Driver.Step(3);

        // One tick comes at the start and one with each of the three steps, so the failures did
        // not disturb this routine. The cancelled wait is absent from the log: cancellation is no
        // failure.
        Assert.Equal(4, Events.Count);
        Assert.Equal([typeof(InvalidOperationException), typeof(FormatException)],
            Driver.Logged.Select(e => e.Exception?.GetType()));

        static IEnumerator<Yield> Failing()
        {
            yield return Yield.Frame;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void TheTimeScaleSlowsScaledTimeAlone()
    {
        Time.Scale = 0.5f;
        var (start, scaled, real) = (Time.UtcNow, Wait.Seconds(1), Wait.RealTime(TimeSpan.FromSeconds(1)));

        // At half speed 1.1 real seconds are 0.55 scaled ones, so only the real wait is over. The
        // scaled one needs 2 real seconds, and the tolerance is slightly more than one frame.
        Driver.Advance(1.1f);
        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));

        Driver.Await(scaled);
        Assert.Equal(2, (Time.UtcNow - start).TotalSeconds, tolerance: 0.02);
    }

    [Fact]
    public void ARealTimeWaitCountsFromItsCallEvenLateInALongFrame()
    {
        // Moves the clock without a step, so the current frame began half a second ago. A wait
        // counted from the frame's start would be over too soon and fail the first check.
        Driver.Host.Clock.Advance(TimeSpan.FromSeconds(0.5));
        var wait = Wait.RealTime(TimeSpan.FromSeconds(1));

        Driver.Advance(0.95f);
        Assert.False(wait.IsCompleted);
        Driver.Advance(0.1f);
        Assert.True(wait.IsCompleted);
    }

    private IEnumerator<Yield> Ticks()
    {
        while (true)
        {
            Events.Add("tick");
            yield return Yield.Frame;
        }
    }
}
