/*
 * Checks the list of boosters an account owns, both on its screen and in the model behind it. Each
 * test starts its own AppDriver, logs in, and usually delays, fails or replaces the sandbox's
 * getBoosterList answer before opening the screen. That order matters, because opening the screen
 * is what sends the request. Rows are compared through TextsOf, which gives the texts a row shows.
 */
using System.Globalization;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Boosters;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Settings;
using static Palomir.Scripts.Tests.Engagement.ProfileTests;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class BoosterTests
{
    private const string List = "getBoosterList";

    [Fact]
    public void TheBottomBarOpensTheAccountsBoostersWhichAFailedReloadLeavesInPlace()
    {
        using var app = new AppDriver();
        app.LogIn();
        // Holds the answer back for a second, so the screen can be seen loading. An empty list
        // must not be announced before the answer is there.
        app.Sandbox.Delay(List, 1);
        app.Tap("Boosters");
        app.Capture("BoostersScreen.loading");
        Assert.False(app.Sees("No boosters to show"));

        app.See("Larch Park Special");
        app.Capture("BoostersScreen");
        // Tapping the tab of the screen that is already open sends no second request.
        app.Tap<Button>(button => TextsOf(button) is ["Boosters"]);
        Assert.Single(app.Sandbox.CallsTo(List));
        app.Sandbox.ExpectBody(List, "{}");

        app.Tap("Races");
        app.Find<LobbyScreen>();
        // Removes the delay set above before the failure is put in place.
        app.Sandbox.Control("clear-faults");
        app.Sandbox.Fail(List);
        app.Tap("Boosters");
        app.Advance(2);

        Assert.Equal(
            ["Exacta Extra", "Larch Park Special", "Welcome Boost"], app.All<BoosterItem>().Select(row => TextsOf(row)[0]));
        Assert.Empty(app.Find<BoostersScreen>().Node.GetAllInChildren<NewLoadingCircle>());
        // The second call proves that the reload was really tried, so the three rows are the ones
        // kept from the first.
        Assert.Equal(2, app.Sandbox.CallsTo(List).Count);
    }

    /// <summary>
    /// The shown texts are joined with a bar, the condition is the label's raw text. A place
    /// without a date leaves a line break at the end of the label, as in "#3\n", which the joined
    /// texts don't have. Whole amounts have no decimals and others have two, so 1.5 gives +$1.50,
    /// and a missing amount gives +$0. Tags in a name are shown as plain characters.
    /// </summary>
    [Theory]
    [InlineData("""{"promoAmount":10}""", "All Races|+$10", "All Races")]
    [InlineData("""{"promoAmount":0.25,"raceNumber":3}""", "#3|+$0.25", "#3\n")]
    [InlineData("""{"promoAmount":2,"trackName":"Oakfield","sessionDate":""}""", "Oakfield|+$2", "Oakfield\n")]
    [InlineData("""{"promoAmount":1.5,"trackName":"Oakfield","raceNumber":5,"sessionDate":"2024-06-01"}""",
        "Oakfield #5\n2024-06-01|+$1.50", "Oakfield #5\n2024-06-01")]
    [InlineData("""{"shortPromoName":"<b>Go","promoName":"Go far","promoCode":"NEW","expireDateUtc":"2025-03-22T10:00:00Z"}""",
        "<b>Go|Go far|All Races|Valid until 22nd March 2025|+$0", "All Races")]
    public void ARowSaysWhatTheBoosterIsWorthAndWhereAndHowLongItHolds(string booster, string shown, string condition)
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Sandbox.Garble(List, $$"""{"boosters":[{{booster}}]}""");

        app.Tap("Boosters");

        Assert.Equal(shown, string.Join('|', TextsOf(app.Find<BoosterItem>())));
        Assert.Equal(condition, app.Find<BoosterConditionComponent>().Node.Get<Label>()!.Text);
    }

    /// <summary>
    /// The Thai calendar shares day and month with the Gregorian one and differs by 543 years, so
    /// 2025 becomes 2568. In the Persian calendar the same day is the 2nd of its month and not the
    /// 22nd, so the date falls back to the Gregorian form with the English month.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "Valid until 22nd March 2025")]
    [InlineData("th-TH", "Valid until 22nd มีนาคม 2568")]
    [InlineData("fa-IR", "Valid until 22nd March 2025")]
    public void TheExpiryIsWrittenInTheDevicesCalendarWhereThatCalendarHoldsTheSameDay(string culture, string shown)
    {
        // The culture belongs to the thread, which later tests may use too, so it is put back even
        // when a check fails. It is set before the app starts.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var app = new AppDriver();
            app.LogIn();
            app.Sandbox.Garble(List, """{"boosters":[{"expireDateUtc":"2025-03-22T10:00:00Z"}]}""");

            app.Tap("Boosters");

            Assert.Contains(shown, TextsOf(app.Find<BoosterItem>()));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Worked through: 4, 6, 3 and 2 are usable and lead. Among them the Alphas come before Zulu; 4
    /// expires a day earlier than 6 and 3, and 6 has the smaller amount of those two. Behind them,
    /// 5 has no name and so comes before Alpha.
    /// </summary>
    [Fact]
    public void UsableBoostersComeFirstThenByNameExpiryAndAmount()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Sandbox.Garble(List, """
            {"boosters":[
              {"promoId":1,"promoName":"Alpha"},
              {"promoId":2,"promoName":"Zulu","isValidForBet":true,"raceNumber":4},
              {"promoId":3,"promoName":"Alpha","isValidForBet":true,"promoAmount":5,"expireDateUtc":"2026-06-14T10:00:00Z"},
              {"promoId":4,"promoName":"Alpha","isValidForBet":true,"promoAmount":2,"expireDateUtc":"2026-06-13T10:00:00Z"},
              {"promoId":5,"isValidForBet":null,"expireDateUtc":"soon"},
              {"promoId":6,"promoName":"Alpha","isValidForBet":true,"promoAmount":1,"expireDateUtc":"2026-06-14T10:00:00Z"}]}
            """);
        var boosters = App.Model.AccountBoosters;

        app.Succeed(boosters.UpdateFromNetworkAwaitable());

        Assert.Equal([4, 6, 3, 2, 5, 1], boosters.Select(booster => booster.PromoId));
        // The sorted list holds 2 before 1, so Reverse puts them in the order of the expected
        // values. A missing race number reads as -1, a missing validity as false and a missing
        // expiry as the earliest date.
        Assert.Equal(
            [(-1, false, DateTime.MinValue), (4, true, DateTime.MinValue)],
            boosters.Where(booster => booster.PromoId is 1 or 2).Reverse()
                .Select(booster => (booster.RaceNumber, booster.Appliable, booster.ExpireDateUtc)));
        // Compared in UTC, so the result doesn't hang on the time zone of the machine.
        Assert.Equal(new DateTime(2026, 6, 13, 10, 0, 0, DateTimeKind.Utc), boosters[0].ExpireDateUtc.ToUniversalTime());
        // Boosters compare by value: an unchanged copy is equal and has the same hash, and one
        // differing member is enough to break that.
        var copy = boosters[0] with { };
        Assert.Equal((copy, copy.GetHashCode()), (boosters[0], boosters[0].GetHashCode()));
        Assert.NotEqual(boosters[0], copy with { Appliable = false });
    }

    [Fact]
    public void TheMoreMenuLeadsToTheProfileAndToTheBoosters()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Tap("More");
        app.Capture("MoreMenuScreen");

        app.Tap<OpenProfileScreenButton>();
        app.See("Achievements");
        // Leads back to the menu, where the button for the boosters is.
        app.Press(Key.Escape);
        app.Tap<OpenBoosterScreenButton>();

        app.See("Welcome Boost");
    }

    [Fact]
    public void AnAccountWithoutBoostersIsToldSo()
    {
        using var app = new AppDriver();
        app.LogIn();
        // An answer without the list counts as an empty list, not as a failure.
        app.Sandbox.Garble(List, "{}");

        app.Tap("Boosters");

        app.See("No boosters to show");
        app.Capture("BoostersScreen.empty");
    }

    [Fact]
    public void AListThatFailsToLoadSaysNothingAndIsNeitherCalledEmptyNorFilledWithTheLastAccounts()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Tap("Boosters");
        // The first account's boosters must have been loaded, or the check for leftovers in the
        // second account would prove nothing.
        app.See("Welcome Boost");
        app.LogOut();
        app.LogIn(DemoAccounts.Free);
        app.Sandbox.Fail(List);

        app.Tap("Boosters");
        app.Advance(2);

        app.Capture("BoostersScreen.failed");
        var screen = app.Find<BoostersScreen>();
        Assert.Empty(screen.Node.GetAllInChildren<NewLoadingCircle>());
        // After a failure the screen has neither rows nor the empty message, since nothing is
        // known about the account's boosters.
        Assert.Equal((false, 0), (app.Sees("No boosters to show"), app.All<BoosterItem>().Count));
        Assert.Empty(app.All<HintDialog>());
    }
}
