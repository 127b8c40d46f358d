/*
 * Builds small node trees, shows them on the stage inherited from WidgetStage and checks how
 * selection, toggles, fades and colour changes alter their graphics. Each test makes its own
 * widgets, then sets a state or taps, and reads back colours, gradients, opacity or activity.
 * Ui.Step, Ui.Advance and Ui.Settle move frames and time on; where none stands between a change
 * and its assertion, the change has to show at once. The tests share two gradients, and one test
 * changes the global Time.Scale and has to put it back.
 */
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Components;

public sealed class EffectTests : WidgetStage
{
    /// <summary>
    /// Compared by reference in the gradient test, so the effect must hand over these very
    /// instances and not equal copies.
    /// </summary>
    private static readonly Gradient Selected = new(Color.White, Color.Black), Unselected = new(Color.Black, Color.White);

    [Fact]
    public void TheBottomBarsCurrentEntryIsLargerThanTheOthers()
    {
        Enter();
        Assert.Equal([12.5f, 11, 11, 11, 11], CaptionSizes());

        // The boosters screen has a bar of its own, which lights its entry; the contests and training ones never change.
        Ui.Tap("Boosters");
        Ui.Find<UI.Screens.Boosters.BoostersScreen>();
        Ui.Settle();
        Assert.Equal([11, 12.5f, 11, 11, 11], CaptionSizes());

        // The filter keeps to the bar whose parent view is the current one, because the boosters
        // screen has its own. As a local function it searches again on each call, so the second
        // assertion reads the new bar and not the lobby's.
        IEnumerable<float> CaptionSizes() => Ui.Find<UI.Screens.Lobby.BottomNavigationComponent>(
                bar => bar.Node.GetInParent<BaseView>() == UIManager.ScreenManager.CurrentView)
            .Node.GetAllInChildren<Label>().Select(caption => caption.FontSize);
    }

    /// <summary>
    /// Each row gives the two enable flags, the final look and the gradient expected. With (true,
    /// false, false) only the selected look has a gradient, so the resting face must end with null.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "selected")]
    [InlineData(true, false, false, null)]
    [InlineData(false, true, true, null)]
    [InlineData(false, true, false, "unselected")]
    [InlineData(true, true, false, "unselected")]
    public void AGradientShowsInTheLooksThatAskForIt(bool whenSelected, bool whenUnselected, bool selected, string? shown)
    {
        var face = new Box(Theme.Card);
        var holder = new Node().Sized(80, 44).With(face, new SelectableGradientEffect(face)
        {
            IsEnabledWhenSelected = whenSelected,
            SelectedGradient = Selected,
            IsEnabledWhenUnselected = whenUnselected,
            UnselectedGradient = Unselected,
        });
        Show(holder);

        // Going through the opposite look first makes the second call a real change. In the (true,
        // false, false) row the first call puts the gradient on, and the second has to take it off
        // again.
        BaseSelectableEffectComponent.SetAll(holder, !selected);
        BaseSelectableEffectComponent.SetAll(holder, selected);

        Assert.Same(shown switch { "selected" => Selected, "unselected" => Unselected, _ => null }, face.Gradient);
    }

    [Fact]
    public void AChosenAmountChipIsANavyGradientAndARestingOneIsPlainWhite()
    {
        var chip = Kit.Chip(Kit.Title());
        Show(chip);
        var face = chip.Node.Get<Box>()!;

        BaseSelectableEffectComponent.SetAll(chip, selected: true);
        Assert.Equal((Theme.Chosen, Theme.Navy, 0f), (face.Gradient, face.Color, face.OutlineWidth));

        // The chip was chosen a moment ago, so a null gradient and an outline of 1 show that the
        // chosen look was undone, not just never applied.
        BaseSelectableEffectComponent.SetAll(chip, selected: false);
        Assert.Equal((null, Theme.Card, 1f), (face.Gradient, face.Color, face.OutlineWidth));
    }

    [Theory]
    [InlineData("green", true)]
    [InlineData("orange", true)]
    [InlineData("plain", false)]
    public void AGradientButtonLosesItsGradientWhileDisabledAndComesBackAtOnce(string scheme, bool hasGradient)
    {
        var button = scheme switch
        {
            "green" => Kit.PrimaryButton("Go"),
            "orange" => Kit.UrgentButton("Go"),
            _ => Kit.OutlineButton("Go"),
        };
        Show(button);
        // Kept from before the button is disabled, to compare at the end. For the plain button it
        // is null, so disabling and enabling must not give it a gradient either.
        var gradient = button.Background.Gradient;

        button.Interactable = false;
        Ui.Step();
        Assert.Equal((button.DisabledOpacity, null), (button.Opacity, button.Background.Gradient));

        button.Interactable = true;
        Ui.Step();
        // One flag serves two checks. Gradient buttons must be back at full opacity a single step
        // after being enabled, while the plain one must still be below 1 at that moment, as its
        // opacity takes longer to return.
        Assert.Equal((hasGradient, hasGradient), (button.Opacity == 1, button.Background.Gradient != null));
        Assert.Equal(gradient, button.Background.Gradient);
    }

    [Fact]
    public void ATogglesFaceTakesItsColourAtOnceAndFollowsItsGroup()
    {
        // The swap is built without colours of its own in this test, so these two are the ones it
        // must use by default.
        Color lit = Color.FromBytes(126, 211, 33), unlit = Color.FromBytes(230, 5, 63);
        var group = new ToggleGroup();
        Toggle first = Tab("First", on: true), second = Tab("Second", on: false);
        Show(Row(first, second));
        Assert.Equal((lit, unlit), Faces());

        // Only the second toggle is tapped. The first changes colour because the shared group
        // turns it off and its own swap follows.
        Ui.Tap(second);

        Assert.Equal((unlit, lit), Faces());

        (Color, Color) Faces() => (first.Node.Get<Box>()!.Color, second.Node.Get<Box>()!.Color);

        Toggle Tab(string text, bool on)
        {
            var toggle = Center(Text(text)).Sized(120, 44).Filled(Theme.Track).Add(new Toggle { Group = group, IsOn = on });
            return toggle.With(new ToggleColorSwap(toggle));
        }
    }

    /// <summary>
    /// A tab's look is four values: face colour, title colour, title weight and whether the marker
    /// is active. Two components on the same toggle supply them, one for the face and one for the
    /// title and marker.
    /// </summary>
    [Fact]
    public void APositionTabsLookFollowsTheChangesItsToggleReportsAndNotTheSilentOnes()
    {
        var group = new ToggleGroup();
        var (first, firstLook) = Tab("1st", on: true);
        var (second, secondLook) = Tab("2nd", on: false);
        Show(Row(first, second));
        var (on, off) = ((Theme.GreenTint, Theme.Text, FontWeight.Bold, true), (Theme.Card, Theme.Muted, FontWeight.Medium, false));
        Assert.Equal((on, off), (firstLook(), secondLook()));

        Ui.Tap(second);
        Assert.Equal((off, on), (firstLook(), secondLook()));

        // The silent change still goes through the group, so the second toggle turns off as well.
        // Neither look moves, which leaves state and look disagreeing on purpose: the looks listen
        // to the toggle's reports and do not read IsOn.
        first.SetWithoutNotify(true);
        Assert.Equal((true, false), (first.IsOn, second.IsOn));
        Assert.Equal((off, on), (firstLook(), secondLook()));

        (Toggle, Func<(Color, Color, FontWeight, bool)>) Tab(string caption, bool on)
        {
            var (title, marker) = (Text(caption), new Node("Marker").Sized(40, 3));
            var toggle = Column(title, marker).Sized(120, 44).Filled(Theme.Page).Add(new Toggle { Group = group, IsOn = on });
            toggle.With(
                new ToggleColorSwap(toggle) { OnColor = Theme.GreenTint, OffColor = Theme.Card },
                new ProModeToggleFontSwapper(toggle, title, Theme.Text, Theme.Muted, marker));
            // The look is returned as a function so that each assertion reads the values of that
            // moment.
            return (toggle, () => (toggle.Node.Get<Box>()!.Color, title.Color, title.Weight, marker.ActiveSelf));
        }
    }

    /// <summary>
    /// In the (true, true) row the object must stay active through both looks, so the effect cannot
    /// simply switch it over at each change.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnObjectIsActiveInEachLookAsItsEffectSays(bool isSelectedActive, bool isUnselectedActive)
    {
        var tick = new Node("Tick").Sized(20);
        var holder = Stack(tick).Sized(44).With(new SelectableObjectActiveStateEffect(tick, isSelectedActive, isUnselectedActive));
        Show(holder);

        BaseSelectableEffectComponent.SetAll(holder, selected: true);
        // Read before the second call, since the same node's ActiveSelf is about to be set for the
        // other look.
        bool whenSelected = tick.ActiveSelf;
        BaseSelectableEffectComponent.SetAll(holder, selected: false);

        Assert.Equal((isSelectedActive, isUnselectedActive), (whenSelected, tick.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ASwapFadesTheFirstButtonAndTapsTheSecondTwoSecondsLater(bool destroyedMeanwhile, int taps)
    {
        var (first, second, overlay) = (Kit.PrimaryButton("Claim"), Kit.PrimaryButton("Continue"), new Node("Overlay").Inactive());
        var swaper = new ButtonsSwaper(first, second, overlay);
        Show(Stack(first, second, overlay).With(swaper));
        int tapped = 0;
        second.Clicked += () => tapped++;
        // Collected before the swap, because the button is inactive by the time the alpha of its
        // graphics is checked.
        Graphic[] faded = [.. first.Node.GetAllInChildren<Graphic>()];
        // Nothing in the test hides the second button, so its being inactive here is the swaper's
        // work.
        Assert.Equal((true, false), (first.Node.IsActive, second.Node.IsActive));

        swaper.SwapButton();
        // At 1.2 seconds the fade is over and the buttons have changed places, but the tap has not
        // come. One more second makes 2.2, past the two-second mark.
        Ui.Advance(1.2f);
        Assert.Equal((false, true, true, 0), (first.Node.IsActive, second.Node.IsActive, overlay.IsActive, tapped));
        Assert.All(faded, graphic => Assert.Equal(0, graphic.Color.A));

        // The swaper sits on the stack that holds both buttons, so this removes them during the
        // wait; the pending tap must then not arrive.
        if (destroyedMeanwhile)
            swaper.Node.Destroy();
        Ui.Advance(1);

        Assert.Equal(taps, tapped);
    }

    [Fact]
    public void OneGraphicColoursSeveralAndPassesOnItsFadesEvenWhileTheGameIsPaused()
    {
        Box left = new(Theme.Navy), right = new(Theme.Green);
        var both = new MultiGraphics(left, right);
        Show(Row(left.Node.Sized(40), right.Node.Sized(40)).With(both));
        // The combined graphic is itself disabled and takes its starting colour from the first
        // graphic it was given, here the navy one.
        Assert.Equal((false, Theme.Navy), (both.Enabled, both.Color));

        both.Color = Theme.Coin;
        Assert.Equal((Theme.Coin, Theme.Coin), (left.Color, right.Color));

        List<Color> seen = [];
        // With time stopped, the alpha fade runs because it ignores the scale, while the colour
        // fade that follows it must wait. Hence the second colour seen equals the first.
        Time.Scale = 0;
        try
        {
            both.CrossFadeAlpha(0.2f, 0.5f, ignoreTimeScale: true);
            Ui.Advance(0.6f);
            seen.Add(right.Color);
            both.CrossFadeColor(Theme.Error, 0.5f, ignoreTimeScale: false, useAlpha: false);
            Ui.Advance(0.6f);
            seen.Add(right.Color);
        }
        finally
        {
            // The scale is global, so it is restored even when a step above throws; otherwise
            // later tests would run with time stopped.
            Time.Scale = 1;
        }

        // Time runs again, so the waiting 0.5 second fade can finish. With useAlpha false it
        // changes the colour and leaves the alpha at 0.2.
        Ui.Advance(0.6f);
        seen.Add(left.Color);
        Assert.Equal([Theme.Coin.WithAlpha(0.2f), Theme.Coin.WithAlpha(0.2f), Theme.Error.WithAlpha(0.2f)], seen);
        Assert.Equal(Color.Clear, new MultiGraphics().Color);
    }

    /// <summary>
    /// The flag says whether the background counts as dark. 0x0081DA must still count as light and
    /// 0xE6053F already as dark, so the divide has to fall between them.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFF, false)]
    [InlineData(0xEAEB18, false)]
    [InlineData(0x0081DA, false)]
    [InlineData(0xE6053F, true)]
    [InlineData(0x45474D, true)]
    [InlineData(0x051A31, true)]
    public void ATextTakesTheInkThatReadsOnTheColourSetBehindIt(uint background, bool dark)
    {
        var number = Kit.Title();
        var ink = new FontBackgroundColorChanger(number) { DarkBgColor = Theme.TextOnDark, LightBgColor = Theme.Text };
        // Held as a plain Graphic, so the colour is set through the base type's property. The
        // component passes it on as a choice of ink and itself still reads as clear.
        Graphic slot = ink;

        slot.Color = Color.Hex(background);

        Assert.Equal((dark ? Theme.TextOnDark : Theme.Text, Color.Clear), (number.Color, slot.Color));
    }

    [Fact]
    public void ANodeTakesAnotherNodesTurnOnceWhenCreated()
    {
        var source = new Node().Sized(40);
        source.Rotation = 30;
        var copy = new Node().Sized(40).Inactive();
        copy.Add(new RectTransformRotationCopyComponent(source));
        Show(source, copy);

        copy.SetActive(true);
        // The source turns to 75 before any frame has run. A copy made on a later frame, or one
        // that kept following, would read 75 and not 30.
        source.Rotation = 75;
        Ui.Step(2);

        Assert.Equal(30, copy.Rotation);
    }
}
