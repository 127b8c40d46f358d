/*
 * Checks the words, the alert look and the local post time of race timers, by moving the test
 * clock and by advancing the race in the sandbox. The first test reads the timer built into a
 * lobby row, and the second adds two more timers to that row. A change made in the sandbox is read
 * after the next lobby poll.
 */
using System.Globalization;
using Palomir.Scripts.Tests.LobbyScreens;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Races;

public sealed class RaceTimerTests : LobbyStage
{
    public RaceTimerTests() => Driver.LogIn();

    /// <summary>
    /// Minutes are rounded down and held at zero, so 299 seconds gives 4 and -90 gives 0. The alert
    /// depends on the seconds and not on the text: 301 and 300 both show "5 min", but only 300 is
    /// in alert.
    /// </summary>
    [Theory]
    [InlineData(301, "5 min", false)]
    [InlineData(300, "5 min", true)]
    [InlineData(299, "4 min", true)]
    [InlineData(59, "0 min", true)]
    [InlineData(-90, "0 min", true)]
    public void AnOpenRaceCountsWholeMinutesAndIsInAlertFromFiveMinutesToPost(int secondsToPost, string shown, bool alert)
    {
        var race = CurrentRace("SAL").LobbyData;
        // Stepping by the difference leaves exactly the wanted time to post; for -90 the clock
        // goes a minute and a half beyond it.
        Driver.Step(race.TimeToPost - TimeSpan.FromSeconds(secondsToPost));

        var visuals = RowOf("SAL").Node.GetInChildren<RaceTimerVisualsComponent>()!;
        var text = visuals.Node.GetInChildren<Label>()!;
        // The gradient animator is taken to be running when its node has children.
        bool animating = visuals.Node.GetInChildren<GradientAnimatorComponent>()!.Node.Children.Count > 0;
        Assert.Equal(ERaceStatus.Open, race.RaceStatus);
        Assert.Equal((shown, alert, alert ? Theme.TextOnDark : Theme.Text), (text.Text, animating, text.Color));
    }

    [Fact]
    public void EveryTimerShowsTheWordsOfTheFirstOneAndAPostTimeOnlyTimerShowsTheLocalTime()
    {
        var row = RowOf("SAL");
        Label other = Kit.Body(), postOnly = Kit.Body();
        // The first added timer gets a key for another status, so the "Off" expected below cannot
        // have come from its own key.
        row.Node.Containing(
            other.With(new RaceTimerComponent(other, racingTextKey: "RACE_STATUS_OFFICIAL")),
            postOnly.With(new RaceTimerComponent(postOnly, showOnlyStartTime: true)));
        Driver.Step();
        var race = CurrentRace("SAL").LobbyData;
        var local = TimeZoneInfo.ConvertTimeFromUtc(race.StartTimeUTC, Time.Clock.LocalTimeZone);
        Assert.Equal(local.ToString("h:mm tt", CultureInfo.InvariantCulture), postOnly.Text);
        Assert.Matches(@"^([1-9]|1[0-2]):[0-5]\d (AM|PM)$", postOnly.Text);

        Sandbox.Control("advance-race", new { track = "SAL" });
        NextLobbyPoll();
        Assert.Equal(ERaceStatus.Off, race.RaceStatus);
        Assert.Equal("Off", other.Text);
        Assert.Equal(local.ToString("h:mm tt", CultureInfo.InvariantCulture), postOnly.Text);
    }
}
