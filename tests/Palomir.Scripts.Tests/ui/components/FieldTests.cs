/*
 * Drives the input widgets as a user would, by filling, typing, tapping, pasting and holding, then
 * checks their text, state, look and events. Most fields come from Kit; a few tests put a
 * component on the bare field that Extended builds. A widget has to be shown before it is driven,
 * and Ui.Type names no field, so a tap, a fill or Enter must have moved the focus first.
 * InputTitlePanel.Instance is shared and tells which title the keyboard shows.
 */
using Palomir.Scripts.UI.Screens.Entry;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Components;

public sealed class FieldTests : WidgetStage
{
    [Fact]
    public void AnErrorShowsUntilTheNextEditAndThePrefixOnlyWithText()
    {
        var field = Kit.Field("Amount", type: ContentType.Decimal, prefix: "$");
        Show(field);
        Assert.False(Ui.Sees("$"));

        field.SetError(new InputErrorLocalizationModel("At least {0}.", "8"));
        Ui.See("At least 8.");
        // The decimal field drops the x, so 1x2 becomes 12. The same edit puts the state back to
        // default, which hides the error, and having text brings the prefix out.
        Ui.Fill("Amount", "1x2");

        Assert.Equal(("12", EInputFieldState.Default, "Amount"), (field.Text, field.State, InputTitlePanel.Instance!.Title));
        Assert.Equal((false, true), (Ui.Sees("At least"), Ui.Sees("$")));
    }

    [Fact]
    public void AFieldRefusesAStateOutsideItsFourAndKeepsItsLookButItsInteractableFlag()
    {
        var field = Kit.Field("Name");
        Show(field);
        field.SetError("Too short.");

        // The value 7 belongs to none of the states. The call has to throw and leave the earlier
        // error state and its message in place.
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => field.SetState((EInputFieldState)7));

        Assert.Equal("eInputFieldState", refusal.ParamName);
        Assert.Equal((EInputFieldState.Error, true, true), (field.State, field.InputField.Interactable, Ui.Sees("Too short.")));
    }

    [Fact]
    public void APasswordShowsAnAsteriskForEachCharacterAndACodeFieldNamesItselfOnTheKeyboard()
    {
        var password = Kit.PasswordField("Password");
        var code = Kit.CodeField("Code");
        Show(password, code);

        Ui.Fill("Password", "abc");
        Ui.Capture("PasswordField");
        // The label holds what is drawn, one asterisk for each of the three characters.
        Assert.Equal("***", password.InputField.Label.Text);
        Ui.Tap(code.InputField);
        Assert.Equal("Code", InputTitlePanel.Instance!.Title);
    }

    [Fact]
    public void ACodeShowsItsCaretInTheBoxToFillOnlyWhileItIsSelected()
    {
        var code = Kit.CodeField("Code", length: 4);
        var name = Kit.Field("Name");
        Show(code, name);

        // Three of four digits are in, so the caret belongs in the last box. Tapping the name
        // field then takes the focus away and no box may show one.
        Ui.Fill("Code", "123");
        Assert.Equal([false, false, false, true], Carets());
        Ui.Tap(name.InputField);
        Assert.Equal([false, false, false, false], Carets());

        // A caret is recognised as an active box in the link colour inside a digit, giving one
        // flag per digit in order.
        bool[] Carets() => [.. Ui.All<CodeInputDigit>().Select(digit => digit.Node.GetAllInChildren<Box>()
            .Any(caret => caret.Color == Theme.Link && caret.Node.IsActive))];
    }

    /// <summary>
    /// An empty title counts as no title, just like null, and falls back to the placeholder. With
    /// neither, the panel shows an empty string and not null.
    /// </summary>
    [Theory]
    [InlineData("Name", "Your name", "Name")]
    [InlineData("", "Your name", "Your name")]
    [InlineData(null, "Your name", "Your name")]
    [InlineData(null, null, "")]
    public void TheKeyboardTitleNamesTheFieldByItsTitleOrElseItsPlaceholder(string? title, string? placeholder, string shown)
    {
        var field = Kit.Field(title, placeholder);
        Show(field);

        Ui.Tap(field.InputField);
        Assert.Equal(shown, InputTitlePanel.Instance!.Title);
    }

    [Theory]
    [InlineData("1kk1a2b3", "K1A2B3")]
    [InlineData("é9ü\u0663ş1", "É9Ü\u0663Ş1")]
    public void APostalCodeTakesALetterAndADigitInTurnAndCapitalisesItsLetters(string typed, string kept)
    {
        var field = Kit.Field("Postal code", limit: KYCPostalCodeValidator.POSTAL_CODE_LENGTH);
        field.InputField.With(new PostalCodeValidator(field.InputField));
        Show(field);

        Ui.Fill("Postal code", typed);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void AStateSetBeforeTheFirstFrameHolds()
    {
        // Shown inactive, so the field is activated and given its state with no frame between.
        // Whatever it sets up on its first frame must not overwrite that state, and the typed x
        // must be refused.
        var field = Kit.Field("Name").Inactive();
        Show(field);

        field.SetActive(true);
        field.SetState(EInputFieldState.Inactive);
        Ui.Tap(field.InputField);
        Ui.Type("x");

        Assert.Equal((EInputFieldState.Inactive, ""), (field.State, field.Text));
    }

    [Fact]
    public void EnterGoesToTheNextFieldAndThenSubmitsUnlessTheButtonIsLoading()
    {
        StyledInputField first = Kit.Field("First"), second = Kit.Field("Second");
        var submit = Kit.PrimaryButton("Send", loadingKey: "Sending");
        int sent = 0;
        // Counts the click and starts loading in one go: the count is at least 1 after the
        // increment, so the condition holds on each click.
        submit.Clicked += () => submit.SetLoading(++sent > 0);
        Open(Frames.Form("Form", null, [first, second], submit));

        Ui.Fill("First", "a");
        // Enter moves the focus to the second field, which is why the b can be typed without a
        // tap. Enter in the last field submits.
        Ui.Press(Key.Enter);
        Ui.Type("b");
        Ui.Press(Key.Enter);
        // The button is loading and shows its loading caption. Neither this tap nor the Enter
        // after it may send again, so the count stays at 1.
        Ui.Tap("Sending");
        Ui.Tap(second.InputField);
        Ui.Press(Key.Enter);
        Assert.Equal(("a", "b", 1), (first.Text, second.Text, sent));

        submit.SetLoading(false);
        Ui.Tap("Send");
        Assert.Equal(2, sent);
    }

    /// <summary>
    /// Gallop1@( passes, so brackets are allowed, but Gallop12() fails, so they do not count as the
    /// required symbol. A space or the letter ö spoils a password that is otherwise long enough,
    /// and Gal1@pX is one character short of eight.
    /// </summary>
    [Theory]
    [InlineData("Gallop1@", true)]
    [InlineData("Gallop1@ ", false)]
    [InlineData("Gallop1@(", true)]
    [InlineData("Gal1@pX", false)]
    [InlineData("Gallop12()", false)]
    [InlineData("Gallöp1@", false)]
    [InlineData("", false)]
    public void ThePasswordRuleJudgesOnlyWhenEditingEnds(string password, bool isValid)
    {
        var field = Kit.PasswordField("Password");
        var rule = field.Node.Add(new ValidatePasswordRequirementsComponent(field.InputField));
        int verdicts = 0;
        rule.OnEditEvent += () => verdicts++;
        Show(field);

        Ui.Fill("Password", password);
        // While editing goes on, even a bad password reads as valid and no verdict is raised. Tab
        // ends the editing, which brings exactly one, also for an empty field.
        Assert.Equal((true, 0), (rule.IsValid, verdicts));
        Ui.Press(Key.Tab);

        Assert.Equal((isValid, 1, password), (rule.IsValid, verdicts, rule.Password));
    }

    /// <summary>
    /// The number of lit cells does not decide validity. Gallop 12! with its space lights five
    /// cells like Gallop(12)!, yet only the latter is valid. An empty password still lights one.
    /// </summary>
    [Theory]
    [InlineData("", 1, "Use 8", false)]
    [InlineData("abc", 2, "Very weak", false)]
    [InlineData("gallop12!", 5, "Nearly", false)]
    [InlineData("Gallop 12!", 5, "Nearly", false)]
    [InlineData("Gallop(12)!", 5, "Strong", true)]
    public void TheMeterScoresWhatIsTyped(string password, int litCells, string verdict, bool isValid)
    {
        var field = Kit.PasswordField("Password");
        var meter = Kit.PasswordMeter(field);
        Show(field, meter);

        Ui.Fill("Password", password);

        // Lit cells are counted as the meter's boxes in green, so another green box inside the
        // meter would upset the count.
        Assert.Equal(
            (litCells, isValid), (meter.Node.GetAllInChildren<Box>().Count(cell => cell.Color == Theme.Green), meter.IsValid));
        Assert.StartsWith(verdict, meter.Node.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void APinShowsOnlyWhileTheEyeIsHeldAndItsCaretKeepsToTheEnd()
    {
        var field = Kit.PinField("PIN", "Four digits");
        Show(field);
        Assert.Null(field.Node.GetInChildren<PasswordShowButton>());

        // The letter is dropped and the limit of four cuts off the 5, which leaves 1234.
        Ui.Fill("PIN", "12a345");
        Hold(Ui.Find<PasswordShowButton>(), () => Assert.Equal("1234", Digits()));
        Assert.Equal(("", true), (Digits(), field.InputField.IsMasked));

        Ui.Tap(field.InputField);
        // Select all must have no effect here: nothing is selected and the caret stays behind the
        // fourth digit, so the Backspace below removes only that one.
        Ui.Press(Key.A, KeyModifiers.Control);
        Ui.Step();
        Assert.Equal(("", 4), (field.InputField.SelectedText, field.InputField.CaretPosition));

        Ui.Press(Key.Backspace);
        Assert.Equal((3, 1), (Markers(Theme.Text), Markers(Theme.Disabled)));

        string Digits() => Ui.Find<PinInputField>().DisplayValue.Text;

        // Digit markers are told from other boxes by their width of 12. The text colour means
        // typed and the disabled colour means missing.
        int Markers(Color color) =>
            field.Node.GetAllInChildren<Box>().Count(dot => dot.Color == color && dot.Node.Width == 12 && Ui.IsVisible(dot));
    }

    [Fact]
    public void AKeypadTakesFourDigitsAndItsDotsFillAsTheyCome()
    {
        var keypad = Kit.Keypad();
        Show(keypad);
        List<string> heard = [];
        keypad.ValueUpdatedEvent += heard.Add;
        // The dots are found by their width of 16 and kept in a list, so later checks look at the
        // same boxes.
        var dots = keypad.Node.GetAllInChildren<Box>().Where(box => box.Node.Width == 16).ToList();

        Ui.Press(Key.Backspace);
        Ui.Tap("1");
        Ui.Tap("2");
        // A stroke width of 0 is a filled dot and 1 is an empty ring, so two digits fill the first
        // two.
        Assert.Equal([0f, 0f, 1f, 1f], dots.Select(dot => dot.StrokeWidth));

        // The 5 comes when four digits are already in, so it is ignored and raises no event.
        foreach (string digit in new[] { "3", "4", "5" })
            Ui.Tap(digit);
        Assert.Equal(("1234", true), (keypad.Value, keypad.IsCompleted));
        Ui.Press(Key.Backspace);
        Assert.False(keypad.IsCompleted);
        keypad.Clear();
        // Only real changes are reported. The Backspace on the empty keypad and this second Clear
        // add nothing, so the list ends with a single empty string.
        keypad.Clear();
        Assert.Equal(["1", "12", "123", "1234", "123", ""], heard);
    }

    /// <summary>
    /// Markers appear once the field is selected or has text, and the hint then floats. Only the
    /// empty, unselected field shows the placeholder instead.
    /// </summary>
    [Theory]
    [InlineData("", false, 0, 0, "Four digits")]
    [InlineData("", true, 0, 4, "")]
    [InlineData("12", false, 2, 2, "")]
    [InlineData("1234", true, 4, 0, "")]
    public void APinFieldMarksTypedAndMissingDigitsAndFloatsItsHint(
        string pin, bool selected, int filled, int empty, string placeholder)
    {
        var field = Kit.PinField("PIN", "Four digits");
        Show(field);
        field.Text = pin;
        // Tapped in each row, even those that end unselected, so that the keyboard panel has taken
        // this field's title; it must still read PIN after the blur.
        Ui.Tap(field.InputField);
        if (!selected)
            field.InputField.Blur();
        Ui.Step(2);

        var extended = Ui.Find<PinInputField>();
        var dots = field.Node.GetAllInChildren<Box>().Where(dot => dot.Node.Width == 12 && Ui.IsVisible(dot)).ToList();
        // An empty expected placeholder also means that the floating hint must be visible, so
        // exactly one of the two shows in each row.
        Assert.Equal(
            (filled, empty, placeholder, placeholder == ""),
            (dots.Count(dot => dot.Color == Theme.Text), dots.Count(dot => dot.Color == Theme.Disabled),
                Ui.IsVisible(field.InputField.Placeholder!) ? field.InputField.Placeholder!.Text : "",
                Ui.IsVisible(extended.HintField!) && extended.HintField!.Text == "Four digits"));
        Assert.Equal("PIN", InputTitlePanel.Instance!.Title);
    }

    [Fact]
    public void APinFieldTakesTheErrorLookUntilItIsLeft()
    {
        var field = Kit.PinField("PIN");
        Show(field);
        var frame = field.InputField.Node.Get<Box>()!;

        field.SetError("Wrong PIN.");
        Assert.Equal((Theme.ErrorTint, true), (frame.Color, Ui.Find<PinInputField>().IsInError));

        Ui.Tap(field.InputField);
        Ui.Type("1");
        field.InputField.Blur();
        // The tint and the error flag are read two steps after the blur, which gives the field
        // frames in which to drop its error look.
        Ui.Step(2);
        Assert.Equal((Theme.Card, false), (frame.Color, Ui.Find<PinInputField>().IsInError));
    }

    [Fact]
    public void PinBoxesFollowEveryCharacterAndShowTheirDigitsOnlyWhileHeld()
    {
        var field = Kit.Field("PIN", type: ContentType.Integer, limit: 4);
        var boxes = Row(8);
        var eye = new Picture(Avatars.PictureOf("1")).Sized(44);
        // The row starts empty, and this factory is called for the boxes the component needs. Each
        // box has a dot and an inactive digit label, which change places when the eye is held.
        var placeholders = new PinPlaceholderComponent(field.InputField, boxes, () =>
            Center(new Box(Theme.Text, Corners.Round).Sized(12).Out(out var dot), Kit.Section().Inactive().Out(out var digit))
                .Sized(24).Add(new PinPlaceholderGraphicComponent(dot, digit)));
        Show(field.With(placeholders), boxes, eye.With(new RevealPinInputComponent(boxes, eye, eye.Image!, eye.Image!)));

        Ui.Host.Clipboard.Text = "1234";
        Ui.Tap(field.InputField);
        Ui.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(("", 4), (Digits(), placeholders.Placeholders.Count));

        // The new text is as long as the old one, so a component that compared only lengths would
        // keep showing 1234.
        Ui.Host.Clipboard.Text = "9876";
        Ui.Press(Key.A, KeyModifiers.Control);
        Ui.Press(Key.V, KeyModifiers.Control);
        Hold(eye, () => Assert.Equal("9876", Digits()));
        Assert.Equal("", Digits());

        Ui.Tap(field.InputField);
        Ui.Press(Key.End);
        Ui.Press(Key.Backspace);
        Ui.Press(Key.Backspace);
        Hold(eye, () => Assert.Equal("98", Digits()));
        // Inactive children are counted as well, so the two boxes left over after deleting must be
        // gone from the row and not just hidden.
        Assert.Equal(2, boxes.GetAllInChildren<PinPlaceholderGraphicComponent>(includeInactive: true).Count());

        string Digits() => string.Concat(Ui.VisibleLabels.Where(label => label.Node.IsWithin(boxes)).Select(label => label.Text));
    }

    [Theory]
    [InlineData("12.5", 12.5)]
    [InlineData("", 0)]
    [InlineData("12,5", 0)]
    [InlineData("-3", 0)]
    [InlineData("1,250.00", 0)]
    public void ACurrencyFieldReadsOnlyAPlainDecimalAmount(string text, double value)
    {
        var (view, input, frame, hint) = Extended();
        var amount = new CurrencyInputField(input, frame, Theme.Card, Theme.LinkTint, Theme.ErrorTint)
        {
            HintField = hint,
            HintTextKey = "Amount",
        };
        Show(view.With(amount));
        // No tap has been made, so showing the field must itself select it: tinted frame, floating
        // hint, placeholder hidden and the title on the keyboard.
        Assert.Equal((Theme.LinkTint, true, false), (frame.Color, Ui.IsVisible(hint), Ui.IsVisible(input.Placeholder!)));
        Assert.Equal("Amount", InputTitlePanel.Instance!.Title);

        // Set from code, the text is not filtered as typing is. Filtering would turn 12,5 into
        // 125; the expected 0 shows that it is read as it stands and rejected.
        input.Text = text;

        Assert.Equal((float)value, amount.Value);
    }

    [Fact]
    public void ACurrencyFieldTakesDigitsAndOnePointAndWritesItsValueInvariantly()
    {
        var (view, input, frame, _) = Extended();
        var amount = new CurrencyInputField(input, frame, Theme.Card, Theme.LinkTint, Theme.ErrorTint);
        Show(view.With(amount));

        Ui.Tap(input);
        // The a, the comma and the second point are dropped, which leaves 12.501.
        Ui.Type("1a2.5,0.1");
        Assert.Equal(("12.501", 12.501f), (input.Text, amount.Value));

        amount.Value = 7.25f;
        Assert.Equal("7.25", input.Text);
    }

    /// <summary>
    /// Digits fill the blanks from left to right. The pattern has ten, so the eleventh digit typed
    /// in the last row is kept in the text but not displayed.
    /// </summary>
    [Theory]
    [InlineData("", "(___) ___-____")]
    [InlineData("5551", "(555) 1__-____")]
    [InlineData("55512345678", "(555) 123-4567")]
    public void APhoneFieldShowsItsDigitsInThePattern(string typed, string shown)
    {
        var (view, input, frame, hint) = Extended();
        input.ContentType = ContentType.Integer;
        var display = Kit.Body();
        Show(view.With(new PhoneInputField(input, frame, Theme.Card, Theme.LinkTint, Theme.ErrorTint, display, "_", "(___) ___-____")
        {
            HintField = hint,
            HintTextKey = "PHONE_HINT",
        }), display);
        // Although a hint key was given, the hint label stays empty and the placeholder keeps its
        // own text, unlike in the currency field.
        Assert.Equal(("(___) ___-____", "Amount", ""), (display.Text, input.Placeholder!.Text, hint.Text));

        Ui.Tap(input);
        Ui.Type(typed);
        Assert.Equal(shown, display.Text);

        // Home must not move the caret: the 0 still lands after the digits already typed.
        Ui.Press(Key.Home);
        Ui.Type("0");
        Assert.Equal(typed + "0", input.Text);
        Assert.Equal((true, false), (Ui.IsVisible(input.Placeholder!), hint.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(false, ContentType.Password)]
    [InlineData(true, ContentType.Pin)]
    public void TheEyeShowsWithTextAndEmptyingTheFieldMasksItAndHidesTheEye(bool isPin, ContentType masked)
    {
        var field = isPin ? Kit.PinField("Secret") : Kit.PasswordField("Secret");
        Show(field);
        Assert.Null(field.Node.GetInChildren<PasswordShowButton>());

        Ui.Fill("Secret", "7");
        var eye = Ui.Find<PasswordShowButton>();
        Hold(eye, () =>
        {
            Assert.Equal((false, ContentType.Standard), (eye.IsShowingPassword, field.InputField.ContentType));
            // Deleting the only character during the hold hides the eye at once, while its flag
            // still says that the password is showing.
            Ui.Press(Key.Backspace);
            Assert.Equal((true, false), (eye.IsShowingPassword, eye.Node.ActiveSelf));
        });

        Ui.Type("8");
        // The flag was still true when the eye vanished under the first press, so during this
        // second hold it reads false, the reverse of before. After the release the field must be
        // masked again.
        Hold(eye, () => Assert.False(eye.IsShowingPassword));
        Assert.Equal((masked, true), (field.InputField.ContentType, Ui.IsVisible(eye)));
    }

    [Fact]
    public void AnEyeHiddenWhileHeldMasksItsFieldAtTheRelease()
    {
        var field = Kit.PasswordField("Secret");
        Show(field);
        Ui.Fill("Secret", "7");
        var eye = Ui.Find<PasswordShowButton>();
        // Taken while the eye is active, so the release can be sent to the same point after it is
        // hidden.
        var point = eye.Node.WorldRect.Center;

        // The press and release are queued by hand so that the eye can be hidden between them.
        // Hiding alone leaves the text readable; the release is what masks it.
        InputQueue.PointerDown(point);
        Ui.Step(2);
        eye.SetActive(false);
        Ui.Step();
        Assert.Equal(ContentType.Standard, field.InputField.ContentType);
        InputQueue.PointerUp(point);
        Ui.Step(2);

        Assert.Equal(ContentType.Password, field.InputField.ContentType);
    }

    [Fact]
    public void TheBareStrengthComponentLeavesItsBarsAsDrawn()
    {
        var password = Kit.PasswordField("Password");
        Box[] bars = [new Box(Theme.Line).Sized(40, 4), new Box(Theme.Line).Sized(40, 4)];
        var verdict = Kit.Secondary("Choose a password");
        // Bars, colours and label are all supplied, and the password typed below is one the meter
        // calls strong. The unchanged look is therefore the component's own behaviour and not the
        // result of a missing part.
        Show(password.With(new PasswordStrengthComponent(password.InputField)
        {
            StrengthBars = bars,
            BarHighlightColor = Theme.Green,
            BarBaseColor = Theme.Line,
            PasswordStrengthText = verdict,
        }), Row(4, bars), verdict);

        Ui.Fill("Password", "Gallop(12)!");

        Assert.Equal([Theme.Line, Theme.Line], bars.Select(bar => bar.Color));
        Assert.Equal("Choose a password", verdict.Text);
    }

    [Fact]
    public void TheKeypadTakesFourDigitsFromTapsAndKeys()
    {
        var keypad = Kit.Keypad();
        Show(keypad);
        List<string> values = [];
        keypad.ValueUpdatedEvent += values.Add;

        Ui.Press(Key.Backspace);
        foreach (string digit in new[] { "7", "0", "3" })
            Ui.Tap(digit);
        // A digit from the physical keyboard joins the tapped ones in the same value, making 7039.
        // The 1 that follows is over the limit.
        Ui.Press(Key.D9);
        Ui.Tap("1");
        Assert.True(keypad.IsCompleted);
        // The last button in the tree deletes, which takes 7039 back to 703.
        Ui.Tap(keypad.Node.GetAllInChildren<Button>().Last());

        Assert.Equal(["7", "70", "703", "7039", "703"], values);
        Assert.Equal([0, 0, 0, 1], Ui.Find<PinKeyboardDots>().Node.GetAllInChildren<Box>().Select(dot => dot.StrokeWidth));
    }

    [Fact]
    public void ASwitchReportsTapsButNotStoredValues()
    {
        var control = Kit.Switch();
        Show(control);
        List<bool> reported = [];
        control.ValueChangedEvent += reported.Add;

        Ui.Tap(control);
        // Silent, so the switch goes off without a report. The tap after Interactable is cleared
        // must neither report nor turn it on, which leaves the first tap as the only entry.
        control.Set(false, silent: true);
        control.Interactable = false;
        Ui.Tap(control);
        Ui.Settle();

        Assert.Equal([true], reported);
        Assert.Equal((false, Theme.Line), (control.IsOn, control.Node.GetInChildren<Box>()!.Color));
    }

    [Fact]
    public void ASwitchSlidesOnlyOnceItHasHadItsFirstFrameAndShowsAStoredValueAtOnce()
    {
        var control = Kit.Switch();
        // Shown inactive, so the test decides when the first frame comes. The searches below must
        // then include inactive nodes to find the track and the knob.
        Show(control.Inactive());
        var track = control.Node.GetInChildren<Box>(includeInactive: true)!;
        var knob = control.Node.Subtree(includeInactive: true).Single(node => node.Name == "Knob");
        List<bool> reported = [];
        control.ValueChangedEvent += reported.Add;

        // Switched on as it appears: the first frame shows the change at once.
        control.SetActive(true);
        control.Set(true, silent: false);
        Ui.Step();
        Assert.Equal((10f, Theme.Green), (knob.AnchoredPosition.X, track.Color));

        control.Set(false, silent: false);
        Ui.Step();
        // The ends are at -10 and 10. One frame after a later change the knob must be strictly
        // between them, and 0.2 seconds more must bring it home.
        Assert.InRange(knob.AnchoredPosition.X, -9.5f, 9.5f);
        Ui.Advance(0.2f);
        Assert.Equal((-10f, Theme.Line), (knob.AnchoredPosition.X, track.Color));

        // A stored value jumps to its end with no step in between and is not reported.
        control.Set(true, silent: true);
        Assert.Equal((10f, Theme.Green), (knob.AnchoredPosition.X, track.Color));
        // The switch is already on, so even a call that is not silent reports nothing.
        control.Set(true, silent: false);
        Assert.Equal([true, false], reported);
    }

    [Fact]
    public void ASwitchHeedsItsOwnFlagAndNotTheGroupAroundIt()
    {
        var control = Kit.Switch();
        // A group that is not interactable surrounds the switch, yet the tap has to get through,
        // since only the switch's own flag can stop it.
        Show(Stack(control).With(new CanvasGroup { Interactable = false }));

        Ui.Tap(control);

        Assert.True(control.IsOn);
    }

    [Fact]
    public void ATickBoxLosesItsErrorLookWhenTouched()
    {
        var box = Kit.Checkbox(Text("I agree"));
        Show(box);

        box.SetErrorOn();
        Assert.Equal(Theme.Error, box.Node.GetInChildren<Box>()!.Color);

        Ui.Tap("I agree");
        Assert.Equal((true, Theme.Disabled), (box.Toggle.IsOn, box.Node.GetInChildren<Box>()!.Color));
        box.SetError(true);
        // Two taps take the box off and on again, so it ends ticked as before, now without the
        // error colour.
        Ui.Tap("I agree");
        Ui.Tap("I agree");
        Assert.Equal((true, Theme.Disabled), (box.Toggle.IsOn, box.Node.GetInChildren<Box>()!.Color));
    }

    [Fact]
    public void TheCurrencyTagFollowsTheBetAndIsADollarWithoutOne()
    {
        var view = new Betting();
        var label = Text("Min <Current>2");
        // The first label sits under the betting view and the second has none around it. Both show
        // a dollar, as the view has no bet yet.
        Show(Column(label).With(view), Text("Max <Current>9"));
        Assert.True(Ui.Sees("Min $2") && Ui.Sees("Max $9"));

        view.CurrentBet = OpenRace().BetList.CreateNewBet(EBetType.Coins);
        // The label is told to set its text again because CurrentBet is a plain property that
        // announces no change.
        label.Localized().SetText();
        Assert.Contains("<sprite name=\"Coin\"", label.Text);
    }

    /// <summary>A bare field: its hint label above a box that holds the placeholder and the text.</summary>
    private static (Node View, TextField Input, Box Frame, Label Hint) Extended()
    {
        // The hint starts inactive and without text, so a test that sees it shown or filled knows
        // the component under test did that.
        Label text = Kit.Body(), placeholder = Kit.Body("Amount").Tinted(Theme.Disabled), hint = Kit.Caption().Inactive();
        var frame = new Box(Theme.Card, Theme.FieldRadius);
        var input = new TextField(text, placeholder);
        return (Column(4, hint, Stack(placeholder, text).Padded(14, 0).High(Theme.ButtonHeight).With(frame, input)), input, frame, hint);
    }

    /// <summary>
    /// The least a view needs to answer for the current bet. The model is read from CurrentBet, so
    /// the two cannot disagree.
    /// </summary>
    private sealed class Betting : BaseDataContextView<IBetModel>, UI.Wagering.IBettingView
    {
        public IBetControls? CurrentBet { get; set; }

        public IBetModel? CurrentBetModel => CurrentBet;
    }
}
