/*
 * Checks the life of screens and their child views on the running app that ViewStage starts:
 * binding data, showing and hiding, top bar options, listeners and error hints. Most binding tests
 * open a Card through OpenCard; Card and its child Row write their hooks into the shared _calls
 * list, so the order of the hooks can be compared. The other tests work on First, the Home screen
 * that is already open when a test begins.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class ViewTests : ViewStage
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ADataScreenIsShownThenBoundChildrenFirstAndUnboundBeforeNewData()
    {
        var card = OpenCard();
        Assert.Equal(["create", "hide", "show", "row A", "bind A"], _calls);

        _calls.Clear();
        // The old data is still in place while it is unbound, hence "unbind A". The child row then
        // gets the new data before the card's own hook runs. On closing, the data goes last, after
        // the hide and close hooks.
        card.Initialize("B");
        card.Close();
        Ui.Step();
        Assert.Equal(["unbind A", "row B", "bind B", "hide", "close", "unbind B"], _calls);
    }

    [Fact]
    public void EachBindingStartsTheTopBarAfreshFromTheDefaults()
    {
        App.Services.DefaultUISettings.Settings.TopBar.CurrencyBarEnabled = true;
        var card = OpenCard();
        card.TopBarControls.TopBarOptions.AddButton(new TopBarButtonModel("help", null, null));
        card.Initialize("B");

        var options = card.TopBarControls.TopBarOptions;
        // The name follows the new data through ScreenNameTextKey. The currency bar is expected
        // off although the default was just switched on, and the button added while "A" was bound
        // is gone.
        Assert.Equal(("B", true, false), (options.ScreenName, options.IsEnabled, options.CurrencyBarEnabled));
        Assert.Empty(options.TopBarButtons);
    }

    [Fact]
    public void EachBindingRaisesItsEventsAndPutsItsOwnOptionsOnTheTopBar()
    {
        var card = OpenCard();
        int bound = 0, unbound = 0;
        // Subscribed after "A" was bound, so the counts start with "B": two bindings, B and C, and
        // two unbindings, A and B.
        card.InitializedEvent += () => bound++;
        card.UnInitializedEvent += () => unbound++;

        card.Initialize("B");
        Assert.Same(card.TopBarControls.TopBarOptions, UIManager.PanelsManager.TopBar.TopBarOptions);
        card.Initialize("C");
        Assert.Same(card.TopBarControls.TopBarOptions, UIManager.PanelsManager.TopBar.TopBarOptions);
        Assert.Equal((2, 2), (bound, unbound));

        // Binding null counts as the third binding and unbinds "C". Closing then has no data to
        // unbind, so the unbound count stays at 3 and no "unbind " with an empty name is logged.
        card.Initialize(null!);
        card.Close();
        Ui.Step();
        Assert.Equal((3, 3), (bound, unbound));
        Assert.DoesNotContain("unbind ", _calls);
    }

    [Fact]
    public void AButtonAddedAgainMovesToTheEndAndRemovingAMissingOneIsOnlyLogged()
    {
        var options = First.TopBarControls.TopBarOptions;
        var help = new TopBarButtonModel("help", null, () => { });
        options.AddButton(new TopBarButtonModel("help", null, null));
        options.AddButton(new TopBarButtonModel("share", null, null));
        options.AddButton(help);
        Ui.AllowLoggedExceptions = true;
        // No button has this name. The call leaves the list alone and reports an exception in the
        // log instead of throwing it.
        options.RemoveButton("bell");

        Assert.Equal(["share", "help"], options.TopBarButtons.Select(button => button.Name));
        Assert.Same(help, options.GetButton("help"));
        Assert.Single(Ui.Logged, entry => entry.Level == LogLevel.Exception && entry.Message.Contains("bell"));
    }

    [Fact]
    public void OnlyTheFirstButtonOfANameIsReplacedOrRemoved()
    {
        var options = First.TopBarControls.TopBarOptions;
        TopBarButtonModel first = new("help", null, null), second = new("help", null, () => { }), third = new("help", null, () => { });
        // Fills the list directly, because AddButton would replace the first button instead of
        // keeping two of one name. Adding the third then drops the first, and removing by name
        // drops the second.
        options.TopBarButtons.AddRange([first, second]);

        options.AddButton(third);
        Assert.Equal([second, third], options.TopBarButtons);
        options.RemoveButton("help");
        Assert.Equal([third], options.TopBarButtons);
    }

    [Fact]
    public void ControlsCopyTheDefaultsButTheirHolderAndButtons()
    {
        var defaults = App.Services.DefaultUISettings.Settings.TopBar;
        (defaults.ScreenName, defaults.ErrorHolder) = ("Palomir", new Node());
        defaults.AddButton(new TopBarButtonModel("help", null, null));

        var options = new ScreenTopBarControls(First).TopBarOptions;
        Assert.Equal(("Palomir", null, 0), (options.ScreenName, options.ErrorHolder, options.TopBarButtons.Count));
        // Options built on their own don't take the defaults; the copying is done by the controls.
        Assert.Null(new ScreenTopBarOptions().ScreenName);
    }

    [Fact]
    public void AScreenBoundAgainRedrawsTheBarOnceEachTimeItIsShown()
    {
        var card = OpenCard();
        card.Initialize("B");
        card.Initialize("C");
        // Counted after three bindings of the same screen, so a handler left behind by each
        // binding would show up as extra redraws.
        var redraws = 0;
        UIManager.PanelsManager.TopBar.TopBarUpdated += () => redraws++;

        card.Hide();
        card.Show();
        Assert.Equal(1, redraws);
        Assert.Same(card.TopBarControls.TopBarOptions, UIManager.PanelsManager.TopBar.TopBarOptions);
    }

    [Fact]
    public void ChildViewsFollowTheirParentEvenAfterHidingThemselves()
    {
        var card = OpenCard();
        var row = card.Node.GetInChildren<Row>()!;

        card.Hide();
        // Hiding the parent unsubscribes the row but leaves the row's own active flag set.
        Assert.Equal((false, true), (row.IsSubscribed, row.Node.ActiveSelf));

        // The row is now switched off by itself, and showing the parent must still bring it back.
        row.SetActive(false);
        card.Show();
        Assert.True(row is { IsSubscribed: true, IsShown: true });
    }

    [Fact]
    public void ListenersAreAttachedOnceAndOnlyWhileTheViewIsShown()
    {
        // The screen is already shown, so this second call would double the click count if it
        // attached the listeners again.
        First.Show();
        Ui.Tap("Home");

        var button = First.Button;
        UIManager.OpenScreen<Page>();
        // Clicks the covered screen's button directly, since a tap would go to the new page. The
        // listener is detached, so the count stays at 1 until the way back attaches it again.
        button.PerformClick();
        Assert.Equal(1, First.Clicks);

        Screens.Back();
        Ui.Tap("Home");
        Assert.Equal(2, First.Clicks);
    }

    [Fact]
    public void AGreyedButtonStillReachesTheListenerMadeForIt()
    {
        var taps = 0;
        First.Button.Interactable = false;
        First.AddAutoListener(new NonInteractableButtonAutoListener(First.Button, () => taps++));
        Ui.Tap("Home");

        // The page's ordinary listener sits on the same button and must stay silent while the
        // button is greyed.
        Assert.Equal((1, 0), (taps, First.Clicks));
    }

    [Fact]
    public void ABusyLoadingButtonIgnoresTheListenerMadeForGreyedButtons()
    {
        var taps = 0;
        var button = Kit.PrimaryButton("COMMON_OK");
        button.Node.SetParent(First.Button.Node);
        First.AddAutoListener(new NonInteractableButtonAutoListener(button, () => taps++));
        Ui.Step();

        // A tap while loading must not count. The one expected tap comes from the second try, when
        // loading is over and the button is merely greyed.
        button.SetLoading(true);
        Ui.Tap(button);
        button.SetLoading(false);
        button.Interactable = false;
        Ui.Tap(button);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void TheErrorsOfOneFrameShareAHintThatShowsTheLast()
    {
        var hint = First.ShowError("That didn't work.");
        // Same frame, so the same hint comes back with its text replaced. After a step, a new
        // error gets a new hint.
        Assert.Same(hint, First.ShowError("WAGERING_SUCCESSFUL_BET_1PARAM", "Exacta"));
        Ui.Step();
        Ui.See("Your Exacta bet is placed. Good luck!");
        Assert.False(Ui.Sees("That didn't work."));

        Assert.NotSame(hint, First.ShowError("Again."));
    }

    /// <summary>
    /// Registers the template before opening the screen from it. The row sits one node deeper than
    /// the card's direct child, so the binding has to reach down through a plain node.
    /// </summary>
    private Card OpenCard()
    {
        TemplateCatalog.Current.Add<Card>(() =>
            new Node().With(new Card(_calls)).Containing(new Node().Containing(new Row(_calls))));
        return UIManager.OpenScreen<Card, string>("A");
    }

    private sealed class Card(List<string> calls) : BaseDataContextScreen<string>
    {
        /// <summary>
        /// The context can be null, as when a test binds null, and the name then falls back to
        /// empty text.
        /// </summary>
        public override string ScreenNameTextKey => ContextData ?? "";

        protected override void OnCreate() => calls.Add("create");

        protected override void OnShow() => calls.Add("show");

        protected override void OnHide() => calls.Add("hide");

        protected override void OnClose() => calls.Add("close");

        protected override void OnInitialize() => calls.Add($"bind {ContextData}");

        protected override void OnUninitialize() => calls.Add($"unbind {ContextData}");
    }

    private sealed class Row(List<string> calls) : BaseDataContextView<string>
    {
        protected override void OnInitialize() => calls.Add($"row {ContextData}");
    }
}
