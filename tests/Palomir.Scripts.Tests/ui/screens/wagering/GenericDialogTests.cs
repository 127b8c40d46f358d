/*
 * Checks the shared dialogs: how they stack and replace one another, what closes them and which
 * callbacks they run. A test opens a dialog through the navigation service or UIManager, hands it
 * actions made by Call, and then acts as the user with taps, keys and passing time. The actions
 * write their names to _calls in the order they run, so one comparison shows which ran, how often
 * and in what order. Some tests steer the sandbox server or the connection instead, and wait for
 * the app to open the dialog by itself.
 */
using Palomir.Scripts.Model.AppManagement;
using Palomir.Scripts.Tests.Components;

namespace Palomir.Scripts.Tests.Screens;

public sealed class GenericDialogTests : WidgetStage
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with a login of its own and
    /// an empty _calls.
    /// </summary>
    public GenericDialogTests() => Ui.LogIn();

    private static NavigationService Navigation => App.Services.Navigation;

    [Fact]
    public void AnErrorOnAnErrorKeepsTheFirstTextAndRunsOnlyTheLatestAction()
    {
        var dialog = Navigation.OpenInfoDialog("We couldn't reach the track.").UpdateMainButtonAction(Call("first"));
        dialog.OnCloseErrorDialog += Call("closed");

        // While an error is open, opening another returns the same dialog with its old text. The
        // action set on it still replaces "first", whereas the close handler added above stays and
        // runs after the action.
        Assert.Same(dialog, Navigation.OpenInfoDialog("Another").UpdateMainButtonAction(Call("second")));
        dialog.UpdateTitleText("Something went wrong").UpdateMainImage(IconsDatabase.IconList.Icons["Error"])
            .UpdateCloseButtonState(true);
        Ui.Capture("ErrorDialog");
        Assert.False(Ui.Sees("Another"));
        Ui.Tap<WebLoadingButton>(button => button.Node.IsWithin(dialog));

        Assert.Equal(["second", "closed"], _calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInfoReplacesAnErrorAndClosesOnATapBesideIfItMay(bool autoClose)
    {
        var error = Navigation.OpenInfoDialog("Failed");
        // Opening the info closes the error in both rows; only the info's own survival depends on
        // autoClose.
        var info = (InfoDialog)Navigation.OpenInfoDialog("We've sent you a new code.", isError: false)
            .UpdateTitleText("Check your e-mail");
        info.UpdateAutoClose(autoClose);
        Ui.Capture("InfoDialog");

        Ui.TapAt(Scene.Root.Size * new Vector2(0.5f, 0.2f));

        Assert.Equal((false, !autoClose), (error.Exists, info.Exists));
    }

    [Fact]
    public void StackedDialogsDimTheScreenOnceAndATapBesideStillReachesOnlyTheTopOne()
    {
        var beside = Scene.Root.Size * new Vector2(0.5f, 0.1f);
        UIManager.OpenDialog<ErrorDialog>();
        Ui.Settle();
        // The pixel near the corner lies under the shade and outside the dialogs. A second shade
        // on top of the first would change its colour, so the same value later means that the
        // screen is dimmed once.
        var once = Ui.Render().PixelAt(2, 2);

        // The lower dialog may close on a tap beside it and the top one may not. If the first tap
        // got through the top dialog, the lower one would vanish.
        var lower = UIManager.OpenDialog<InfoDialog>().UpdateAutoClose(true);
        var top = UIManager.OpenDialog<ErrorDialog>();
        Ui.Settle();
        Assert.Equal(once, Ui.Render().PixelAt(2, 2));

        Ui.TapAt(beside);
        Assert.Equal((true, true), (lower.Exists, top.Exists));
        top.Close();
        Ui.Settle();
        // With the top dialog gone the shade must still be there for the lower one, at the same
        // strength.
        Assert.Equal(once, Ui.Render().PixelAt(2, 2));
        Ui.TapAt(beside);
        Assert.False(lower.Exists);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(40, true)]
    public void LongTermsScrollWithinTheDialog(int paragraphs, bool scrolls)
    {
        string terms =
            string.Join("\n\n", Enumerable.Range(1, paragraphs).Select(i => $"{i}. Bets are final once the race is off."));
        var dialog = Navigation.OpenTCDialog(terms, isError: false).UpdateTitleText("Terms");
        Ui.Capture(scrolls ? "TCDialog" : "TCDialog.short");
        var scroll = dialog.Node.GetInChildren<ScrollView>()!;

        Ui.Wheel(scroll, -2);

        // The view grows with its content plus 40 until it reaches 350. Two paragraphs fit, so the
        // wheel cannot move them; forty do not, so the offset rises above zero.
        Assert.Equal((scrolls ? 350 : scroll.Content.Height + 40, scrolls), (scroll.Node.Height, scroll.Offset > 0));
    }

    [Fact]
    public void ATapBesideCannotBeSwitchedOnForADialogWhoseShadeWasMadeWithoutIt()
    {
        var terms = (TCDialog)Navigation.OpenTCDialog("Bets are final once the race is off.", isError: false);
        // The flag is turned on after the shade was made for a dialog that does not close on a tap
        // beside it. It comes too late to have an effect, and the tap below leaves the dialog
        // open.
        terms.Node.GetInChildren<DialogOverlay>()!.AutoClose = true;

        Ui.TapAt(Scene.Root.Size * new Vector2(0.5f, 0.1f));

        Assert.True(terms.Exists);
    }

    [Fact]
    public void TheProfilePromptRunsItsActionAndCloses()
    {
        UIManager.OpenDialog<CreateProfileDialog>().UpdateTitleText("Make it yours")
            .UpdateDescriptionText("Pick a name and silks.")
            .UpdateMainButtonText("Start").UpdateMainButtonAction(Call("start"));
        Ui.Capture("CreateProfileDialog");

        Ui.Tap("Start");

        Assert.Equal(("start", null), (_calls.Single(), TopDialog));
    }

    [Fact]
    public void TheLongestMessageLeavesItsButtonOnAShortWindow()
    {
        Ui.Host.Display.PortraitSize = new(750, 1200);
        // The sentence is 29 characters long, so the message has 5,800. The text has to give way
        // for the button to stay within reach of the tap.
        Navigation.OpenInfoDialog(string.Concat(Enumerable.Repeat("The server has a lot to say. ", 200)), isError: false);

        Ui.Tap("Got it");

        Assert.Null(TopDialog);
    }

    /// <summary>
    /// The row without a button stands for the back key, which closes the dialog and runs neither
    /// action.
    /// </summary>
    [Theory]
    [InlineData("Cancel it", "yes")]
    [InlineData("Keep it", "no")]
    [InlineData(null, null)]
    public void AQuestionStaysOnTopAndTheBackKeyAnswersNeither(string? button, string? answer)
    {
        var dialog = Navigation.Lobby.OpenConfirmDialog().Initialize("Your stake goes back to your balance.", Call("yes"))
            .InitTitle("Cancel this bet?").InitButtonText("Cancel it", "Keep it").InitCancelActionText(Call("no"))
            .UpdateMainImage(IconsDatabase.IconList.Icons["Close"]);
        Ui.Capture("ConfirmDialog");

        if (button == null)
        {
            Ui.Press(Key.Escape);
        }
        else
        {
            // The later message must not cover the open question, or the tap on its button would
            // not get through.
            Navigation.OpenInfoDialog("A later message");
            Ui.Tap(button);
        }

        Assert.Equal((false, answer), (dialog.Exists, _calls.SingleOrDefault()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NeverAskAgainIsStoredEvenOnTheBackKey(bool ticked)
    {
        // The yes action may be null, since this test answers with the back key alone.
        Navigation.Lobby.OpenConfirmWithOptionDialog().Initialize("We can pick the horses for your next bets too.", onYes: null)
            .InitTitle("Always pick for you?");
        Ui.Capture("ConfirmAlwaysAutoSelectDialog");

        if (ticked)
            Ui.Tap("Don't ask me again");
        Ui.Press(Key.Escape);
        Ui.Settle();

        // An unticked box leaves the key out of the cache altogether; it does not store "False".
        // The next line holds the request to the server to the same rule.
        Assert.Equal(ticked ? "True" : null, App.Services.UserCache.Model.GetValueOrDefault("NeverShowAutoSelectPopup"));
        Assert.Equal(ticked, Sandbox.CallsTo("setCacheField").Any(call => call.Body.Contains("NeverShowAutoSelectPopup")));
    }

    [Fact]
    public void ACheckIgnoresTheBackKeyAndItsSuccessClosesByItself()
    {
        var dialog = OpenCheck();
        Ui.Capture("ValidationDialog");
        // The dialog has to survive this key press, because its success text is looked for further
        // down.
        Ui.Press(Key.Escape);

        dialog.SetSuccess();
        Ui.Capture("ValidationDialog.success");
        // After 1.5 seconds the success is still on show and nothing has been reported. The dialog
        // then has 0.6 seconds more to close, which puts its wait at roughly 1.5 to 2.1 seconds.
        Ui.Advance(1.5f);
        Assert.True(Ui.Sees("You're verified") && _calls.Count == 0);

        Ui.WaitUntil(() => !dialog.Exists, seconds: 0.6f);
        Assert.Equal(["validated"], _calls);
    }

    [Fact]
    public void ACheckClosedDuringItsWaitStillReportsAndLeavesTheNextDialogOpen()
    {
        var dialog = OpenCheck();
        dialog.SetSuccess();
        // The dialog goes while its wait is still running. When the wait ends, the event must
        // still be raised once, and the closing that follows must not take whichever dialog is on
        // top by then.
        UIManager.CloseAllDialogs();
        var next = Navigation.OpenInfoDialog("Your bet is on its way.", isError: false);

        Ui.FastForward(TimeSpan.FromSeconds(2.5));
        Assert.Equal(["validated"], _calls);
        Assert.Same(next, TopDialog);
    }

    [Fact]
    public void AFailedCheckWaitsForItsButton()
    {
        var dialog = OpenCheck();

        dialog.SetError(Call("retry"), "Try again");
        Ui.Capture("ValidationDialog.failed");
        // Three seconds outlast the wait after a success, so a failed check that closed by itself
        // would be gone before the tap. Single also shows that "validated" was not reported.
        Ui.FastForward(TimeSpan.FromSeconds(3));
        Ui.Tap("Try again");

        Assert.Equal((false, "retry"), (dialog.Exists, _calls.Single()));
    }

    [Theory]
    [InlineData("00900", "NewVersionDialog", "Get the update")]
    [InlineData("99003", "AppTerminationDialog", "Get the Orv app")]
    public void ARefusedStatusSendsTheUserOutOfTheApp(string code, string dialog, string button)
    {
        // The status is asked for only while nobody is logged in.
        Sandbox.Control("status-code", new { code });
        // The code has to be set before the log-out, as that is what makes the app ask for its
        // status.
        Ui.LogOut();
        Ui.See(button);
        Ui.Capture(dialog);

        Ui.Tap(button);

        string address = code == "00900" ? AppManagementModel.DOWNLOAD_APP_URL : AppManagementModel.APP_TERMINATION_URL;
        Assert.Equal((true, new Uri(address)), (Ui.Host.QuitRequested, Ui.Host.OpenedAddresses.Single()));
        var shown = UIManager.DialogManager.CurrentView!;
        // The request to quit does not close the dialog, so the back key is still needed to do it.
        Ui.Press(Key.Escape);
        Assert.False(shown.Exists);
    }

    [Fact]
    public void TheNoConnectionDialogComesBackUntilTheConnectionDoes()
    {
        Sandbox.SetOffline(true);
        var first = Ui.Find<ErrorDialog>();
        Ui.Capture("ErrorDialog.offline");

        Ui.Tap<WebLoadingButton>(button => button.Node.IsWithin(first));
        // Confirming while offline brings up a new dialog, so the search has to pass over the
        // first instance.
        var second = Ui.Find<ErrorDialog>(dialog => dialog != first);
        Sandbox.SetOffline(false);
        // The app must have noticed the connection before the tap, or the button would bring the
        // dialog back once more.
        Ui.WaitUntil(() => App.Services.InternetReachability.IsInternetReachable);
        Ui.Tap<WebLoadingButton>(button => button.Node.IsWithin(second));
        // Leaves a second in which an unwanted third dialog could appear.
        Ui.Advance(1);

        Assert.Null(TopDialog);
    }

    /// <summary>
    /// The name is recorded when the action runs, not when Call is made.
    /// </summary>
    private Action Call(string name) => () => _calls.Add(name);

    private ValidationDialog OpenCheck()
    {
        var dialog = Navigation.OpenValidationDialog().UpdateTitleText("Checking your details", "This takes a moment.")
            .UpdateSuccessText("You're verified", "")
            .UpdateFailText("We couldn't verify you", "Check your details and try again.");
        dialog.ValidatedEvent += Call("validated");
        return dialog;
    }
}
