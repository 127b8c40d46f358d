/*
 * Walks the password recovery flow in the UI against the sandbox server, for an account that needs
 * only its address and for one that must also give a date of birth. The constructor opens the
 * recovery form from the login screen, so a test can begin with AskFor. ResetAndLogIn finishes
 * both routes and needs a code to have been mailed by then, since it reads the latest one from the
 * sandbox.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Tests.Entry;

public sealed class PasswordRecoveryTests : EntryTest
{
    public PasswordRecoveryTests()
    {
        OpenLogin();
        Driver.Tap("Forgot your password?");
    }

    [Fact]
    public void AFreeAccountNeedsOnlyItsAddress()
    {
        AskFor("nobody@example.test");
        Dismiss("can't find an account");
        Driver.Sandbox.Fail("getAccountType");
        AskFor(DemoAccounts.Free);
        // The unknown address made the first call, so the count is 2 once the refused one has
        // arrived. Settling afterwards gives a dialog time to appear before its absence is
        // checked.
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("getAccountType").Count == 2, what: "the refused question");
        Driver.Settle();
        Assert.Null(UIManager.DialogManager.CurrentView);
        Assert.Empty(Driver.Sandbox.CallsTo("resetPasswordForGuest"));
        Driver.Sandbox.Fail("resetPasswordForGuest");
        AskFor(DemoAccounts.Free);
        Dismiss(AnyFailure);

        Driver.Tap("Continue");
        Driver.Tap("Set new password");
        Driver.See("Enter all six digits");
        Driver.See("doesn't meet the rules");
        Driver.Capture("PasswordResetValidationScreen");
        ResetAndLogIn(DemoAccounts.Free);
    }

    [Fact]
    public void AVerifiedAccountAlsoNeedsItsDateOfBirth()
    {
        AskFor(DemoAccounts.Verified);
        Driver.Tap("Send code");
        Dismiss("Please fill in the marked fields");
        // Each pair spoils one part: a day of 0, a year of 0000, a year of two digits. The empty
        // call list after the loop shows that the app stops them all itself.
        foreach (var (day, year) in new[] { ("0", "1985"), ("12", "0000"), ("12", "85") })
        {
            FillDate(day, year);
            Driver.Tap("Send code");
            Dismiss("That date of birth isn't valid");
        }

        Assert.Empty(Driver.Sandbox.CallsTo("resetpassword"));
        Driver.Tap("January");
        Driver.Tap("April");
        FillDate("12", "1985");
        Driver.Capture("RecoverPasswordScreen");
        Driver.Tap("Send code");
        ResetAndLogIn(DemoAccounts.Verified);
    }

    /// <summary>
    /// Both rows enter 31 February. 1984 is a leap year, so the day becomes 29; 1985 is not, so it
    /// becomes 28.
    /// </summary>
    [Theory]
    [InlineData("1984", "29")]
    [InlineData("1985", "28")]
    public void TheDayIsKeptWithinItsMonthOnceTheYearIsComplete(string year, string day)
    {
        AskFor(DemoAccounts.Verified);
        Driver.Tap("January");
        Driver.Tap("February");
        FillDate("31", year);
        Driver.Tap("Send code");

        var sent = Driver.Sandbox.LastCall("resetpassword").Json["reset_password"]!;
        // The month goes out as a number without a leading zero, so February is "2".
        Assert.Equal((day, "2", year), ((string)sent["day"]!, (string)sent["month"]!, (string)sent["year"]!));
    }

    private void AskFor(string email)
    {
        Driver.Fill("E-mail", email);
        Driver.Tap("Continue");
    }

    private void FillDate(string day, string year)
    {
        Driver.Fill("Day", day);
        Driver.Fill("Year", year);
    }

    private void ResetAndLogIn(string email)
    {
        Reach<PasswordResetValidationScreen>();
        Driver.Fill("Code", Driver.Sandbox.LastMailedCode);
        Driver.Fill("New password", NewPassword);
        Driver.Tap("Set new password");
        Driver.Tap("Back to log in");
        Driver.Fill("Password", NewPassword);
        Driver.Tap("Log in");
        ExpectLoggedInAs(email);
    }
}
