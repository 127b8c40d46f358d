/*
 * Checks when components are created, enabled, updated and destroyed, and in which order a frame
 * does its work. Probe notes each hook's name in a list, and can run an action inside one chosen
 * hook. The tests change activity or step frames, then compare the list exactly; AssertEvents
 * leaves it empty, so each check covers what happened since the one before.
 */
namespace Palomir.Engine.Tests;

public sealed class LifeCycleTests : SceneTest
{
    [Fact]
    public void AComponentIsCreatedAtOnceAndGetsItsFirstFrameLaterAndOnce()
    {
        var probe = Scene.Add(new Probe(Events).Inactive());
        Driver.Step();
        // A component added inactive gets no hook at all, not even the one for its creation.
        AssertEvents();

        probe.SetActive(true);
        // Both hooks run inside SetActive, before any frame.
        AssertEvents("created", "enabled");

        Driver.Step();
        AssertEvents("first frame", "update", "late update");

        probe.SetActive(false);
        Driver.Step();
        probe.SetActive(true);
        Driver.Step();
        // The first frame hook is not repeated after the component is enabled again.
        AssertEvents("disabled", "enabled", "update", "late update");
    }

    [Fact]
    public void OwnActivityActivityInTheSceneAndBeingEnabledAreThreeFlags()
    {
        var probe = new Probe(Events);
        var parent = Scene.Add(new Node().Containing(probe));
        parent.SetActive(false);
        // Deactivating the parent leaves the child's own flag and its Enabled flag alone.
        Assert.Equal((true, false, true), (probe.Node.ActiveSelf, probe.Node.IsActive, probe.Enabled));
        AssertEvents("created", "enabled", "disabled");

        // The component is already disabled through its parent, so this raises no hook, and
        // reactivating the parent does not bring it back.
        probe.Enabled = false;
        parent.SetActive(true);
        Driver.Step();
        Assert.True(probe.Node.IsActive);
        AssertEvents();
    }

    /// <summary>
    /// The hooks that would follow in the same frame are dropped. Disabled is paired with enabled:
    /// a node that deactivates itself while being created gets neither.
    /// </summary>
    [Theory]
    [InlineData("created", new[] { "created" })]
    [InlineData("enabled", new[] { "created", "enabled", "disabled" })]
    [InlineData("first frame", new[] { "created", "enabled", "first frame", "disabled" })]
    [InlineData("update", new[] { "created", "enabled", "first frame", "update", "disabled" })]
    public void ANodeMayDeactivateItselfInsideAHook(string hook, string[] expected)
    {
        Scene.Add(new Probe(Events, hook, probe => probe.SetActive(false)));
        Driver.Step(2);

        AssertEvents(expected);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameUnlessItIsImmediate()
    {
        var probe = new Probe(Events);
        var parent = Scene.Add(new Node().Containing(probe));
        var lifetime = probe.Lifetime;
        Driver.Step();
        Events.Clear();

        parent.Destroy();
        // A second call must not lead to a second round of hooks.
        parent.Destroy();
        Assert.True(probe.Exists);
        // The frame in which the node dies still updates it, and the hooks for the end follow. The
        // second step shows that nothing comes after them.
        Driver.Step(2);
        AssertEvents("update", "late update", "disabled", "destroyed");
        Assert.Equal((false, false, true), (probe.Exists, probe.Node.Exists, lifetime.IsCancellationRequested));

        // DestroyNow needs no frame: all four hooks have run when it returns.
        Scene.Add(new Probe(Events)).Node.DestroyNow();
        AssertEvents("created", "enabled", "disabled", "destroyed");
        Assert.Empty(Scene.Root.Children);
    }

    [Fact]
    public void ARemovedComponentIsDestroyedAtOnceAndTheRestOfItsNodeStays()
    {
        var probe = Scene.Add(new Probe(Events));
        var label = probe.Node.Add(new Label());
        Driver.Step();
        Events.Clear();

        probe.Node.Remove(probe);
        // No update is noted in this frame, so Remove took effect before it.
        Driver.Step();
        AssertEvents("disabled", "destroyed");
        Assert.Equal((null, label, true), (probe.Node.Get<Probe>(), probe.Node.Get<Label>(), probe.Node.Exists));
    }

    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        var trigger = Show(new PointerTrigger().Sized(50));
        trigger.Pressed += () => Events.Add("input");
        var label = Show(new Label());
        // The note is a function so that the width is read when the wait ends, not when it is
        // queued.
        NoteAfter(Wait.EndOfFrame(), () => $"end of frame, laid out: {label.Node.Width > 0}").Forget();
        Tween.To(() => 0, _ => Events.Add("tween"), 1, 1);
        NoteAfter(Wait.NextFrame(), () => "task").Forget();
        // Changing the text in the late update shows that layout comes after it and before the end
        // of the frame. The steps are registered in a different order from the one expected, so
        // the order can't come from here.
        Scene.Add(new Probe(Events, "late update", _ => label.Text = "wider").Pin(Align.End, Align.End));
        // Adding the probe has already noted its creation and enabling.
        Events.Clear();

        Do(() => InputQueue.PointerDown(At(10, 10)));

        AssertEvents("input", "first frame", "update", "task", "tween", "late update", "end of frame, laid out: True");

        async Task NoteAfter(Task wait, Func<string> note)
        {
            await wait;
            Events.Add(note());
        }
    }

    [Fact]
    public void AFailingHookIsLoggedAndStopsNothingElse()
    {
        Driver.AllowLoggedExceptions = true;
        // The failing probe is added first and writes to a list of its own, so the two updates
        // counted below belong to the other one. It throws in both frames, which shows that a
        // failure does not switch it off.
        Scene.Add(new Probe([], "update", _ => throw new InvalidOperationException()));
        Scene.Add(new Probe(Events));

        Driver.Step(2);

        Assert.Equal(2, Events.Count(name => name == "update"));
        Assert.Equal(2, Driver.Logged.Count(entry => entry.Exception is InvalidOperationException));
    }

    [Fact]
    public void ThereIsNeverAResumeWithoutAPause()
    {
        Scene.Add(new Probe(Events));
        Events.Clear();

        // The app starts out unpaused, so the leading false is silent, and so are the repeats.
        foreach (bool paused in new[] { false, true, true, false, false })
            FrameLoop.SetPaused(paused);

        AssertEvents("paused", "resumed");
    }

    /// <summary>
    /// The action runs after the name is noted, so hooks it sets off appear behind their cause. It
    /// runs again each time the chosen hook does; with no hook given it does not run.
    /// </summary>
    private sealed class Probe(List<string> events, string? hook = null, Action<Probe>? act = null) : Component
    {
        protected override void OnCreated() => Note("created");

        protected override void OnEnable() => Note("enabled");

        protected override void OnFirstFrame() => Note("first frame");

        protected override void OnUpdate() => Note("update");

        protected override void OnLateUpdate() => Note("late update");

        protected override void OnDisable() => Note("disabled");

        protected override void OnDestroy() => Note("destroyed");

        protected override void OnAppPause(bool paused) => Note(paused ? "paused" : "resumed");

        private void Note(string name)
        {
            events.Add(name);
            if (name == hook)
                act?.Invoke(this);
        }
    }
}
