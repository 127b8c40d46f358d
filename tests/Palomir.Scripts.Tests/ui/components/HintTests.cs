/*
 * Plays a user who opens, reads and leaves hints and tutorials, and checks which dialog is on top
 * and what has been saved afterwards. Hints are opened from a button or by a screen's error, while
 * tutorial buttons come from elements shown with a tutorial key. A test has to enter or log in
 * before it uses the lobby or the cache, and OnLobby does that for the lobby. Most effects take
 * some frames, so the tests settle or wait before they look.
 */
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Components;

public sealed class HintTests : WidgetStage
{
    /// <summary>
    /// Serves both as the text and as the key by which Tutorials finds the button.
    /// </summary>
    private const string Odds = "Odds change until the race is off. Tap them to see another format.";
    private const string Pools = "Pools hold every stake.";

    /// <summary>
    /// Null as long as the cache has no such entry.
    /// </summary>
    private static string? SeenKeys => App.Services.UserCache.Model.GetValueOrDefault("Tutorial");

    [Fact]
    public void AHintOpensFromItsButtonAndClosesByItsButtonOrATapBeside()
    {
        var hint = Kit.Hint(Odds, "Live odds");
        OnLobby().Node.Containing(hint.Pin(Align.End, Align.End));

        Ui.Tap(hint);
        Ui.Capture("HintDialog");
        Ui.Tap("Got it");
        Ui.WaitUntil(() => hint.Panel == null);

        Ui.Tap(hint);
        Ui.See(Odds);
        Ui.TapAt(Scene.Root.Rect.Center);
        Ui.WaitUntil(() => TopDialog == null, seconds: 1);
    }

    [Fact]
    public void AHintButtonHoldsOneHintThatIgnoresADelayAndRunsItsActionOnceSlidOutByAPressBeside()
    {
        var hint = Kit.Hint(Odds, "Live odds");
        OnLobby().Node.Containing(hint.Pin(Align.End, Align.End));
        int actions = 0;

        hint.OnClick();
        var dialog = hint.Panel!;
        // A second click while the hint is open must not stack another dialog, so the history
        // still holds just the first.
        hint.OnClick();
        Ui.Settle();
        Assert.Equal([dialog], UIManager.DialogManager.History.OfType<HintDialog>());

        dialog.SetupCloseDelay(1).SetupCloseAction(() => actions++);
        Ui.FastForward(TimeSpan.FromSeconds(6));
        Assert.Same(dialog, TopDialog);

        // The press alone starts the closing. The action waits until the dialog has slid out, and
        // the later release must not run it again.
        InputQueue.PointerDown(Scene.Root.Rect.Center);
        Ui.Step();
        Assert.Equal(0, actions);
        Ui.WaitUntil(() => actions == 1 && TopDialog == null && hint.Panel == null, seconds: 0.5f);
        InputQueue.PointerUp(Scene.Root.Rect.Center);
        Ui.Settle();
        Assert.Equal(1, actions);
    }

    [Fact]
    public void AnErrorHintClosesAfterItsLatestDelayOrSilentlyWithItsScreen()
    {
        var screen = OnLobby();
        int actions = 0;

        screen.ShowError("That didn't work. Please try again.").SetupCloseDelay(3.7f).SetupCloseAction(() => actions++);
        Ui.Capture("HintDialog.error");
        Ui.Advance(2.4f);
        Assert.Equal(0, actions);
        Ui.WaitUntil(() => actions == 1 && TopDialog == null, seconds: 0.7f);

        // Showing another screen takes the error away without its action, so the count stays at 1
        // even after six seconds.
        screen.ShowError("Again").SetupCloseAction(() => actions++);
        Show();
        Ui.FastForward(TimeSpan.FromSeconds(6));
        Assert.Equal((1, null), (actions, TopDialog));
    }

    [Fact]
    public void ATutorialLeavesItsElementUsableAndIsGoneForGoodOnceRead()
    {
        Enter();
        var button = Kit.PrimaryButton("Place a bet");
        int clicks = 0;
        button.Clicked += () => clicks++;
        // Carries the same key as the button, and still only one tutorial button may appear for
        // the two.
        var twin = Kit.Card(Text("Juniper Run")).WithTutorial(Odds);
        Show(Kit.Card(Text("Copper Lantern")), button.WithTutorial(Odds, "Live odds"), twin);
        var tutorial = Assert.Single(Tutorials(Odds));

        // The tap reaches the button under its tutorial, while the tap on the tutorial itself adds
        // no click.
        Ui.Tap(button);
        Ui.Tap(tutorial);
        Ui.Settle();
        Assert.Equal((1, EVerticalPosition.Bottom), (clicks, tutorial.VerticalPosition));
        Ui.Tap("Got it");
        Ui.WaitUntil(() => !tutorial.Exists);
        Ui.Settle();
        Assert.Contains(Odds, Assert.Single(Sandbox.CallsTo("setCacheField"), call => call.Body.Contains("Tutorial")).Body);

        Show(Kit.Card(Text("Again")).WithTutorial(Odds));
        Assert.Empty(Tutorials(Odds));
    }

    [Fact]
    public void TheLobbysTutorialExplainsTheLevelRing()
    {
        OnLobby();

        Ui.Tap(Assert.Single(Tutorials("TUTORIAL_LEVEL_RING_TEXT")));

        Ui.Capture("TutorialItemDialog");
        Assert.IsType<TutorialItemDialog>(TopDialog);
    }

    [Fact]
    public void LeavingTheScreenCountsAsReadingAndTheNextTutorialComesOutWithTheSavedCache()
    {
        Enter();
        Show(Kit.Card(Text("Pools")).WithTutorial(Pools, afterAnother: true));
        Assert.Empty(Tutorials(Pools));
        Show(Kit.Card(Text("Odds")).WithTutorial(Odds));

        Ui.Tap(Assert.Single(Tutorials(Odds)));
        Ui.Settle();
        // Goes back with the Odds dialog still open, which has to store its key just as "Got it"
        // does.
        App.Services.Navigation.ForceBack();
        Ui.Settle();
        Assert.Equal(Odds, SeenKeys);
        Assert.Empty(Tutorials(Pools));

        // Saving is what releases the tutorial that waited for another. Reading Odds alone did not
        // bring it out.
        App.Services.UserCache.SaveCurrentModel();
        Ui.Tap(Assert.Single(Tutorials(Pools)));
        Ui.Press(Key.Escape);

        // Keys are stored in reading order with nothing between them.
        Assert.Equal(Odds + Pools, SeenKeys);
    }

    [Fact]
    public void ATutorialWithoutAKeyStaysUntilTheFirstTutorialIsRead()
    {
        Enter();
        Show(Kit.Card(Text("Copper Lantern")).WithTutorial(""), Kit.Card(Text("Juniper Run")).WithTutorial(Odds));
        var blank = Assert.Single(Tutorials(""));

        Ui.Tap(Assert.Single(Tutorials(Odds)));
        Ui.Tap("Got it");

        // The button without a key goes although nobody tapped it.
        Ui.WaitUntil(() => !blank.Exists);
        Assert.Equal(Odds, SeenKeys);
    }

    [Fact]
    public void NoTutorialKeyIsPartOfAnother()
    {
        string[] keys =
        [
            .. LocalizationProvider.Localization.Keys.Where(key => key.Contains("TUTORIAL") && !key.EndsWith("_TITLE")),
        ];

        // Each key finds itself, so a single match means that no other key contains it. Stored
        // keys have no separator, so having read "AB" could otherwise pass for having read "A".
        Assert.All(keys, key => Assert.Single(keys, other => other.Contains(key)));
    }

    private LobbyScreen OnLobby()
    {
        Ui.LogIn();
        return Ui.Find<LobbyScreen>();
    }

    private IEnumerable<TutorialHintButton> Tutorials(string key) =>
        Ui.All<TutorialHintButton>().Where(tutorial => tutorial.Key == key);
}
