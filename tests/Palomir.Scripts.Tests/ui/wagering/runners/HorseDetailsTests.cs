/*
 * Opens the runner page from race cards and from the bet setup, and checks its texts, its paging
 * and the picks made on it. OpenInfo, Turn and Swipe stand for the user's gestures, and Shown
 * tells which runner the page has reached. Several tests close the page and open it again, because
 * a reused page must drop the state of its last visit. The last two tests need no page and check
 * the portrait list and the number formats directly.
 */
using Palomir.Scripts.UI.Components.HorsePortraitUtility;
using Palomir.Scripts.UI.Screens.Horses;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Runners;

public sealed class HorseDetailsTests : RunnerTest
{
    /// <summary>
    /// Looked up on each read, so it follows the page after a swipe or a new opening.
    /// </summary>
    private GeneralizedHorseModel Shown => Driver.Find<HorseDetailsScreen>().SelectedHorse!;

    [Fact]
    public void ThePageShowsTheRecordsOfHorseJockeyAndTrainer()
    {
        var horse = Runner(OpenCard().ContextData, "3");
        var lifetime = horse.HistoryStats[HorseInfoPeriod.Lifetime];
        Driver.Tap(horse.HorseRunnername!);
        Driver.See("3/8");
        Driver.See($"{horse.HorseSex} {horse.HorseAge} years old");
        Driver.See("Races counted: 10");
        Driver.Capture("HorseDetailsScreen");

        Driver.Tap("Lifetime");
        Driver.See($"Races counted: {lifetime.HorseHistoryStarts}");
        Driver.See($"${lifetime.HorseHistoryEarnings:N0}");

        Driver.Tap("Jockey");
        Driver.See($"{horse.JockeyWeight} lbs");
        Driver.Capture("HorseDetailsScreen.jockey");
        Driver.Tap("Trainer");
        Driver.See(horse.TrainerName!);

        Turn(EScrollDirection.Forward);
        Driver.See("Earnings");

        // On a short screen the tab's content no longer fits, and the wheel has to bring its last
        // lines into view.
        Driver.Host.Display.PortraitSize = new(375, 600);
        Driver.Capture("HorseDetailsScreen.short");
        Driver.Wheel(Driver.Find<TabPages>(), -20);
        Driver.See("Odds as of");
    }

    [Fact]
    public void SwipesAndArrowsGoRoundTheField()
    {
        var race = OpenCard().ContextData;
        Driver.Tap(NameOf(race, "1"));

        // A drag to the right goes back, so from runner 1 it wraps to 8. Two drags to the left
        // then pass 1 and reach 2, and one of 40 is too short to turn the page.
        Swipe(250);
        Assert.Equal("8", Shown.HorseId);
        Swipe(-250);
        Swipe(-250);
        Assert.Equal("2", Shown.HorseId);
        Swipe(-40);
        Assert.Equal("2", Shown.HorseId);
        Driver.Capture("HorseDetailsScreen.white");

        Turn(EScrollDirection.Backward);
        Driver.See("1/8");
        // After the turn the name of runner 1 must be there once and that of runner 2 gone, so no
        // neighbouring page may still be showing.
        Assert.Single(Driver.Texts, NameOf(race, "1"));
        Assert.False(Driver.Sees(NameOf(race, "2")));
    }

    [Fact]
    public void APageOutsideTheFieldIsIgnoredAndAnotherRebindsTheScreen()
    {
        var race = OpenCard().ContextData;
        Driver.Tap(NameOf(race, "3"));
        var pager = Driver.Find<HorsePaginator>();

        // Pages count from zero, so TotalPages is the first index past the end. Runner 3 is on
        // page 2 and stays there after both calls.
        pager.SetPage(pager.TotalPages);
        pager.SetPage(-1);
        Assert.Equal(("3", 2), (Shown.HorseId, pager.CurrentPage));

        pager.SetPage(0);
        Driver.Settle();
        Assert.Equal(("1", 0), (Shown.HorseId, pager.CurrentPage));
        Driver.See("1/8");
    }

    [Fact]
    public void TheHeadOfThePageWritesInTheInkThatReadsOnTheRunnersColour()
    {
        var race = OpenCard().ContextData;
        Driver.Tap(NameOf(race, "1"));
        // The two runners have colours that need opposite inks, so a fixed text colour would fail
        // one of the checks.
        Assert.Equal(Theme.TextOnDark, InkOf(NameOf(race, "1")));

        Swipe(-250);

        Assert.Equal(Theme.Text, InkOf(NameOf(race, "2")));

        Color InkOf(string name) => Driver.VisibleLabels.Single(label => label.PlainText == name).Color;
    }

    [Fact]
    public void ThePageFollowsAScratchAndShowsADashForWhatIsUnknown()
    {
        var card = OpenCard();
        var race = card.ContextData;

        // The card scrolls as a whole, which the driver leaves to the user.
        var name = Driver.All<Label>().First(label => label.PlainText == NameOf(race, "6"));
        card.Node.GetInChildren<ScrollView>()!.Reveal(name.Node);
        Driver.Tap(NameOf(race, "6"));
        // Runner 6 has no known record or age, and each shows as a dash and not as zero or a
        // negative number.
        Driver.See("Races counted: –");
        Driver.See($"{Shown.HorseSex} – years old");
        Assert.False(Driver.Sees("Scratched"));

        Scratch(race, "6");

        Driver.See("Scratched");
        Driver.Capture("HorseDetailsScreen.scratched");
    }

    [Fact]
    public void TheReusedPageOpensOnTheRunnerAskedForInASmallerHarnessField()
    {
        // Leaves the page on the last of 14 runners before it is closed, an index that the next,
        // smaller field does not have.
        Driver.Tap(NameOf(OpenCard("FEN").ContextData, "1"));
        Swipe(250);
        Driver.See("14/14");
        Driver.Press(Key.Escape);

        var horse = Runner(OpenCard("KES").ContextData, "4");
        Driver.Tap(horse.HorseRunnername!);
        Driver.Tap("Driver");

        // Comparing the instance, and not just the number, rules out runner 4 of the earlier race.
        Assert.Same(horse, Shown);
        Driver.See($"{horse.HistoryStats[HorseInfoPeriod.YTD].JockeyUDR} UDR");
        Driver.Capture("HorseDetailsScreen.harness");
    }

    [Fact]
    public void TheReusedPageComesBackOnItsOwnRunnerFromAScreenAboveIt()
    {
        var race = OpenCard("FEN").ContextData;
        Driver.Tap(NameOf(race, "1"));
        // The first visit ends on runner 14, so a page that restored its old place on return would
        // show 14 and not 3.
        Swipe(250);
        Driver.See("14/14");
        Driver.Press(Key.Escape);

        Driver.Tap(NameOf(race, "3"));
        Driver.See("3/14");
        App.Services.Navigation.Lobby.OpenAccountScreen();
        Driver.Settle();
        Driver.Press(Key.Escape);
        Driver.Settle();

        Assert.Equal("3", Shown.HorseId);
        Driver.See("3/14");
    }

    /// <summary>
    /// Finds the button anew each time, as the test opens the page more than once.
    /// </summary>
    private Button RemoveButton => Driver.Find<WageringHorseDeselectButtonComponent>().Node.Get<Button>()!;

    [Fact]
    public void FromTheSetupThePagePicksForThePositionThatItWasOpenedFrom()
    {
        OpenSetup("Exacta");
        OpenInfo(Block(0), "1");
        Driver.Tap("Pick as 1st");

        OpenInfo(Block(1), "1");
        Driver.See("Picked 1st");
        // Runner 1 was picked for the first position, so the page opened from the second names
        // that pick but does not let it be removed.
        Assert.False(RemoveButton.Interactable);
        Driver.Capture("HorseDetailsSelectionScreen");
        Driver.Host.Display.PortraitSize = new(375, 600);
        Driver.Capture("HorseDetailsSelectionScreen.short");
        Swipe(-250);
        Driver.Tap("Pick as 2nd");
        // The first position keeps runner 1 while the second takes 2, the page that the swipe
        // reached.
        Assert.Equal("1/2", HorsesOf(Bet));
        Assert.True(CardOf(Block(1), "2").IsHorseSelected);

        OpenInfo(Block(1), "2");
        Assert.True(RemoveButton.Interactable);
        Assert.False(Driver.Sees("Pick as 2nd"));
        Driver.Tap("Remove from my bet");
        Driver.See("Pick as 2nd");
        // Removing takes out the second position's pick alone.
        Assert.Equal("1", Assert.Single(Bet.SelectedHorses.Runners).HorseId);
    }

    [Fact]
    public void ACardTapTakesOutTheEntryWhoseOtherRunnerWasPickedOnItsPage()
    {
        // In this race 1 and 1A form one entry and share a card in the list, but each has its own
        // page.
        Begin("Exacta", pro: true, track: "SAL");
        Driver.Settle();
        OpenInfo(Block(0), "1");
        Swipe(-250);
        Assert.Equal("1A", Shown.HorseId);
        Driver.Tap("Pick as 1st");
        Assert.True(CardOf(Block(0), "1").IsHorseSelected);

        // The card stands for the whole entry, so tapping it must remove 1A and not add runner 1
        // beside it.
        Pick(Block(0), "1");

        Assert.Empty(Bet.SelectedHorses.Runners);
        Assert.False(CardOf(Block(0), "1").IsHorseSelected);
    }

    [Fact]
    public void APickThatAScratchTakesOutOfTheBetIsNoLongerShownAsPicked()
    {
        OpenSetup("Exacta");
        OpenInfo(Block(0), "1");
        Driver.Tap("Pick as 1st");
        Driver.See("Picked 1st");

        // The page stays open during the scratch, so it has to follow the change in the bet by
        // itself.
        Scratch(Bet.Race, "1");

        Driver.See("Scratched");
        Assert.Empty(Bet.SelectedHorses.Runners);
        Assert.False(Driver.Sees("Picked 1st"));
    }

    [Fact]
    public void ARunnerInTwoPositionsIsNamedByTheFirstThatItTook()
    {
        OpenSetup("Exacta");
        Pick(Block(0), "3");
        Pick(Block(1), "3");
        // Pro mode is not asked for here, yet the same runner is accepted in both positions.
        Assert.Equal("3/3", HorsesOf(Bet));

        OpenInfo(Block(1), "3");
        Driver.See("Picked 1st");
        Assert.False(Driver.Sees("Picked 2nd"));
    }

    [Fact]
    public void ARunnerOfALaterLegIsPagedAmongItsOwnRivals()
    {
        OpenSetup("Pick 3");
        Pick(Block(0), "1");
        OpenInfo(Block(1), "1");

        Turn(EScrollDirection.Forward);

        // The second block belongs to the next race, whose runners are stored under the race
        // number plus one. Turning forward from its first runner gives index 1 of that list, not
        // the second runner of the first leg.
        Assert.Same(Bet.Race.AvailableHorses.SubsequentHorses[Bet.Race.LobbyData.RaceNumber + 1][1], Shown);
    }

    [Fact]
    public void EveryCoatHasAPortraitAndAnUnknownOneGetsTheFirst()
    {
        var list = HorsePortraitDatabase.IconList!;
        Assert.All(list.Portraits.Values, portrait => Assert.NotNull(portrait.HorseColorSprite));
        Assert.Equal("BAY", list.Find("SKEWBALD")!.HorseColorName);
    }

    [Fact]
    public void FiguresAreWrittenWithoutFloatNoise()
    {
        // A float of 0.29 lies just under 0.29, so cutting off its decimals would give 28%;
        // rounding gives 29%. The exact half 12.5 becomes 12. Zero is a real figure, while -1
        // stands for unknown and gives a dash.
        Assert.Equal(["29%", "46%", "12%", "100%", "0%", "–"],
            new[] { 0.29f, 0.456f, 0.125f, 1, 0, -1 }.Select(share => HorseText.Share(share)));
        Assert.Equal(["$0", "$1,234,568", "–"], new[] { 0, 1234567.8f, -1 }.Select(amount => HorseText.Dollars(amount)));
        Assert.Equal(["12.5 UDR", "0 UDR", "–"], new[] { 12.5f, 0, -1 }.Select(rating => HorseText.Rating(rating, "UDR")));
        Assert.Equal(["0 lbs", "–"], new[] { 0, -1 }.Select(weight => HorseText.Count(weight, " lbs")));
    }

    private void OpenInfo(HorseSelectionBlock block, string id) =>
        Driver.Tap(CardOf(block, id).Node.GetInChildren<HorseInfoIconWageringComponent>()!);

    /// <summary>
    /// The page has two arrow buttons, found with the backward one first.
    /// </summary>
    private void Turn(EScrollDirection direction) =>
        Driver.Tap(Driver.All<PaginatorNextButtoon>()[direction == EScrollDirection.Forward ? 1 : 0]);

    /// <summary>Starts on the statistics, from where the drag has three scroll views to pass through.</summary>
    private void Swipe(float distance)
    {
        // Waits for earlier movement to end before the drag, and afterwards gives the page half a
        // second to finish turning.
        Driver.Settle();
        Driver.Drag(Driver.Find<TabPages>(), new Vector2(distance, 0));
        Driver.Advance(0.5f);
    }
}
