/*
 * Walks the More menu and its settings entries: opening screens, logging out, closing the account
 * and having it forgotten. MenuTests uses the shared steps and the verified account. ForgetMeTests
 * starts its own app against the stage server, because the entry it needs is not offered
 * otherwise. The log-out and forget-me tests let the first request fail and then repeat it, to
 * show that the user stays logged in until the server agrees.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Tests.Settings;

public sealed class MenuTests : SettingsTest
{
    [Fact]
    public void TheBottomBarOpensOneMenuAndLeadsBack()
    {
        // With no entries only More is tapped, so the menu itself is on top. Tapping More again
        // must not stack a second one.
        Open();
        Driver.Capture("MoreMenuScreen");
        Assert.False(Driver.Sees("Activate your account"));
        Driver.Tap("More");
        Assert.Single(UIManager.ScreenManager.History.OfType<MoreMenuScreen>());
        Assert.Contains(Driver.All<Label>(), label => label.Text == $"Version {BuildInfo.VersionText}");

        Driver.Tap("Races");
        Reach<LobbyScreen>();
    }

    [Theory]
    [InlineData("Profile", "ProfileScreen")]
    [InlineData("Add funds", "FundingScreen")]
    public void AnEntryOpensItsScreen(string entry, string screen)
    {
        Open(entry);
        Assert.Equal(screen, Screen!.GetType().Name);
    }

    [Fact]
    public void ALogOutAsksFirstAndOneThatFailsLeavesTheUserLoggedInWithoutAWordUntilTheUserIsLoadedAgain()
    {
        Open("Log out");
        // The button is kept in a variable so that its loading state can be followed after the
        // dialog has closed.
        var button = Driver.Find<LogOutButton>().Node.Get<WebLoadingButton>()!;
        Driver.Capture("MoreMenuScreen.logout");
        Driver.Press(Key.Escape);
        Assert.Empty(Driver.Sandbox.CallsTo("logout"));

        Driver.Sandbox.Fail("logout");
        Driver.Tap("Log out");
        Driver.Tap("Yes, log out");
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("logout").Count == 1 && !App.Services.Login.Logout.IsExecuting);
        ExpectNoMessage();
        Assert.True(App.Model.AuthToken.LoggedIn);
        // A failed log-out leaves the button loading. Loading the user again is what releases it,
        // and the second attempt depends on that.
        Assert.True(button.IsLoading);

        App.Model.User.UpdateFromNetwork();
        Driver.WaitUntil(() => !button.IsLoading);
        Driver.Tap("Log out");
        Driver.Tap("Yes, log out");
        Reach<InitialLoadingScreen>();
        Assert.False(App.Model.AuthToken.LoggedIn);
    }

    [Fact]
    public void ClosingTheAccountLeadsToSupport()
    {
        Open("Settings");
        Driver.Capture("SettingsScreen");
        Assert.False(Driver.Sees("Forget me"));
        Driver.Tap("Close account");
        Driver.Capture("SettingsScreen.close");
        Driver.Tap("Contact support");
        Reach<ContactUsScreen>();
    }
}

public sealed class ForgetMeTests
{
    [Fact]
    public void TheStageServerCanForgetTheAccount()
    {
        // The driver belongs to this test alone, and using disposes of it even when an assertion
        // fails.
        using var app = new AppDriver(stage: true);
        app.LogIn(DemoAccounts.Free);
        app.Sandbox.Fail("forgetme");
        foreach (var text in new[] { "More", "Settings", "Forget me", "Yes, forget me" })
            app.Tap(text);
        app.WaitUntil(() => app.Sandbox.CallsTo("forgetme").Count == 1 && !App.Services.Login.ForgetMe.IsExecuting);
        // Settling gives an error message time to appear, so that its absence means something.
        app.Settle();
        Assert.False(app.Sees(NetworkErrorHelper.DefaultError[..15]));
        Assert.True(App.Model.AuthToken.LoggedIn);

        // The settings screen is still open after the failure, so the way through the menu is not
        // repeated.
        app.Tap("Forget me");
        app.Tap("Yes, forget me");
        app.Find<InitialLoadingScreen>();
        Assert.Equal(200, app.Sandbox.LastCall("forgetme").Status);
        Assert.False(App.Model.AuthToken.LoggedIn);
    }
}
