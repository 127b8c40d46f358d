/*
 * Opens the race card through the UI driver and checks its runner cards against the race model
 * behind the screen. Each fact starts from OpenCard, changes something by a tap or through the
 * sandbox server, and then reads the labels back as plain text. What the user saves is checked in
 * the body of the last setCacheField call that the sandbox recorded. The theory at the end calls
 * HorseText.Odds directly and needs no screen.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Runners;

public sealed class RunnerListTests : RunnerTest
{
    [Fact]
    public void TheCardListsEveryRunnerAndMarksAScratchInItsPlace()
    {
        var screen = OpenCard();
        var race = screen.ContextData;
        var first = Runner(race, "1");
        Assert.Equal(
            ["1", first.HorseRunnername!, first.JockeyFullname!,
                first.CurrentLiveOdds!.Fractional!, "OPEN", first.MorningLineOdds!.Fractional!],
            TextsOn(CardOf(screen, "1")));
        // Runner 7 is already scratched when the card opens, so its jockey and odds are absent
        // from the start.
        Assert.Equal(["7", NameOf(race, "7"), "Scratched"], TextsOn(CardOf(screen, "7")));

        Scratch(race, "3");

        Assert.Equal("1 2 3 4 5 6 7 8", Numbers(screen));
        Assert.Equal(["3", NameOf(race, "3"), "Scratched"], TextsOn(CardOf(screen, "3")));
        Assert.Equal(ColorsDatabase.GetDisabledColor(isLight: true), CardOf(screen, "3").HorseColor);
    }

    [Fact]
    public void ACoupledEntrySharesACardUntilHalfOfItIsScratched()
    {
        var screen = OpenCard("SAL");
        var race = screen.ContextData;
        // The card is found by its selected runner, 1, while 1A is only a second entry on it.
        // After the scratch, 1A can be found as a card of its own.
        Assert.Contains("1A", TextsOn(CardOf(screen, "1")));
        Driver.Capture("HorsesBlock");

        Scratch(race, "1A", "SAL");

        Assert.DoesNotContain(NameOf(race, "1A"), TextsOn(CardOf(screen, "1")));
        Assert.Equal(["1A", NameOf(race, "1A"), "Scratched"], TextsOn(CardOf(screen, "1A")));
    }

    [Fact]
    public void ALikeIsSavedAndAHeartThatARenderTurnsOnSavesItOnceMore()
    {
        var screen = OpenCard();
        Driver.Tap(CardOf(screen, "2").Node.GetInChildren<Toggle>()!);
        Driver.Settle();
        Assert.Contains("[2]", Sandbox.LastCall("setCacheField").Body);
        // Counted after the first save, so the one extra call below can only come from reopening
        // the card, where the rendered heart saves the same list again.
        int saves = Sandbox.CallsTo("setCacheField").Count();

        Driver.Press(Key.Escape);
        screen = OpenCard();

        Assert.Equal([2], screen.Node.GetAllInChildren<HorseGroupCard>()
            .Where(card => card.Node.GetInChildren<Toggle>()!.IsOn).Select(card => card.ContextData.GroupToteEntryNumber));
        Assert.Equal(saves + 1, Sandbox.CallsTo("setCacheField").Count());
        Assert.Contains("[2]", Sandbox.LastCall("setCacheField").Body);
    }

    [Fact]
    public void TheChosenOddsStyleReachesEveryCardAndTheServer()
    {
        var screen = OpenCard();
        var odds = Runner(screen.ContextData, "2").CurrentLiveOdds!;
        Driver.Tap<HorseOddsStyleChangeButton>();
        Assert.Equal(EHorseOddsStyle.Fractional, Driver.Find<HorseOddsSortingOption>(option => option.IsSelected).Style);
        Driver.Tap("Decimal");
        Driver.Capture("HorseOddsSortingPanel");

        Driver.Tap("Use this format");

        Driver.WaitUntil(() => TextsOn(CardOf(screen, "2")).Contains($"{odds.Decimial:0.00}"));
        // The pattern must keep these spellings, because it matches the names that the saved body
        // carries.
        Assert.Matches("OddsStlye.*Decimial", Sandbox.LastCall("setCacheField").Body);
    }

    [Theory]
    [InlineData(EHorseOddsStyle.Fractional, 250, "5/2")]
    [InlineData(EHorseOddsStyle.Decimial, 250, "3.50")]
    [InlineData(EHorseOddsStyle.American, 250, "+250")]
    [InlineData(EHorseOddsStyle.American, -120, "-120")]
    public void OddsAreWrittenInTheStyle(EHorseOddsStyle style, float american, string expected) =>
        Assert.Equal(expected, HorseText.Odds(new HorseOdds("5/2", 3.5f, american), style));
}
