/*
 * Pays $50 into a sandbox account through payment pages that a real Chromium draws inside the app.
 * AtTheChoice opens a stage, logs in and stops where the way to pay is chosen. From there a test
 * taps page elements by their id and types through the app's own keyboard input. Deposits that
 * should succeed end in ExpectReceipt, which checks the balance both on screen and in the sandbox.
 * Whatever depends on the page is awaited through the stage in real time, because the browser does
 * not follow the app's clock.
 */
using Palomir.Driver;
using Palomir.Engine.Input;
using Palomir.Engine.Platform;
using Palomir.Engine.Text;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts;
using Palomir.Scripts.UI;
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Desktop.Tests;

/// <summary>Deposits through the system's real browser engine, which the tests share.</summary>
[Collection(nameof(AppDriver))]
public sealed class BrowserDepositTests(BrowserDepositTests.Shared shared) : IClassFixture<BrowserDepositTests.Shared>
{
    /// <summary>
    /// xUnit makes one fixture for the class and disposes it after the last test, so the browser
    /// outlives the stages that borrow it. Tests that need a browser in a special state make their
    /// own.
    /// </summary>
    public sealed class Shared : IDisposable
    {
        public Chromium Browser { get; } = new();

        public void Dispose() => Browser.Dispose();
    }

    [Fact]
    public void ANewCardIsTypedIntoThePageAndPaysOnceForTwoTaps()
    {
        using var stage = AtTheChoice(shared.Browser);
        var app = stage.App;
        app.Tap("A new card");
        stage.WaitForPage();
        stage.Tap("number");
        app.Type("5555 5555 5555 4449");
        // The number was typed with a wrong last digit. Removing the 9 and typing 4 leaves 5555
        // 5555 5555 4444, so a lost Backspace would spoil the card.
        app.Press(Key.Backspace);
        app.Type("4");
        app.Press(Key.Tab);
        app.Host.Clipboard.Text = "123";
        app.Press(Key.V, KeyModifiers.Control);

        // Typed ahead, before the page has said that its last field was left.
        app.Press(Key.Enter);
        app.Type("4");
        app.Press(Key.Tab);
        app.Type("2031");
        stage.WaitFor(() => app.Sees("2031"));
        // The card number and the cvv live in the page, so the app's own text fields are just
        // these two, in this order.
        Assert.Equal(["4", "2031"], app.All<TextField>().Select(field => field.Text));
        // The first step back goes from the year to the field holding 4, the second leaves the
        // app's fields for the page's cvv.
        app.Press(Key.Tab, KeyModifiers.Shift);
        app.Press(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("cvv", stage.Run("document.activeElement.id"));

        // As in any field, the first Escape only ends the typing.
        app.Press(Key.Escape);
        stage.Capture(nameof(NewCreditCardScreen));

        // The button's place is worked out once, and both taps are queued there without a step of
        // the app between them. The second must not pay again: two deposits of $50 would leave
        // $350, not the $300 that ExpectReceipt wants.
        var pay = app.VisibleLabels.Single(label => label.PlainText == "Pay now").Node.WorldRect.Center;
        for (int tap = 0; tap < 2; tap++)
        {
            InputQueue.PointerDown(pay);
            InputQueue.PointerUp(pay);
        }

        ExpectReceipt(stage);
        // Spaces are taken out of the log first, so a number logged in groups of four is found as
        // well.
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Replace(" ", "").Contains("5555555555554444"));
    }

    [Fact]
    public void ADeclinedSavedCardGetsAFreshPageThatPays()
    {
        using var stage = AtTheChoice(shared.Browser);
        var app = stage.App;
        app.Tap(app.Find<CreditCardControllable>().SelectItem);
        app.Tap("Continue");
        stage.WaitForPage();
        stage.Tap("cvv");
        app.Type("000");
        stage.Capture(nameof(ConfirmCvvScreen));
        app.Tap("Pay now");
        stage.WaitFor(() => app.Sees("declined"));
        stage.WaitForPage();
        app.WaitUntil(() => UIManager.DialogManager.CurrentView is null);
        // The browser exposes the element with the id cvv under that name. The slash makes the
        // expected text visible: a bare "/" means that the declined 000 is gone from the field.
        Assert.Equal("/", stage.Run("cvv.value + '/'"));

        stage.Tap("cvv");
        app.Type("123");
        app.Press(Key.Enter);
        ExpectReceipt(stage);
    }

    [Fact]
    public void PayPalCanBeCancelledAndThenPaid()
    {
        using var stage = AtTheChoice(shared.Browser);
        var app = stage.App;
        app.Tap("PayPal");
        stage.WaitForPage();
        stage.Capture(nameof(PayPalScreen));
        Assert.Equal(stage.View.Node.WorldRect.Width, stage.View.Image!.Size.X, tolerance: 2);
        stage.Tap("cancel");
        stage.WaitFor(() => app.Sees("A new card"));

        app.Tap("PayPal");
        stage.WaitForPage();
        stage.Tap("pay");
        ExpectReceipt(stage);
        Assert.Empty(app.Host.OpenedAddresses);
    }

    [Fact]
    public void APageCannotLeaveForAnAddressInTheClear()
    {
        using var stage = AtTheChoice(shared.Browser);
        stage.App.Tap("PayPal");
        stage.WaitForPage();

        // On Linux this address does reach the sandbox, but it is not a loopback address.
        stage.Run("location.hostname = '0.0.0.0'");
        stage.WaitFor(() => stage.View.Failure == WebFailure.PageUnavailable);
        // The retry has to bring up a page that loads, so it must not ask for the refused address
        // again.
        stage.App.Tap("Try again");
        stage.WaitForPage();
    }

    [Fact]
    public void AMissingBrowserIsReported()
    {
        using var browser = new Chromium("/nowhere/chromium");
        using var stage = AtTheChoice(browser);
        stage.App.Tap("PayPal");
        stage.WaitFor(() => stage.App.Sees("need Chromium or Google Chrome"));
    }

    [LinuxFact]
    public void TheBrowserStartsWithTheFirstPageAndLeavesNothingBehind()
    {
        using var browser = new Chromium();
        using var stage = AtTheChoice(browser);
        Assert.Null(browser.ProfileFolder);
        string abandoned = NewProfile(), anotherApps = NewProfile();
        // Both folders get a lock file, but this one is closed at once while the other stays open.
        // Starting the browser must clear away only the folder whose lock nobody holds.
        File.Create(Path.Combine(abandoned, "owner.lock")).Dispose();
        var owner = File.Create(Path.Combine(anotherApps, "owner.lock"));
        stage.App.Tap("PayPal");
        stage.WaitForPage();
        Assert.True(IsInUse(browser.ProfileFolder!));
        Assert.Equal((false, true), (Directory.Exists(abandoned), Directory.Exists(anotherApps)));
        Directory.Delete(anotherApps, recursive: true);
        owner.Dispose();

        browser.Dispose();
        // The browser's processes may take a moment to end, so their disappearance is awaited
        // before the folder is checked.
        stage.WaitFor(() => !IsInUse(browser.ProfileFolder!));
        Assert.False(Directory.Exists(browser.ProfileFolder));

        static string NewProfile() => Directory.CreateTempSubdirectory("palomir-web-").FullName;
    }

    private static BrowserStage AtTheChoice(Chromium browser)
    {
        var stage = new BrowserStage(browser);
        stage.App.LogIn();
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        stage.App.Tap("$50");
        stage.App.Tap("Continue");
        return stage;
    }

    private static void ExpectReceipt(BrowserStage stage)
    {
        stage.WaitFor(() => stage.App.Sees("Your money is in"));
        stage.App.Tap("Done");
        stage.App.Find<FundingScreen>();
        stage.App.See("$300.00");
        Assert.Equal(300, stage.Sandbox.World.Run(
            world => world.State.Accounts.Single(account => account.Email == DemoAccounts.Verified).Balance(Currency.Money)));
    }

    /// <summary>
    /// Looks for the profile's path in the command line of every running process. Folders in /proc
    /// that are no process have no such file, and a process can end while it is being read; both
    /// raise an IOException and count as no match.
    /// </summary>
    private static bool IsInUse(string profile) => Directory.EnumerateDirectories("/proc").Any(process =>
    {
        try
        {
            return File.ReadAllText($"{process}/cmdline").Contains(profile);
        }
        catch (IOException)
        {
            return false;
        }
    });
}
