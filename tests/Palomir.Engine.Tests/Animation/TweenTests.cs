/*
 * Runs tweens and tween sequences on the driver's clock and checks the float they write and the
 * callbacks they raise. To builds a tween over _value, and Call makes a step without length; the
 * tests combine the two, advance time, then compare _value and the inherited Events list. A tween
 * plays as soon as it is built, so Play is needed just after Pause.
 */
namespace Palomir.Engine.Tests;

public sealed class TweenTests : SceneTest
{
    private float _value;

    [Fact]
    public void ATweenEasesOutLandsExactlyAndCanBeAwaited()
    {
        var ended = To(100, 1).OnComplete(() => Events.Add("done")).WhenEnded();

        Driver.Advance(0.5f);
        // With no ease given the tween slows towards its end: at half time it has covered 1 - 0.5
        // * 0.5 = 0.75 of the way to 100.
        Assert.Equal(75, _value, tolerance: 0.1);

        Driver.Advance(0.5f);
        Assert.Equal((100, true), (_value, ended.IsCompletedSuccessfully));
        AssertEvents("done");
    }

    [Theory]
    [InlineData(true, 100, 1)]
    [InlineData(false, 50, 0)]
    public void KillingCompletesOnlyWhenAsked(bool complete, float value, int completions)
    {
        var tween = To(100, 1).Eased(Ease.Linear).OnComplete(() => Events.Add("done"));
        var ended = tween.WhenEnded();
        Driver.Advance(0.5f);

        // Kill(true) jumps to 100 and runs the callback, Kill(false) leaves the value at 50 and
        // skips it. Both end the wait, or an awaiting caller would hang.
        tween.Kill(complete);
        Driver.Advance(1);

        Assert.Equal(value, _value, tolerance: 0.1);
        Assert.Equal((completions, true), (Events.Count, ended.IsCompleted));
    }

    [Fact]
    public void APausedTweenCanBeSoughtAndPlaysOnFromThere()
    {
        var tween = To(100, 1).Eased(Ease.Linear).Looped(2, pingPong: true);
        tween.Pause();
        tween.Seek(1.25f);
        Driver.Advance(1);
        // The second loop runs backwards, so 1.25 s is a quarter of the way back from 100. The
        // second that passed while paused adds nothing.
        Assert.Equal(75, _value);

        tween.Play();
        Driver.Advance(0.5f);
        Assert.Equal(25, _value, tolerance: 0.1);
    }

    [Fact]
    public void ASequenceChainsJoinsAndCallsEvenWithinOneLongFrame()
    {
        var box = Scene.Add(new Box(Red));
        new TweenSequence()
            .Append(To(10, 0.1f)).Join(box.TweenColor(Blue, 0.05f))
            .Append(Call(() => Events.Add($"at {_value}")))
            .Insert(0.2f, To(30, 0.2f).Eased(Ease.Linear));

        // One step covers the first tween, the call at 0.1 s and half of the inserted tween. That
        // one reads its start value when it begins, at 10, so halfway to 30 is 20; a start read at
        // build time would give 15.
        Driver.Step(TimeSpan.FromSeconds(0.3));

        AssertEvents("at 10");
        Assert.Equal(20, _value, tolerance: 0.1);
        Assert.Equal(Blue, box.Color);
    }

    [Fact]
    public void EveryLoopOfASequenceMakesItsFirstAndLastCalls()
    {
        new TweenSequence()
            .Append(Call(() => Events.Add("first"))).Append(To(1, 0.11f)).Append(Call(() => Events.Add($"last at {_value}")))
            .Looped(3);

        // Three loops take 0.33 s. The calls sit on the loop's two borders, where a wrap inside a
        // frame could skip them.
        Driver.Advance(1);

        AssertEvents("first", "last at 1", "first", "last at 1", "first", "last at 1");
    }

    [Fact]
    public void ATweenThatFailsOnItsLastStepStillEndsItsWait()
    {
        Driver.AllowLoggedExceptions = true;
        var ended = Tween.To(() => 0, _ => throw new InvalidOperationException(), 1, 0).WhenEnded();

        Driver.Step();

        Assert.True(ended.IsCompleted);
        Assert.Single(Driver.Logged);
    }

    /// <summary>
    /// An empty sequence completes the moment it is reached, which turns its completion callback
    /// into a timed call.
    /// </summary>
    private static Tween Call(Action action) => new TweenSequence().OnComplete(action);

    private Tween To(float end, float seconds) => Tween.To(() => _value, value => _value = value, end, seconds);
}
