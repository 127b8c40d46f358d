/*
 * Checks the shared display parts one at a time: horse colours, localized labels, buttons,
 * avatars, progress bars, gradients and headers, and finally whole pages of controls built by Kit.
 * A test builds its widgets, puts them on the stage with Show or Open, and then uses Ui to tap,
 * fill in, or let time pass before it reads the widget's state. Time moves only through such
 * calls, so an animation can be examined halfway. Tests that need texts or an avatar write them
 * into the shared localization table or user model before building the widget that reads them.
 */
using Palomir.Scripts.UI.Screens.Entry;
using static Palomir.Engine.Layout.Layouts;
using IconKind = Material.Icons.MaterialIconKind;

namespace Palomir.Scripts.Tests.Components;

public sealed class DisplayTests : WidgetStage
{
    /// <summary>
    /// A number without a cloth of its own takes its breed's fallback: 24 gives cloth 20 for TB,
    /// and 14 gives cloth 11 for SB. The breed must survive the fallback.
    /// </summary>
    [Theory]
    [InlineData(3, ERaceBreed.TB, 3)]
    [InlineData(3, ERaceBreed.SB, 3)]
    [InlineData(24, ERaceBreed.TB, 20)]
    [InlineData(14, ERaceBreed.SB, 11)]
    public void ARunnerGetsItsOwnClothOrItsBreedsFallback(int number, ERaceBreed breed, int cloth)
    {
        var set = ColorsDatabase.GetHorseColor(number, breed);

        Assert.Equal((cloth, breed, set.RegularColor), (set.HorseNumber, set.Breed, set.SelectedColor));
        Assert.NotEqual(set.RegularColor, set.RegularTextColor);
    }

    [Fact]
    public void ALabelShowsItsKeysTextFormattedOnlyWithArgumentsInItselfAndItsFurtherFields()
    {
        // The verbatim string holds a backslash and an "n" as two characters, which the label must
        // turn into a line break. It also turns <Current> into a dollar sign.
        LocalizationProvider.Localization["TEST_ODDS"] = new() { ["EN"] = @"Odds {{5/2}} at <Current>\nnow" };
        LocalizationProvider.Localization["TEST_RACE"] = new() { ["EN"] = "Race {0}" };
        Label own = new(), first = new(), second = new();
        var caption = new StaticTextLabel(own, "TEST_ODDS") { AdditionalFields = [first, second] };
        Show(own.With(caption), first, second);

        Assert.Equal("Odds {{5/2}} at $\nnow", Shown());
        // Even an empty argument list causes formatting, which reduces the doubled braces to
        // single ones. Setting a key without arguments leaves them doubled.
        caption.SetParams();
        Assert.Equal("Odds {5/2} at $\nnow", Shown());
        caption.SetKey("TEST_ODDS");
        Assert.Equal("Odds {{5/2}} at $\nnow", Shown());
        // The argument holds a backslash and a "t", yet a real tab is expected, so escapes are
        // resolved in arguments as well as in the text.
        caption.SetKey("TEST_RACE", @"5\t6");
        Assert.Equal("Race 5\t6", Shown());
        // Assigning UsedKey drops the earlier argument, so the placeholder shows again. Assigning
        // null afterwards leaves the text alone.
        caption.UsedKey = "TEST_RACE";
        Assert.Equal("Race {0}", Shown());
        caption.UsedKey = null;
        Assert.Equal("Race {0}", Shown());

        // Equal texts merge into one, so a label that fell out of step would add a second part
        // after a "|" and fail the comparison.
        string Shown() => string.Join("|", new[] { own, first, second }.Select(label => label.Text).Distinct());
    }

    [Fact]
    public void ALoadingButtonFadesItsSpinnerInOnceSwapsItsCaptionAndDropsItsGradientUntilItIsDone()
    {
        LocalizationProvider.Localization["TEST_PLACING"] = new() { ["EN"] = "Placing" };
        var green = Kit.PrimaryButton("Place a bet", "TEST_PLACING");
        var spinner = green.Node.GetInChildren<NewLoadingCircle>(includeInactive: true)!;
        var fade = spinner.Node.Get<CanvasGroup>()!;
        // This button's face starts without a gradient. Switching it off and on must not give it
        // one, although its colour scheme could supply it.
        var blueFace = new Box(Theme.DeepBlue) { Gradient = null };
        var blue = new Node().Sized(120, 52).With(blueFace).Add(new CustomButton(blueFace, CustomButton.ColorScheme.Blue));
        Show(green, blue);
        Assert.Same(ColorsDatabase.GetGreenGradient(), green.Background.Gradient);
        blue.Interactable = false;
        blue.Interactable = true;
        Assert.Null(blueFace.Gradient);

        green.SetLoading(true);
        Ui.Advance(0.15f);
        float halfWay = fade.Alpha;
        // A repeated call while loading must not restart the fade, so the alpha has to equal the
        // value read just before.
        green.SetLoading(true);
        Assert.Equal((halfWay, false, true, "Placing"), (fade.Alpha, green.Interactable, green.IsLoading, green.Caption.Label.Text));
        Assert.True(halfWay is > 0 and < 1 && spinner.Node.ActiveSelf && green.Background.Gradient == null);

        green.SetLoading(false);
        Assert.Equal((false, "Place a bet"), (spinner.Node.ActiveSelf, green.Caption.Label.Text));
        Assert.Same(ColorsDatabase.GetGreenGradient(), green.Background.Gradient);
        // A new round of loading starts the fade from zero again instead of from where the last
        // one ended.
        green.SetLoading(true);
        Assert.Equal(0, fade.Alpha);
    }

    [Fact]
    public void TheSpecialClothsExist()
    {
        Assert.True(ColorsDatabase.GetDisabledColor(isLight: true).RegularColor.IsLightColor());
        Assert.False(ColorsDatabase.GetDisabledColor(isLight: false).RegularColor.IsLightColor());
        Assert.NotEqual(ColorsDatabase.GetSelectedNone().RegularColor, ColorsDatabase.GetSelectedForOtherColor().RegularColor);
    }

    /// <summary>
    /// The same name can give different colours by breed, and case does not matter. "Plaid" is
    /// unknown, so it falls back to stock colours and logs the name it lacked.
    /// </summary>
    [Theory]
    [InlineData("Red", ERaceBreed.SB, false, "CC0000", "000000", null)]
    [InlineData("Red", ERaceBreed.TB, false, "E6053F", "000000", null)]
    [InlineData("BAY", ERaceBreed.SB, true, "000000", "6D2E1B", null)]
    [InlineData("Plaid", ERaceBreed.SB, false, "CC0000", "37160E", "PlaidSD")]
    public void AColourIsFoundByName(string name, ERaceBreed breed, bool isBody, string flag, string body, string? missing)
    {
        var color = ColorsUtility.GetColor(name, breed, isBody);

        Assert.Equal((flag, body), (color.FlagColor.ToHex(), color.BodyColor.ToHex()));
        // With a null name the text searched for is just "Dont have ", so the other cases prove
        // that no such message was logged at all.
        Assert.Equal(missing != null, Ui.Logged.Any(entry => entry.Message.Contains($"Dont have {missing}")));
    }

    /// <summary>
    /// The id becomes part of a resource path. "../Coin" would lead out of the avatars folder, so
    /// it must give the placeholder, just like an unknown or null id.
    /// </summary>
    [Theory]
    [InlineData("12", "Textures/Avatars/12")]
    [InlineData("../Coin", "Textures/NoAvatar")]
    [InlineData("99", "Textures/NoAvatar")]
    [InlineData(null, "Textures/NoAvatar")]
    public void OnlyAnAvatarsNameShowsAnAvatar(string? id, string picture)
    {
        App.Model.User.AvatarId = id;
        var block = Kit.Avatar(96);
        Show(block);

        // IsAssignableFrom fails on null. Without it, a texture that did not load would match a
        // picture that shows nothing.
        Assert.Same(Assert.IsAssignableFrom<Image>(Resources.LoadImage(picture)), block.Node.GetInChildren<Picture>()!.Image);
    }

    /// <summary>
    /// Here an unknown or null id falls back to avatar 12, not to the placeholder that Kit.Avatar
    /// uses.
    /// </summary>
    [Theory]
    [InlineData("7", "Textures/Avatars/7")]
    [InlineData("17", "Textures/Avatars/12")]
    [InlineData(null, "Textures/Avatars/12")]
    public void TheLoadingScreensSilksAreTheUsersOrTheStockSet(string? id, string picture)
    {
        App.Model.User.AvatarId = id;
        var silks = new Picture();
        Show(silks.With(new AvatarImage(silks)));

        Assert.Same(Resources.LoadImage(picture), silks.Image);
    }

    [Fact]
    public void ANewerProgressValueOutlivesAnEarlierGlide()
    {
        var bar = Kit.ProgressBar(animationSeconds: 1);
        Show(bar);
        // The first value is taken at once, without a glide.
        bar.SetValue("Low");
        Assert.Equal(0.2f, bar.Value);

        bar.SetValue("High");
        // "High" stands for 1, so halfway through the one-second glide the bar is at 0.2 + 0.8 / 2
        // = 0.6.
        Ui.Advance(0.5f);
        Assert.Equal(0.6f, bar.Value, tolerance: 0.02f);
        // "Med" is 0.6 and must stop the glide towards 1. The lower-case "high" matches no level
        // and must change nothing.
        bar.SetValue("Med");
        bar.SetValue("high");
        Ui.Settle();
        Assert.Equal(0.6f, bar.Value);
    }

    [Fact]
    public void TwoGradientBandsAlwaysCoverTheirNode()
    {
        var animator = new Node().Sized(100, 28).Clipped().Add(new GradientAnimatorComponent());
        Show(animator);

        animator.StartAnimation(Theme.Urgent);
        // Starting twice must not add a second pair of bands.
        animator.StartAnimation(Theme.Urgent);
        for (int step = 0; step < 9; step++)
        {
            Ui.Advance(0.7f);
            // Positions are measured in node widths. With one band between -1 and 0 and the other
            // exactly one width further right, such as -0.3 and 0.7, bands as wide as the node
            // leave no gap.
            float[] lefts = [.. animator.Node.Children.Select(band => band.AnchoredPosition.X / animator.Node.Width).Order()];
            Assert.Equal(2, lefts.Length);
            Assert.InRange(lefts[0], -1, 0);
            Assert.Equal(lefts[0] + 1, lefts[1], tolerance: 0.001f);
        }

        // Stopping a running animation clears all the node's children, even one added from
        // elsewhere. Stopping when nothing runs must leave the children alone.
        var other = new Node("Other");
        animator.Node.Containing(other);
        animator.StopAnimation();
        Assert.Empty(animator.Node.Children);

        animator.Node.Containing(other = new Node("Other"));
        animator.StopAnimation();
        Assert.Equal([other], animator.Node.Children);
    }

    /// <summary>
    /// The pause falls between the ninth and tenth taps. After 0.8 seconds the run goes on; after
    /// 1.1 seconds the count starts over, and the two remaining taps are too few.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.1f, false)]
    public void TenUnbrokenTapsShowHiddenRaces(float lastPause, bool showsHidden)
    {
        Enter();
        var button = Kit.LinkButton("Logo");
        Show(button.With(new ShowHiddenButton(button)));

        for (int tap = 0; tap < 9; tap++)
            Ui.Tap(button);
        Assert.False(Lobby.ShowHidden);
        // Entering has already polled the lobby, so only the difference counts. The eleventh tap
        // must neither switch back nor load again.
        int loads = Sandbox.CallsTo("lobbyDataPoller").Count();
        Ui.Advance(lastPause);
        Ui.Tap(button);
        Ui.Tap(button);
        Ui.Settle();

        Assert.Equal(showsHidden, Lobby.ShowHidden);
        Assert.Equal(loads + (showsHidden ? 1 : 0), Sandbox.CallsTo("lobbyDataPoller").Count());
    }

    [Fact]
    public void AScreensOwnHeaderLeadsBackAndHidesWhatAGuestMayNotSee()
    {
        // This empty screen gives the back button somewhere to return to.
        var first = Show();
        Label caption = Kit.Body(), members = Text("Members"), verified = Text("Verified");
        var back = Center(caption).High(44).Tappable();
        Button settings = Kit.LinkButton("Settings"), alerts = Kit.LinkButton("Alerts");
        var bar = new TopBar(back, caption.Localized())
        {
            ObjectsForLoggedInUser = [members],
            SettingsButtonAnchor = settings,
            ShowSettingsButton = true,
            NotificationButtonAnchor = alerts,
        };
        Show(Row(back, members, settings, alerts).With(bar), verified.With(new KYCVisibilityComponent(EVisibilityAction.Show)));
        Assert.Equal(("Larch Park", false, false), (caption.Text, Ui.Sees("Members"), Ui.Sees("Verified")));
        // Settings shows even to a guest because ShowSettingsButton is set. The alerts button only
        // has an anchor and stays hidden.
        Assert.Equal((true, false), (Ui.Sees("Settings"), Ui.Sees("Alerts")));

        Ui.Tap(back);

        Assert.Same(first, UIManager.ScreenManager.CurrentView);
    }

    [Fact]
    public void AStatusBarExtenderReachesOverTheBarButRefusesATargetThatHoldsIt()
    {
        // Both targets start with a top offset of 5. One is a sibling of its extender and may be
        // stretched; the other contains its extender, so resizing it could set off the extender
        // again.
        Node apart = new(), enclosing = new();
        apart.OffsetMax = enclosing.OffsetMax = new(0, 5);
        Node beside = Gap(10).With(new StatusBarRectExtender(apart)), inside = Gap(10).With(new StatusBarRectExtender(enclosing));
        Show(new Node().Containing(apart, beside, enclosing.Containing(inside)));

        // The change of height makes both extenders act. The refusal must be logged exactly once.
        beside.Height = inside.Height = 20;
        Ui.Step();

        var reach = App.Services.Display.ScreenSize.Y - App.Services.Display.SafeZone.Y;
        Assert.Equal((reach, 5f), (apart.OffsetMax.Y, enclosing.OffsetMax.Y));
        const string Refusal = "Target can't be a parent of current transform as we can end up in an infinite loop";
        Assert.Single(Ui.Logged, entry => entry is { Level: LogLevel.Error, Message: Refusal });
    }

    [Fact]
    public void TheKitDraws()
    {
        Enter();
        var picker = Kit.FundsAmountPicker(hasCustomAmount: true, 20, 50, 100);
        var crowded = Kit.FundsAmountPicker(hasCustomAmount: false);
        var own = Kit.FundsAmountPicker(hasCustomAmount: true, 20, 50, 100);
        var (pin, tiles) = (Kit.PinField("PIN"), Grid(6, 8).Spawning(Kit.AvatarTile));
        var faq = Kit.Accordion(Kit.Title("How do I bet?"), Text("Pick a race."), expanded: true).Raised();
        var purses = Row(8, Kit.Avatar(72), Kit.Purse(CurrencyType.Cache, out _), Kit.Purse(CurrencyType.Coins, out _));
        Show(purses.Padded(4).Filled(Theme.Navy), picker, crowded, own, pin, tiles, faq.WithTutorial("Tap a question."));
        picker.FundingInitialize(10, 2500);
        own.FundingInitialize(10, 2500);
        crowded.WithdrawInitialize(5, 500, [5, 10, 25, 50, 100, 250, 500]);
        var silks = tiles.Spawn<string, AvatarSilk>(Avatars.Ids);
        // A tile only reports the tap, so the test itself has to turn that into a selection.
        silks.ForEach(silk => silk.AvatarClickedEvent += tapped => tapped.Select());

        // These steps leave a preset amount, an avatar, a half-filled PIN and a custom amount in
        // view, so the capture and the truncation check cover those states too.
        Ui.Tap("$50");
        Ui.Tap(silks.Single(silk => silk.AvatarId == "12"));
        Ui.Fill("PIN", "12");
        Ui.Tap(own.Node.GetInChildren<CustomAmountCard>()!);
        Ui.Capture("Kit");

        Assert.All(Ui.VisibleLabels, label => Assert.False(label.IsTruncated, label.Text));
    }

    [Fact]
    public void TheKitsControlsDrawAndAreLargeEnoughToTap()
    {
        var pager = Kit.Pager(Text("Runners in the race"), Text("Bets on the race"));
        var email = Kit.Field("E-mail");
        var password = Kit.PasswordField("Password");
        var busy = Kit.OutlineButton("Continue with Google", loadingKey: "Checking");
        var types = Kit.SideScroll(Row(8, [.. new[] { "Win", "Place", "Show", "Exacta", "Trifecta" }.Select(Chip)]));
        var race = Kit.Card(
            Row(12, Kit.Medallion(IconKind.HorseVariant, 48), Kit.Title("Larch Park").Grow(), Kit.Pill(Kit.PillText("3 min"))));
        var settings = Kit.Group(
            Kit.RowOf(IconKind.BellOutline, "Race alerts", null, Kit.Switch()), Kit.MenuRow(IconKind.CogOutline, "Settings"));
        Open(Frames.List(
            [
                Kit.Tabs(pager, "Runners", "My bets"), pager.High(40), Kit.Dots(pager), race, email, password,
                Kit.PasswordMeter(password), Kit.Checkbox(Text("I agree to the terms")), types,
                settings, Kit.ProgressBar(), Kit.Note(Text("Bets are final once the race is off.")),
                Kit.LinkButton("Forgot your password?"),
            ],
            Kit.PrimaryButton("Place a bet"), busy));
        // Filled, failed and loading states, and the second tab, are set up first because they
        // change texts and sizes that the checks below measure.
        Ui.Fill("E-mail", "rider@example");
        Ui.Fill("Password", "Gallop12!");
        email.SetError("That e-mail and password don't match.");
        busy.SetLoading(true);
        Ui.Tap("My bets");
        Ui.Capture("Kit.controls");

        Assert.All(Ui.VisibleLabels, label => Assert.False(label.IsTruncated, label.Text));
        // Scroll bars are exempt from the touch size, as are disabled and inactive controls. The
        // message names the control and its size when one is too small.
        Assert.All(
            Ui.All<Control>().Where(control => control is not Scrollbar && control.Enabled && control.Node.IsActive),
            control => Assert.True(control.Node.Width >= Theme.TouchSize && control.Node.Height >= Theme.TouchSize,
                $"{control.Node.Path} is {control.Node.Size}"));

        static IElement Chip(string name) => Kit.Chip(Kit.Title(name));
    }
}
