/*
 * Checks the PIN prompt that covers the app when the sandbox server demands a PIN, or at the start
 * when the user has asked for that. Prompted logs in, arms the demand and only then opens the
 * funding screen, so that the prompt comes up over it; Enter taps digits and confirms them.
 * Prompts looks through the whole screen history, so it also finds a prompt that lies under
 * another screen.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Tests.Screens;

public sealed class PinPromptTests
{
    private static IEnumerable<ValidatePinScreen> Prompts => UIManager.ScreenManager.History.OfType<ValidatePinScreen>();

    [Fact]
    public void ADemandOpensOnePromptThatOnlyTheRightPinCloses()
    {
        using var app = Prompted();
        app.Advance(3);
        app.Press(Key.Escape);
        // Two digits are too few to be sent, and they stay in the keyboard: the second Enter
        // completes 9999, which is sent, refused and cleared.
        Enter(app, "99");
        app.Capture(nameof(ValidatePinScreen));
        Assert.Single(Prompts);
        Assert.Empty(app.Sandbox.CallsTo("validatePin"));

        Enter(app, "99");
        var hint = app.Find<HintDialog>();
        Assert.Equal("", app.Find<PinKeyboard>().Value);
        app.WaitUntil(() => !hint.Exists);

        app.Sandbox.Delay("validatePin", 1);
        foreach (char digit in DemoAccounts.Pin)
            app.Press(Key.D0 + (digit - '0'));
        // The second press falls within the delay and must not send the PIN again; with the
        // refused 9999 that makes two calls.
        app.Press(Key.Enter);
        app.Press(Key.Enter);
        app.See("Checking…");
        app.See("$250.00");
        app.Advance(3);
        Assert.Equal(2, app.Sandbox.CallsTo("validatePin").Count);
        Assert.IsType<FundingScreen>(UIManager.ScreenManager.CurrentView);
    }

    [Fact]
    public void ATemporaryPinMakesThePromptGiveWayToItsReplacement()
    {
        using var app = Prompted();
        app.Sandbox.Control("demand-pin", new { temporary = true });
        Enter(app, DemoAccounts.Pin);
        app.Advance(3);
        Assert.IsType<ModifyPinResetScreen>(UIManager.ScreenManager.CurrentView);
        Assert.Null(UIManager.DialogManager.CurrentView);

        app.Fill("Temporary PIN", DemoAccounts.Pin);
        app.Fill("New PIN", "8642");
        app.Press(Key.Tab);
        app.Tap("Save PIN");
        app.See("Log in");
        Assert.Empty(Prompts);
    }

    [Fact]
    public void AUserWhoAskedForItIsPromptedAtTheStartUntilThePinIsGiven()
    {
        using var app = new AppDriver();
        app.LogIn();
        Assert.Empty(Prompts);
        app.Succeed(App.Model.Preferences.SetPinOnStartRequest.SendRequestAwaitable(true));

        // No demand is armed in this test, so the prompt can only come from the preference, which
        // has to survive the restart.
        app.Restart();
        app.Authenticate();
        app.Advance(3);
        Assert.IsType<ValidatePinScreen>(UIManager.ScreenManager.CurrentView);
        Enter(app, DemoAccounts.Pin);
        app.Succeed(App.Model.Preferences.UpdateFromNetworkAwaitable());
        Assert.Empty(Prompts);
    }

    private static AppDriver Prompted()
    {
        var app = new AppDriver();
        app.LogIn();
        app.Sandbox.Control("demand-pin");
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        return app;
    }

    private static void Enter(AppDriver app, string digits)
    {
        foreach (char digit in digits)
            app.Tap($"{digit}");
        app.Tap("Confirm");
    }
}
