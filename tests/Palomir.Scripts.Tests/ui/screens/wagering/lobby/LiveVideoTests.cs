/*
 * Plays a track's live video from the race card on a fake host, and checks when a stream is
 * opened, kept, replaced or ended. The constructor logs in and opens the LAR card, so each test
 * starts there with no video. Play taps the control and waits for a new stream with its picture;
 * tests in which no picture is due at once use TapControl instead. The host keeps ended streams in
 * its list, so its count tells a reopened stream from one that was kept.
 */
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Video;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.LobbyScreens;

public sealed class LiveVideoTests : LobbyStage
{
    private const string Link = "liveVideo";
    private const string Unavailable = "The video isn't available";

    public LiveVideoTests()
    {
        Driver.LogIn();
        OpenCard("LAR");
    }

    /// <summary>
    /// Reads the newest stream at each use and fails while there is none. A test that needs a
    /// stream after another may have opened must hold on to it.
    /// </summary>
    private FakeVideoStream Stream => Driver.Host.Videos[^1];

    private bool IsPictureShown => Driver.All<Picture>().Any(picture => picture.Image == Stream.Still);

    private int Calls => Driver.Sandbox.CallsTo(Link).Count;

    [Fact]
    public void OneStreamRunsThroughFullScreenAndBackAndEndsWithTheCard()
    {
        var track = Driver.Find<TrackImageComponent>().Node.Get<Picture>()!.Image!;
        Play();
        Stream.Still = track;
        Assert.Equal("/gen2/ui/v1/liveVideo/LAR", Driver.Sandbox.LastCall(Link).Path);
        Assert.True(Stream.Muted);
        Driver.Tap<VideoMuteToggleComponent>();
        Driver.Capture("RaceInfoScreen.video");

        Driver.Tap<FlipOrientationComponent>();
        Driver.Capture(nameof(RaceStreamScreen));
        Assert.Equal(Orientation.LandscapeLeft, Driver.Host.Display.Orientation);
        Assert.True(IsPictureShown);
        // The sound was turned on at the card, and full screen has to take that over instead of
        // starting muted.
        Assert.False(Driver.Find<VideoMuteToggleComponent>().Node.Get<Toggle>()!.IsOn);

        Driver.Press(Key.Escape);
        Driver.Settle();
        Assert.IsType<RaceInfoScreen>(Screen);
        Assert.True(IsPictureShown);
        // One link request and one stream serve the card, full screen and the card again. Only
        // leaving the card ends the stream.
        Assert.Single(Driver.Sandbox.CallsTo(Link));
        Assert.False(Assert.Single(Driver.Host.Videos).IsDisposed || Stream.Muted);

        Driver.Press(Key.Escape);
        Assert.True(Stream.IsDisposed);
    }

    [Fact]
    public void TheControlsFadeWhileThereIsAPictureAndComeBackAtATapOrAStall()
    {
        Play();
        var mute = Driver.Find<VideoMuteToggleComponent>();
        Driver.Advance(3);
        Assert.False(Driver.IsVisible(mute));

        // The tap lands where the hidden mute button is, yet it only brings the controls back: the
        // stream must still be muted.
        Driver.TapAt(mute.Node.WorldRect.Center);
        Driver.Advance(1);
        Assert.True(Driver.IsVisible(mute) && Stream.Muted);

        // Five seconds is longer than the fade took above, so the controls are being held by the
        // stall.
        Stream.IsStalled = true;
        Driver.Advance(5);
        Assert.True(Driver.IsVisible(mute) && App.Services.VideoStreaming.IsLoading);
    }

    /// <summary>
    /// A stream can report its failure or go on as running without a picture, and both must end.
    /// From full screen the user returns to the card without the message.
    /// </summary>
    [Theory]
    [InlineData(VideoStreamState.Failed, false)]
    [InlineData(VideoStreamState.Running, false)]
    [InlineData(VideoStreamState.Failed, true)]
    public void ADeadOrStuckStreamEndsOnTheCardAndCanBePlayedAgain(VideoStreamState state, bool fullScreen)
    {
        Play();
        if (fullScreen)
            Driver.Tap<FlipOrientationComponent>();

        (Stream.State, Stream.IsStalled) = (state, true);
        Driver.WaitUntil(() => Stream.IsDisposed, seconds: 25);
        Driver.Settle();

        Assert.IsType<RaceInfoScreen>(Screen);
        Assert.Equal(!fullScreen, Driver.Sees(Unavailable));
        // The dead stream is not replaced by itself; a new one takes another tap on Play.
        Assert.Single(Driver.Host.Videos);
        Play();
    }

    [Theory]
    [InlineData("run-race", "This race is over")]
    [InlineData("cancel-race", "This race is over")]
    public void TheEndOfTheRaceLeavesFullScreenAndSaysWhy(string control, string news)
    {
        Play();
        Driver.Tap<FlipOrientationComponent>();

        Sandbox.Control(control, new { track = "LAR" });
        Driver.FastForward(TimeSpan.FromSeconds(45));

        Driver.See(news);
        Driver.Tap("Back to the races");
        Driver.Settle();
        Assert.IsType<LobbyScreen>(Screen);
        // The news is told on the card itself, so no dialog may have been opened for it.
        Assert.Empty(UIManager.DialogManager.History);
        Assert.True(Stream.IsDisposed);
    }

    /// <summary>
    /// A file address and a text in the form of a command option both count as no video, and
    /// neither reaches the host.
    /// </summary>
    [Theory]
    [InlineData("""{"rcnLiveVideoLink":"file:///etc/passwd"}""")]
    [InlineData("""{"rcnLiveVideoLink":"-version"}""")]
    public void OnlyAWebAddressIsOpened(string answer)
    {
        Driver.Sandbox.Garble(Link, answer);

        TapControl("Play");

        Driver.See(Unavailable);
        Assert.Empty(Driver.Host.Videos);
    }

    /// <summary>
    /// A missing or empty link is not treated as an error: the player stays in its loading state
    /// and shows no message.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"rcnLiveVideoLink":""}""")]
    public void AnAnswerWithoutALinkOpensNothingAndKeepsLoading(string answer)
    {
        Driver.Sandbox.Garble(Link, answer);

        TapControl("Play");
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo(Link).Count == 1);
        // Two more seconds after the answer give a wrong stream or message time to appear.
        Driver.Advance(2);

        Assert.Empty(Driver.Host.Videos);
        Assert.False(Driver.Sees(Unavailable));
        Assert.True(App.Services.VideoStreaming is { IsStreamPlaybackStarted: true, IsLoading: true });
    }

    // The sandbox gives every track event the same link, as a stage server gives all tracks its one test event.
    [Fact]
    public void TheLinkOpenIsNotOpenedAgainUntilTheStopAndTheStageAsksForItsTestEvent()
    {
        var video = App.Services.VideoStreaming;
        Play();
        // Each event is noted with the state and the number of calls at that moment, which shows
        // their order against the request.
        List<(string, bool, bool, int)> heard = [];
        video.PlayingStateChangedEvent += () => heard.Add(("playing", video.IsStreamPlaybackStarted, video.IsLoading, Calls));
        video.LoadingStateChangedEvent += () => heard.Add(("loading", video.IsStreamPlaybackStarted, video.IsLoading, Calls));

        video.PlayVideo("SAL", default);
        // Both events come before PlayVideo returns and before SAL is asked for, as the count is
        // still 1. Playing is told first, then loading.
        Assert.Equal([("playing", true, false, 1), ("loading", true, true, 1)], heard);
        Driver.WaitUntil(() => Calls == 2 && !video.IsLoading);
        Assert.Equal("/gen2/ui/v1/liveVideo/SAL", Driver.Sandbox.LastCall(Link).Path);
        // SAL's answer holds the link that is already open, so the stream is kept. After StopVideo
        // the same link opens a second one.
        Assert.False(Assert.Single(Driver.Host.Videos).IsDisposed);

        video.StopVideo();
        video.PlayVideo("LAR", default);
        Driver.WaitUntil(() => Driver.Host.Videos.Count == 2 && IsPictureShown);

        App.Services.AppManagement.SwitchToServer(EServerSettings.Stage);
        Driver.LogIn();
        video.PlayVideo("LAR", default);
        // The four calls are LAR, SAL, LAR again and, on the stage server, TEST in place of LAR.
        Driver.WaitUntil(() => Calls == 4);
        Assert.Equal("/gen2/ui/v1/liveVideo/TEST", Driver.Sandbox.LastCall(Link).Path);
    }

    [Fact]
    public void ALinkThatComesAfterTheStopIsNotPlayed()
    {
        Driver.Sandbox.Delay(Link, seconds: 2);
        TapControl("Play");

        // Opening a runner leaves the card and stops the video while the link is still 2 seconds
        // away. Coming back to the card starts it again.
        Driver.Tap(CurrentRace("LAR").AvailableHorses[0].HorseRunnername!);
        Driver.Advance(3);

        Assert.Empty(Driver.Host.Videos);
        Assert.False(Driver.Sees(Unavailable));

        Driver.Press(Key.Escape);
        Driver.WaitUntil(() => Driver.Host.Videos.Count == 1);
    }

    [Fact]
    public void OfTwoCallsThatOverlapOnlyTheLaterOneIsAnswered()
    {
        Driver.Sandbox.Delay(Link, seconds: 2);
        TapControl("Play");

        // An event that the server does not know is refused, and asked for again, for as long as the user waits.
        App.Services.VideoStreaming.PlayVideo("GONE", CancellationToken.None);
        // Four seconds outlast the 2-second delay, so the link of the first call has come and must
        // have been ignored.
        Driver.Advance(4);

        Assert.Empty(Driver.Host.Videos);
        Assert.False(Driver.Sees(Unavailable));
        Assert.True(App.Services.VideoStreaming.IsLoading);
    }

    [Fact]
    public void ALinkThatTakesHalfAMinuteIsAskedForAgain()
    {
        Driver.Sandbox.Delay(Link, seconds: 120);
        TapControl("Play");
        Driver.FastForward(TimeSpan.FromSeconds(29));
        Assert.Empty(Driver.Host.Videos);

        Driver.FastForward(TimeSpan.FromSeconds(3));
        Driver.WaitUntil(() => Driver.Host.Videos.Count == 1 && IsPictureShown);
        // The first call is given up at about 30 seconds and has status 0 for want of an answer;
        // the second is answered with 200.
        Assert.Equal([0, 200], Driver.Sandbox.CallsTo(Link).Select(call => call.Status));
    }

    [Fact]
    public void TheBackgroundInterruptsTheStreamAndAPauseALogOutOrAQuitEndsIt()
    {
        Play();
        Driver.Suspend(TimeSpan.FromSeconds(5));
        // A new stream replaces the interrupted one on return. After a pause the same suspension
        // must not open another.
        Driver.WaitUntil(() => Driver.Host.Videos is [{ IsDisposed: true }, { IsDisposed: false }]);

        TapControl("Pause");
        Driver.Suspend(TimeSpan.FromSeconds(5));
        Driver.Settle();
        Assert.All(Driver.Host.Videos, video => Assert.True(video.IsDisposed));

        Play();
        Driver.LogOut();
        Assert.True(Stream.IsDisposed);

        Driver.LogIn();
        OpenCard("LAR");
        Play();
        // Kept aside because Stream would look up the host's list again after the restart.
        var playing = Stream;
        Driver.Restart();
        Assert.True(playing.IsDisposed);
    }

    private void TapControl(string name) => Driver.Tap<Button>(button => button.Node.Name == name);

    private void Play()
    {
        int opened = Driver.Host.Videos.Count;
        TapControl("Play");
        // The count is checked first, since IsPictureShown needs a stream to exist and would
        // otherwise look at the previous one.
        Driver.WaitUntil(() => Driver.Host.Videos.Count > opened && IsPictureShown);
    }
}
