/*
 * Checks how amounts of money are picked, typed, counted up and written. The picker tests collect
 * each reported value in one list and compare it whole, where -1 stands for nothing picked, so a
 * missing or repeated report fails too. The balance and purse tests set the user's balance and
 * then advance time to look at the middle and the end of an animation. Tests that change the
 * current culture put it back in a finally block, so that a failure does not carry it into other
 * tests.
 */
using System.Globalization;

namespace Palomir.Scripts.Tests.Components;

public sealed class MoneyTests : WidgetStage
{
    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class for every one.
    /// </summary>
    private readonly List<decimal> _picked = [];

    [Fact]
    public void ADepositAmountCanBeChangedAndTakenBack()
    {
        var picker = DepositPicker();

        Ui.Tap("$20");
        Ui.Tap("$50");
        Ui.Tap("$50");
        Ui.Tap("$100");
        picker.Deselect();

        // The second tap on $50 takes it back, which reports -1. Changing from 20 to 50 reports no
        // -1 in between.
        Assert.Equal([20, 50, -1, 100, -1], _picked);
        Assert.DoesNotContain(Ui.All<AmountCard>(), chip => chip.IsSelected);
    }

    /// <summary>
    /// Amounts outside 10 to 2500 move to the nearer limit, and a lone point counts as too little.
    /// Halves of a cent go to the even cent: 12.345 becomes 12.34 and 12.355 becomes 12.36.
    /// </summary>
    [Theory]
    [InlineData("5", "10")]
    [InlineData("3000", "2500")]
    [InlineData("12.345", "12.34")]
    [InlineData("12.355", "12.36")]
    [InlineData("12.5", "12.5")]
    [InlineData(".", "10")]
    public void AnOwnAmountIsHeldToTheLimitsAndToCents(string typed, string amount)
    {
        var picker = DepositPicker();

        Ui.Tap("Other");
        Ui.Type(typed);
        // Typing alone picks nothing, so the value stays empty until Enter.
        Assert.Equal(AmountControl.VALUE_NONE, picker.Value);
        Ui.Press(Key.Enter);
        Ui.Settle();

        Assert.Equal([Money(amount)], _picked);
        Assert.Contains($"${amount}", Ui.Texts);
        // A range of 0 means that all the chips still fit without scrolling after the own amount
        // has been written on one.
        Assert.Equal(0, picker.Node.GetInChildren<ScrollView>()!.Range);
    }

    [Fact]
    public void AnOwnAmountIsTypedAndShownInTheUsersCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            var picker = DepositPicker();
            Ui.Tap("Other");
            // The point is no separator in this culture and a second comma is one too many. Both
            // are dropped, which leaves 12,5.
            Ui.Type("12.,5,");
            Ui.Press(Key.Enter);
            Ui.Settle();
            Assert.Equal([12.5m], _picked);

            Ui.Tap("$12,5");
            Assert.Equal("12,5", picker.Node.GetInChildren<TextField>()!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AnOwnAmountCountsOnlyOnceConfirmedAndGivesWayToAChip()
    {
        var picker = DepositPicker();
        Ui.Tap("$20");

        // Four ways to leave the field: the first button, Escape and a tap beside it drop the
        // amount, and only the second button confirms it. Of the four typed amounts just 80 is
        // therefore reported.
        Edit("77", () => Ui.Tap(EditButtons()[0]));
        Edit("78", () => Ui.Press(Key.Escape));
        Edit("79", () => Ui.TapAt(Scene.Root.Rect.Center));
        Edit("80", () => Ui.Tap(EditButtons()[1]));
        Assert.Single(Ui.All<AmountCard>(), chip => chip.IsSelected);
        Ui.Tap("$50");

        Assert.Equal([20, 80, 50], _picked);
        // Picking a chip clears the own amount, so its card reads "Other" again.
        Assert.Equal((true, false), (Ui.Sees("Other"), Ui.Sees("$80")));

        Button[] EditButtons() => [.. picker.Node.GetInChildren<TextField>()!.Node.GetAllInChildren<Button>()];

        void Edit(string text, Action leave)
        {
            Ui.Tap("Other");
            Ui.Type(text);
            Ui.Settle();
            leave();
            Ui.Settle();
        }
    }

    [Fact]
    public void ABetAmountShowsCentsAndStaysChosen()
    {
        Enter();
        var race = OpenRace();
        var bet = race.BetList.CreateNewBet(EBetType.Money);
        // A strategy that starts below one dollar makes sure that the amount has cents to show.
        bet.SelectedStrategy = race.AvailableStrategies.First(strategy => strategy.MinAmount < 1);
        decimal least = bet.SelectedStrategy!.RecommendedAmmounts[0];
        var picker = Kit.BetAmountPicker();
        Show(picker);
        picker.ValueChangedEvent += _picked.Add;

        picker.Initialize(bet);
        Ui.Tap($"${least:0.00}");
        // Initializing again with the same bet must keep the choice. The second tap and Deselect
        // do not take it back either, unlike with a deposit, so only one report is made.
        picker.Initialize(bet);
        Ui.Tap($"${least:0.00}");
        picker.Deselect();

        Assert.Equal([least], _picked);
        Assert.Equal(least, picker.Value);
    }

    [Fact]
    public void AnAmountThatIsNoLongerOfferedIsNoLongerPicked()
    {
        var picker = DepositPicker();
        Ui.Tap("$100");

        // Neither 12.5 nor 25 is the 100 picked before, so the picker reports -1 by itself.
        picker.WithdrawInitialize(5, 50, [12.5m, 25]);

        Assert.Equal([100, -1], _picked);
        Ui.See("$12.50");
    }

    [Fact]
    public void APickerWithoutAmountsOfItsOwnIgnoresADepositAndTakesAWithdrawalsPrices()
    {
        var picker = Kit.FundsAmountPicker(hasCustomAmount: true);
        Show(picker);

        // With no amounts given at creation a deposit has nothing to offer, not even the own
        // amount. The withdrawal below brings its own prices.
        picker.FundingInitialize(10, 2500);
        Ui.Settle();
        Assert.Equal((false, 0), (Ui.Sees("Other"), Ui.All<AmountCard>().Count(chip => chip is not CustomAmountCard)));

        picker.WithdrawInitialize(5, 50, [25]);
        Ui.Settle();
        Assert.Equal((true, true), (Ui.Sees("Other"), Ui.Sees("$25")));
    }

    [Fact]
    public void ABalanceAppearsAtOnceAndCountsToTheExactNewestAmount()
    {
        Enter();
        var label = Kit.Title();
        var balance = Kit.Balance(label, CurrencyType.Cache).Inactive();
        Show(balance);
        // The first amount shows at once on activation instead of being counted up from zero.
        balance.SetActive(true);
        Assert.Equal("$250.00", label.Text);

        SetBalance("123456.78");
        Ui.Advance(1);
        // Halfway through, the value must be strictly on its way, neither still at 250 nor already
        // at the end.
        Assert.InRange(balance.CurrentValue, 251, 123_456);
        Ui.Advance(1.1f);
        Assert.Equal("$123,456.78", label.Text);

        balance.SetValue(-1_000_000);
        Ui.Advance(1);
        // Arrives while the count to the former amount is still running. The newer amount has to
        // win, without a remainder of the old count.
        balance.SetValue(30);
        Ui.Advance(2);
        Assert.Equal("$30.00", label.Text);

        balance.SetCurrencyType((CurrencyType)9);
        Ui.Advance(2);
        Assert.Equal("$30.00", label.Text);
    }

    [Fact]
    public void ABalanceIsWrittenInTheUsersOwnNumbers()
    {
        Enter();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            var label = Kit.Title();
            Show(Kit.Balance(label, CurrencyType.Cache));
            Assert.Equal("$250,00", label.Text);

            SetBalance("1234.5");
            Ui.Advance(2.1f);
            Assert.Equal("$1.234,50", label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Five dollars still count as low and one cent more does not.
    /// </summary>
    [Theory]
    [InlineData("5", true)]
    [InlineData("5.01", false)]
    public void ThePurseRipplesFiveSecondsAfterItShowsWhenMoneyIsLowAndLeavesItsHalosAtRest(string money, bool ripples)
    {
        Enter();
        SetBalance(money);
        Ui.Settle();
        var purse = Kit.Purse(CurrencyType.Cache, out _).Inactive();
        // The order of the children is the order of drawing: the outer halo, the inner halo and
        // then the face over both.
        Box outer = purse.Children[0].Get<Box>()!, inner = purse.Children[1].Get<Box>()!, face = purse.Children[2].Get<Box>()!;
        Show(purse);
        purse.SetActive(true);
        Ui.Step();
        // At rest the halos are a twentieth of the purse's height smaller than it, hidden behind the face.
        var atRest = (BackgroundResizeAnimationComponent.SecondaryRestColor, BackgroundResizeAnimationComponent.TernaryRestColor,
            purse.Height * 0.95f);
        Assert.Equal(atRest, (inner.Color, outer.Color, outer.Node.Height));

        // Just short of five seconds nothing may have moved. The next 0.45 seconds pass that mark
        // and catch the ripple under way, with the face shrunk and the outer halo larger than the
        // purse.
        Ui.Advance(4.75f);
        Assert.Equal(purse.Height, face.Node.Height);
        Ui.Advance(0.45f);
        Assert.Equal((ripples, ripples), (face.Node.Height < purse.Height - 1, outer.Node.Height > purse.Height));

        // The ripple is over by now, and with enough money there was none, so both cases must end
        // in the same state of rest.
        Ui.Advance(1);
        Assert.Equal(atRest, (inner.Color, outer.Color, inner.Node.Height));
        Assert.Equal(purse.Height, face.Node.Height);
    }

    private AmountControl DepositPicker()
    {
        var picker = Kit.FundsAmountPicker(hasCustomAmount: true, 20, 50, 100);
        Show(picker);
        picker.FundingInitialize(10, 2500);
        // Listens only after the picker has its limits, so nothing reported while setting it up
        // gets into the list.
        picker.ValueChangedEvent += _picked.Add;
        return picker;
    }
}
