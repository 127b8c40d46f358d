/*
 * Runs ThreadTools against a UiDriver, whose steps stand for frames, to check when queued actions,
 * per-frame chains and delays run. A test registers its work, steps or advances the driver, and
 * then compares the _calls list, which the callbacks fill in the order they ran. Tests with a
 * throwing callback set AllowLoggedExceptions first, because the exception ends up in the driver's
 * log rather than in the test.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class ThreadToolsTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly List<string> _calls = [];

    public ThreadToolsTests() => ThreadTools.Initialize();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void WorkFromAnotherThreadRunsInOrderOnTheMainOneBeforeTheChains()
    {
        var main = Thread.CurrentThread;
        // Registered ahead of the update chain, so "update" before "late" in the result can't come
        // from the order of registration.
        ThreadTools.StartLateUpdateSequence(() => _calls.Add("late"));
        ThreadTools.StartUpdateSequence(() => _calls.Add("update"));
        var other = new Thread(() =>
        {
            // The inner call is made while the queue is being worked off. It goes to the back,
            // behind "main True", yet still runs in the same step.
            ThreadTools.InvokeInMainThread(() => ThreadTools.InvokeInMainThread(_calls.Add, "nested"));
            ThreadTools.InvokeInMainThread(null);
            ThreadTools.InvokeInMainThread(() => _calls.Add($"main {Thread.CurrentThread == main}"));
        });
        other.Start();
        // Waiting for the thread fixes the order of the queue before the step and keeps _calls to
        // one thread at a time.
        other.Join();
        _ui.Step();

        Assert.Equal(["main True", "nested", "update", "late"], _calls);
    }

    [Fact]
    public void AThrowingActionRunsOnceAndLosesNothingBehindIt()
    {
        _ui.AllowLoggedExceptions = true;
        ThreadTools.InvokeInMainThread(() => throw new InvalidOperationException());
        ThreadTools.InvokeInMainThread(_calls.Add, "next");
        // Three frames, so an action left in the queue after throwing would be logged more than
        // once.
        _ui.Step(3);

        Assert.Single(_ui.Logged, entry => entry.Level == LogLevel.Exception);
        Assert.Equal(["next"], _calls);
    }

    [Fact]
    public void AChainKeepsItsJoiningOrderAndAThrowCutsOnlyThatFrame()
    {
        _ui.AllowLoggedExceptions = true;
        var throws = 1;
        Action first = () => _calls.Add("first"), second = () => _calls.Add("second");
        ThreadTools.StartUpdateSequence(first);
        ThreadTools.StartUpdateSequence(second);
        ThreadTools.StartUpdateSequence(first);
        ThreadTools.StartUpdateSequence(first);
        // The chain is first, second, first, first at this point. Removal takes out one entry, the
        // last match, which leaves first, second, first.
        ThreadTools.RemoveUpdateSequence(first);
        // A new lambda equals no delegate in the chain, so this removal changes nothing.
        ThreadTools.RemoveUpdateSequence(() => _calls.Add("never added"));
        ThreadTools.StartUpdateSequence(() =>
        {
            // Throws in the first frame, when the counter goes from 1 to 0, and passes in the
            // second. That is why "last", which stands behind it, is missing once.
            if (throws-- > 0)
                throw new InvalidOperationException();
        });
        ThreadTools.StartUpdateSequence(() => _calls.Add("last"));

        _ui.Step();
        Assert.Equal(["first", "second", "first"], _calls);
        _ui.Step();
        Assert.Equal(["first", "second", "first", "first", "second", "first", "last"], _calls);
    }

    [Fact]
    public void AThrowingQueuedActionHoldsTheChainBackForItsFrame()
    {
        _ui.AllowLoggedExceptions = true;
        ThreadTools.StartUpdateSequence(() => _calls.Add("chain"));
        // The queue runs before the chain in a frame, so this exception costs the chain one frame
        // but doesn't unregister it.
        ThreadTools.InvokeInMainThread(() => throw new InvalidOperationException());
        _ui.Step();
        Assert.Empty(_calls);

        _ui.Step();
        Assert.Equal(["chain"], _calls);
    }

    [Fact]
    public void DelaysCountFramesAndScaledTimeAndCanBeStopped()
    {
        Time.Scale = 0.5f;
        ThreadTools.ExecuteWithDelay(_calls.Add, "delayed", 2);
        ThreadTools.StopCoroutine(ThreadTools.ExecuteWithDelay(_calls.Add, "stopped", 1));
        ThreadTools.SkipFrames(() => _calls.Add("one"), 1);
        // Zero frames means at once, inside the call, as the check before any step shows.
        ThreadTools.SkipFrames(() => _calls.Add("none"), 0);
        Assert.Equal(["none"], _calls);

        // At half speed a delay of 2 takes 4 seconds: 3.9 gives 1.95 scaled seconds, and 0.2 more
        // gives 2.05.
        _ui.Advance(3.9f);
        Assert.Equal(["none", "one"], _calls);
        _ui.Advance(0.2f);
        Assert.Equal(["none", "one", "delayed"], _calls);
    }
}
