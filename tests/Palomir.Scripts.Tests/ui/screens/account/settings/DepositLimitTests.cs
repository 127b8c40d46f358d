/*
 * Checks the responsible gaming screen and the weekly deposit limit form, from the typed amount
 * through the button states to the request and the stored limit. The constructor opens the first
 * screen for every test, and a test then opens the limit form itself, so that a scripted answer
 * can be put in place before the form loads. Set types an amount and sends it, while IsLit reads
 * whether a button can be used.
 */
namespace Palomir.Scripts.Tests.Settings;

public sealed class DepositLimitTests : SettingsTest
{
    public DepositLimitTests() => Open("Responsible gaming");

    [Fact]
    public void ThePolicyStatementIsTheOneInTheHelpTexts()
    {
        Driver.Capture("ResponsibleGamingScreen");
        Driver.Tap("Policy statement");
        Driver.See("Betting should be fun");
        Driver.Capture("PolicyStatementScreen");
    }

    [Fact]
    public void ALimitIsSetAndItsRemovalIsPending()
    {
        Driver.Tap("Weekly deposit limit");
        Driver.See("No limit");
        Assert.False(IsLit("Remove limit"));
        Driver.Capture("WeeklyDepositLimitScreen.none");

        Set("500");
        // The button lights up only when the answer has made 500 the current limit, so this waits
        // instead of asserting.
        Driver.WaitUntil(() => IsLit("Remove limit"));
        Driver.Sandbox.ExpectBody("setDepositLimit", """{"deposit_limit_amount":"500"}""");
        Driver.Tap(Beside<TextField>("New limit"));
        // Enter ends the editing, and the amount is judged again: it now equals the limit in
        // force, so there is nothing to set.
        Driver.Press(Key.Enter);
        Driver.Capture("WeeklyDepositLimitScreen");
        Assert.Equal(2, Driver.Texts.Count(text => text == "$500"));
        Assert.False(IsLit("Set limit"));

        Driver.Tap("Remove limit");
        Driver.See("Requested change");
        Driver.Capture("WeeklyDepositLimitScreen.pending");
        Assert.Superset(new HashSet<string> { "No limit", "Pending" }, Driver.Texts.ToHashSet());
        // While the removal is pending it cannot be asked for twice, but a new limit can still be
        // set.
        Assert.Equal((true, false), (IsLit("Set limit"), IsLit("Remove limit")));
    }

    /// <summary>
    /// Both bounds belong to the range: 10 and 1000000 are sent, 9 and 1000001 are refused. The
    /// letter in 5o0 does not stop that amount from being sent.
    /// </summary>
    [Theory]
    [InlineData("9", false)]
    [InlineData("10", true)]
    [InlineData("1000000", true)]
    [InlineData("1000001", false)]
    [InlineData("5o0", true)]
    public void OnlyAnAmountInRangeIsSent(string amount, bool isSent)
    {
        Driver.Tap("Weekly deposit limit");
        Set(amount);
        // A refused amount sends no request that could be waited for, so the app is left to settle
        // before the checks.
        Driver.Settle();
        Assert.Equal(isSent, Driver.Sandbox.CallsTo("setDepositLimit").Any());
        Assert.Equal(!isSent, UIManager.DialogManager.CurrentView is ErrorDialog);
        Assert.Equal(!isSent, Driver.Sees("from $10 to $1,000,000"));
    }

    [Fact]
    public void ARefusedLimitSaysNothingAndCanBeSentAgain()
    {
        Driver.Tap("Weekly deposit limit");
        Driver.Sandbox.Fail("setDepositLimit");
        Set("200");
        Driver.WaitUntil(() => !App.Model.Funding.DepositLimits.SetDepositLimitRequestEntity.IsExecuting);
        ExpectNoMessage();
        Assert.False(Beside<WebLoadingButton>("Set limit").IsLoading);
        // The amount is not typed again, so reaching 200 shows that the field kept it through the
        // refusal.
        Driver.Tap("Set limit");
        Driver.WaitUntil(() => App.Model.Funding.DepositLimits.CurrentDepositLimit == 200);
    }

    [Fact]
    public void AFractionalLimitShowsAndComparesAsWholeDollars()
    {
        Driver.Sandbox.Garble("getDepositLimit", """
            {"user_limit_info":{"current_deposit_limit":"250.75","current_limit_date":"Mar 3, 2026",
            "pending_deposit_limit":"0","pending_limit_date":" "}}
            """);
        Driver.Tap("Weekly deposit limit");
        // The cents are cut off, not rounded: 250.75 shows as $250. Comparison uses the same whole
        // dollars, so 250 counts as unchanged and 251 as new.
        Driver.See("$250");
        Assert.Superset(new HashSet<string> { "Mar 3, 2026", "In force" }, Driver.Texts.ToHashSet());
        Driver.Fill("New limit", "250");
        Driver.Press(Key.Tab);
        Assert.False(IsLit("Set limit"));
        Driver.Fill("New limit", "251");
        Driver.Press(Key.Tab);
        Assert.True(IsLit("Set limit"));
    }

    [Fact]
    public void TabLeavesTheOnlyFieldAndTidiesItsAmount()
    {
        Driver.Tap("Weekly deposit limit");
        Driver.Fill("New limit", "250");

        Driver.Press(Key.Tab);

        var field = Beside<TextField>("New limit");
        Assert.Equal(("$250", false), (field.Text, field.IsFocused));
    }

    [Fact]
    public void ATidiedAmountThatIsEditedKeepsTheNewAmount()
    {
        Driver.Tap("Weekly deposit limit");
        Driver.Fill("New limit", "500");
        Driver.Press(Key.Tab);
        var field = Beside<TextField>("New limit");

        Driver.Tap(field);
        Driver.Press(Key.End);
        // Three presses take away the digits of 500 one by one, so the tidied text is edited in
        // place rather than replaced as a whole by Fill.
        for (int digit = 0; digit < 3; digit++)
            Driver.Press(Key.Backspace);
        Driver.Type("600");
        Driver.Press(Key.Tab);

        Assert.Equal("$600", field.Text);
        Driver.Tap("Set limit");
        Driver.WaitUntil(() => App.Model.Funding.DepositLimits.CurrentDepositLimit == 600);
    }

    [Fact]
    public void TheSetButtonJudgesTheAmountWhenItsEditingEnds()
    {
        Driver.Tap("Weekly deposit limit");
        Driver.See("No limit");

        Driver.Fill("New limit", "300");
        Assert.False(IsLit("Set limit"));
        Driver.Press(Key.Tab);
        Assert.True(IsLit("Set limit"));

        Driver.Fill("New limit", "0");
        // The verdict on 300 stands while 0 is being typed; only leaving the field turns the
        // button off.
        Assert.True(IsLit("Set limit"));
        Driver.Press(Key.Tab);
        Assert.False(IsLit("Set limit"));
    }

    private bool IsLit(string caption) => Beside<WebLoadingButton>(caption).Interactable;

    private void Set(string amount)
    {
        Driver.Fill("New limit", amount);
        // No Tab comes between typing and tapping, so the tap itself has to end the editing.
        Driver.Tap("Set limit");
    }
}
