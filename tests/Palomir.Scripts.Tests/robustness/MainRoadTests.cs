/*
 * Walks one user through login, deposit, winning bet, withdrawal and a round of further screens,
 * and repeats that walk under odd cultures, with a secret hunt and with hostile server texts. Each
 * test creates _app, may set _look, and then calls Walk, which runs the steps in a fixed order
 * because the balances build on each other: 250 + 50 = 300, minus the bet of 5 = 295, 325 after
 * the win, 312.50 after the withdrawal. At every stop Look lets the app come to rest and passes
 * the stop's name to _look.
 */
using System.Globalization;
using Palomir.Sandbox.Accounts;
using Palomir.Sandbox.Funding;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;
using Palomir.Soak;

namespace Palomir.Scripts.Tests.Robustness;

/// <summary>From the login through a deposit and a winning bet to a withdrawal, under unusual conditions.</summary>
public sealed class MainRoadTests : IDisposable
{
    /// <summary>
    /// Read when the test object is created, before a test changes the culture, so Dispose can put
    /// it back for the tests that follow.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private AppDriver _app = null!;
    private Action<string> _look = _ => { };

    private static NavigationService Navigation => App.Services.Navigation;

    public void Dispose()
    {
        _app.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// The rows show one moment, 15:00 UTC on 13 June: plus 2 hours is 5 PM, plus 14 is 5 AM the
    /// next day, minus 11 is 4 AM. The Thai calendar counts 543 years more, hence 2569.
    /// </summary>
    [Theory]
    [InlineData("de-DE", 2, "13-06-2026 05:00 PM")]
    [InlineData("tr-TR", 14, "14-06-2026 05:00 AM")]
    [InlineData("th-TH", -11, "13-06-2569 04:00 AM")] // The day in the user's own calendar.
    public void ItWorksAnywhereInTheWorld(string culture, int hoursFromUtc, string statementTime)
    {
        // The culture and the time zone must be set before the launch and the walk, so that the
        // whole run is formatted with them.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var zone = TimeZoneInfo.CreateCustomTimeZone("Far", TimeSpan.FromHours(hoursFromUtc), null, null);
        _app = new AppDriver(beforeLaunch: app => app.Host.Clock.SetLocalTimeZone(zone));
        List<string> seen = [];
        _look = _ => seen.AddRange(_app.Texts);

        Walk();

        // Amounts sent to the server keep the decimal point, even under de-DE, where the screen
        // shows a comma.
        Assert.Equal("50.00", (string)_app.Sandbox.LastCall("payWithCreditCard").Json["credit_card_pay"]!["deposit_amount"]!);
        _app.Sandbox.ExpectBody("eftWithdraw", """{"amount":"12.50"}""");
        // These strings are formatted with the test's culture, just as the user should see them:
        // the balance after the deposit, the balance after the bet, and the withdrawal.
        Assert.Superset(new HashSet<string> { $"${300m:N2}", $"${295m:N2}", $"-${12.5m:N2}" }, seen.ToHashSet());
        Assert.Contains(statementTime, string.Join(' ', seen));
        string year = new DateTime(2026, 6, 13).ToString("yyyy", CultureInfo.CurrentCulture);
        Assert.Contains(seen, text => text.StartsWith("Valid until") && text.EndsWith($" {year}"));
        Assert.DoesNotContain(seen, text => text.Contains('İ') || text.Contains('ı'));
    }

    [Fact]
    public void ItLeavesNoSecretInTheLogOrTheDataFolder()
    {
        _app = new AppDriver(sandboxSaves: true);

        Walk();
        _app.Sandbox.Control("demand-pin");
        App.Model.User.Balance.Reload();
        _app.Find<ValidatePinScreen>();
        // Turns a digit character into its key: '4' - '0' is 4, and D0 + 4 is D4.
        foreach (char digit in DemoAccounts.Pin)
            _app.Press(Key.D0 + (digit - '0'));
        _app.Tap("Confirm");
        _app.WaitUntil(() => App.Model.User.PinValidated);
        _app.Restart();

        // Makes sure that the sandbox's save file really lies in the data folder that is searched.
        Assert.True(File.Exists(Path.Combine(_app.Host.DataFolder, "Sandbox", "sandbox.json")));
        // The lower bound matters as much as the absence of an exception: a hunt that came back
        // with 0 would prove nothing.
        Assert.InRange(SecretHunt.Check(_app), 8, 20);
        // The counter-check: with a real token written to the log on purpose, the same hunt has to
        // throw.
        Log.Info($"{App.Model.AuthToken.RefreshToken}");
        Assert.Throws<DriverException>(() => SecretHunt.Check(_app));
    }

    /// <summary>
    /// The number picks the hostile text; the kind serves only to name the screenshots.
    /// </summary>
    [Theory]
    [InlineData(0, "markup")]
    [InlineData(1, "braces")]
    [InlineData(2, "scripts")]
    [InlineData(3, "word")]
    [InlineData(4, "prose")]
    [InlineData(5, "escapes")]
    public void HostileServerTextsStayInTheirPlace(int text, string kind)
    {
        _app = new AppDriver();
        _app.Sandbox.Tamper = (_, answer) => OddTexts.Spread(OddTexts.Hostile[text], answer);
        HashSet<string> shown = [];
        _look = stop =>
        {
            foreach (var label in _app.All<Label>())
            {
                OddTexts.CheckContained(_app, label);
                shown.Add(label.PlainText);
            }

            // Pictures are written only when the variable names a folder; unset or empty, the test
            // just checks the labels.
            if (Environment.GetEnvironmentVariable("PALOMIR_HOSTILE_SCREENS") is { Length: > 0 } folder)
                _app.SavePng(Path.Combine(folder, $"{kind}.{stop}.png"));
        };

        Walk();

        // Without this the test could pass although the hostile text never reached a label.
        Assert.Contains(OddTexts.Hostile[text], shown);
    }

    private void Walk()
    {
        // The account needs a bank account before the login, or the withdrawal at the end of the
        // walk would have no destination.
        _app.Sandbox.Server.World.Run(world =>
            world.State.FindAccount(DemoAccounts.Verified)!.Bank = new BankAccount("004", "12345", "1234567", 0.5m, true));
        _app.Tap("Log in");
        // Typed in capitals to show that the case of the address does not matter. The invariant
        // form keeps Turkish casing out of the input.
        _app.Fill("E-mail", DemoAccounts.Verified.ToUpperInvariant());
        _app.Fill("Password", DemoAccounts.Password);
        _app.Tap("Log in");
        _app.Find<RaceLobbyItem>();
        Look("lobby");

        Deposit();
        BetAndWin();
        Withdraw();
        Visit(Navigation.Funding.OpenTransactionHistoryScreen, "statement");
        Visit(Navigation.Lobby.OpenProfileScreen, "profile");
        Visit(Navigation.OpenBoostersScreen, "boosters");
        Visit(Navigation.Lobby.OpenAccountScreen, "account");
    }

    private void Deposit()
    {
        Navigation.Funding.OpenAddFundsScreen();
        _app.Tap("$50");
        _app.Tap("Continue");
        Look("cards");
        _app.Tap("A new card");
        _app.Fill("Expiry month", "4");
        _app.Fill("Expiry year", "2031");
        _app.Find<WebView>(view => view.IsReady);
        _app.Tap("Pay now");
        // Stands in for the user at the card form: the card goes straight to the sandbox, and the
        // newest browser page is then sent to the address it answers with.
        var tokens = _app.Sandbox.Post("/hopci/tokenize", new { number = "5555555555554444", cvv = "123" });
        ((FakeBrowser)_app.Host.WebBrowser!).Pages[^1].GoTo(SandboxDriver.Origin + tokens["next"]);
        _app.See("Your money is in");
        Look("deposit");
        _app.Tap("Done");
        _app.Press(Key.Escape);
    }

    private void BetAndWin()
    {
        var race = App.Model.Lobby.Tracks["LAR"].ActiveRace!;
        Navigation.Lobby.OpenRaceInfoScreen(race);
        var horse = _app.Find<HorseCard>(card => card.SelectedHorse is not null).SelectedHorse!;
        Look("race");
        Visit(() => Navigation.Wagering.OpenHorseDetailsScreen(horse), "horse");
        _app.Tap("Place a bet");
        _app.Tap("Money");
        Look("bets");
        _app.Tap("Win");
        // Horse 3 is chosen because the race is later run with order "3", which makes this a
        // winning bet.
        _app.Tap<HorseGroupCardWagering>(card => card.Node.GetInChildren<HorseCard>()!.SelectedHorse!.HorseToteEntryNumber == 3);
        _app.Advance(1.2f);
        _app.Tap($"${5m:0.00}");
        // The button has to become usable first; a tap before that would not place the bet.
        _app.WaitUntil(() => _app.Find<PlaceBetComponent>().Node.Get<Button>()!.Interactable);
        Look("setup");
        _app.Tap("Place bet");
        _app.See("Your bet is in");
        Look("placed");
        _app.Press(Key.Escape);
        _app.Settle();
        _app.Press(Key.Escape);
        Look("lobby with a bet");

        _app.Sandbox.Control("run-race", new { track = "LAR", order = "3" });
        _app.FastForward(TimeSpan.FromSeconds(20));
        // Dialogs that opened after the race could lie over the ticket, so they are closed before
        // it is tapped.
        UIManager.CloseAllDialogs();
        Visit(() => _app.Tap<BetGetResultsComponent>(), "ticket");
        Assert.Equal(325, App.Model.User.Balance.MoneyAmount);
    }

    private void Withdraw()
    {
        Navigation.Funding.OpenAddFundsScreen();
        _app.Tap("Withdraw");
        // Typed with a point in all cultures; the request and the final balance show that it is
        // read as twelve and a half.
        _app.Fill("Amount", "12.5");
        Look("withdraw");
        _app.Tap("Send to my bank");
        _app.See("It's on its way");
        Look("withdrawn");
        _app.Tap("Done");
        _app.Press(Key.Escape);
        Assert.Equal(312.5m, App.Model.User.Balance.MoneyAmount);
    }

    /// <summary>
    /// Opens a screen, looks at it and leaves with one Escape, so the action should open just one
    /// layer.
    /// </summary>
    private void Visit(Action open, string stop)
    {
        open();
        Look(stop);
        _app.Press(Key.Escape);
    }

    /// <summary>
    /// The second of app time and the settling come before the callback, so that it sees a screen
    /// at rest.
    /// </summary>
    private void Look(string stop)
    {
        _app.FastForward(TimeSpan.FromSeconds(1));
        _app.Settle();
        _look(stop);
    }
}
