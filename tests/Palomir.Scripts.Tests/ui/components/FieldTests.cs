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
        Ui.Fill("Amount", "1x2");

        Assert.Equal(("12", EInputFieldState.Default, "Amount"), (field.Text, field.State, InputTitlePanel.Instance!.Title));
        Assert.Equal((false, true), (Ui.Sees("At least"), Ui.Sees("$")));
    }

    [Fact]
    public void AStateSetBeforeTheFirstFrameHolds()
    {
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
        submit.Clicked += () => submit.SetLoading(++sent > 0);
        Open(Frames.Form("Form", null, [first, second], submit));

        Ui.Fill("First", "a");
        Ui.Press(Key.Enter);
        Ui.Type("b");
        Ui.Press(Key.Enter);
        Ui.Tap("Sending");
        Ui.Tap(second.InputField);
        Ui.Press(Key.Enter);
        Assert.Equal(("a", "b", 1), (first.Text, second.Text, sent));

        submit.SetLoading(false);
        Ui.Tap("Send");
        Assert.Equal(2, sent);
    }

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

        Assert.Equal(
            (litCells, isValid), (meter.Node.GetAllInChildren<Box>().Count(cell => cell.Color == Theme.Green), meter.IsValid));
        Assert.StartsWith(verdict, meter.Node.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void APinShowsOnlyWhileTheEyeIsHeldAndNeverItsOldDigits()
    {
        var field = Kit.PinField("PIN", "Four digits");
        Show(field);
        Assert.Null(field.Node.GetInChildren<PasswordShowButton>());

        Ui.Fill("PIN", "12a345");
        Hold(Ui.Find<PasswordShowButton>(), () => Assert.Equal("1234", Digits()));
        Assert.Equal(("", true), (Digits(), field.InputField.IsMasked));

        Ui.Host.Clipboard.Text = "9876";
        Ui.Press(Key.A, KeyModifiers.Control);
        Ui.Press(Key.V, KeyModifiers.Control);
        Hold(Ui.Find<PasswordShowButton>(), () => Assert.Equal("9876", Digits()));

        Ui.Press(Key.Backspace);
        Assert.Equal(3, Ui.All<PinPlaceholderGraphicComponent>().Count);

        var eye = new Picture(Avatars.PictureOf("1")).Sized(44);
        field.Node.Parent!.Containing(
            eye.With(new RevealPinInputComponent(Ui.Find<PinPlaceholderComponent>(), eye, eye.Image!, eye.Image!)));
        Ui.Settle();
        Hold(eye, () => Assert.Equal("987", Digits()));
        Assert.Equal("", Digits());

        string Digits() =>
            string.Concat(Ui.VisibleLabels.Where(label => label.Node.IsWithin(field.InputField)).Select(label => label.Text));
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
        Ui.Press(Key.D9);
        Ui.Tap("1");
        Assert.True(keypad.IsCompleted);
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
        control.Set(false, silent: true);
        control.Interactable = false;
        Ui.Tap(control);
        Ui.Settle();

        Assert.Equal([true], reported);
        Assert.Equal((false, Theme.Line), (control.IsOn, control.Node.GetInChildren<Box>()!.Color));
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
    }

    [Fact]
    public void TheCurrencyTagFollowsTheBetAndIsADollarWithoutOne()
    {
        var view = new Betting();
        var label = Text("Min <Current>2");
        Show(Column(label).With(view), Text("Max <Current>9"));
        Assert.True(Ui.Sees("Min $2") && Ui.Sees("Max $9"));

        view.CurrentBet = OpenRace().BetList.CreateNewBet(EBetType.Coins);
        label.Localized().SetText();
        Assert.Contains("<sprite name=\"Coin\"", label.Text);
    }

    private sealed class Betting : BaseDataContextView<IBetModel>, UI.Wagering.IBettingView
    {
        public IBetControls? CurrentBet { get; set; }

        public IBetModel? CurrentBetModel => CurrentBet;
    }
}
