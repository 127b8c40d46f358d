/*
 * Checks the signed-in user's model: PIN, balance, preferences, device code, and what a log-out or
 * a change of account leaves behind. Each test logs in through AppDriver, shapes the server's
 * answers with Delay, Fail or Garble, and then compares the model with the calls the sandbox
 * recorded. Time moves only when a test advances the driver, so the counts of calls depend on the
 * order of the steps. Several tests take such a count first and assert the difference, because the
 * login makes calls of its own.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class UserTests
{
    private const string Balance = "accountBalance";

    private static UserModel User => App.Model.User;

    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    [Fact]
    public void AMessageWaitsUntilThePinHasBeenGiven()
    {
        using var app = new AppDriver();
        app.LogIn();
        App.Services.Navigation.Funding.OpenPinScreen();

        // The dialog is requested while the PIN screen is open, so it has to be held back and then
        // shown without a second request.
        App.Services.Navigation.OpenInfoDialog("Well played", isError: false);
        app.Settle();
        Assert.False(app.Sees("Well played"));

        User.ValidatePin.SendRequest(DemoAccounts.Pin);
        app.See("Well played");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABurstOfSoftRefreshesCostsOneRequest(bool refreshMeanwhile)
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Advance(1.5f);
        var before = app.Sandbox.CallsTo(Balance).Count;

        // The calls come 0.2 seconds apart and none has reached the server after 0.6 seconds. Two
        // seconds later there is exactly one request for all three.
        for (var call = 0; call < 3; call++)
        {
            User.Balance.UpdateBalanceAvoidExcessiveCalls();
            app.Advance(0.2f);
        }

        Assert.Equal(before, app.Sandbox.CallsTo(Balance).Count);
        // A direct refresh takes the place of the soft one still waiting, so the total rises by
        // one and not by two.
        if (refreshMeanwhile)
            User.Balance.UpdateFromNetwork();
        app.Advance(2);
        Assert.Equal(before + 1, app.Sandbox.CallsTo(Balance).Count);
    }

    [Fact]
    public void AnAnswerWithoutMoneyStillGivesTheCoins()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The answer holds only the coin part. Both money amounts must then read as zero, and the
        // coins must still be taken over.
        app.Sandbox.Garble(Balance, """{"coinResult":{"coin":{"balance":12.5}}}""");

        app.Succeed(User.Balance.UpdateFromNetworkAwaitable());

        Assert.Equal((0, 0, 12.5m), (User.Balance.MoneyAmount, User.Balance.WithdrawalMoneyAmount, User.Balance.CoinsAmount));
    }

    [Fact]
    public void TheBalanceWaitsForThePinAndReloadsOnceItIsGiven()
    {
        using var app = new AppDriver();
        app.Sandbox.Control("demand-pin", new { email = DemoAccounts.Verified });
        app.Authenticate();
        Assert.True(User.IsPinRequested);
        var before = app.Sandbox.CallsTo(Balance).Count;
        // Coming back from a short absence must not load the balance either while the PIN is
        // outstanding.
        app.Suspend(TimeSpan.FromSeconds(5));
        Assert.Equal(before, app.Sandbox.CallsTo(Balance).Count);

        app.Succeed(User.ValidatePin.SendRequestAwaitable(DemoAccounts.Pin));

        // The balance is loaded by a request of its own after the PIN is accepted, so the test has
        // to wait for it beyond the awaited validation.
        app.WaitUntil(() => User.Balance.MoneyAmount == 250);
        Assert.True(User.PinValidated);
        Assert.Equal(
            ["device_id", "user_id", "app_ver", "user_pin"],
            app.Sandbox.LastCall("validatePin").Json.AsObject().Select(pair => pair.Key));
    }

    [Fact]
    public void AValidatedPinRefreshesTheBalanceEvenWithARefreshOnItsWay()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The long delay leaves the first refresh unanswered while the PIN is validated. The count
        // is taken after Step has sent that refresh, so the one further call can only be the one
        // the PIN causes.
        app.Sandbox.Delay(Balance, 5);
        User.Balance.UpdateFromNetwork();
        app.Step();
        var before = app.Sandbox.CallsTo(Balance).Count;

        app.Succeed(User.ValidatePin.SendRequestAwaitable(DemoAccounts.Pin));
        app.Advance(1);

        Assert.Equal(before + 1, app.Sandbox.CallsTo(Balance).Count);
    }

    [Fact]
    public void SettingsChangeOnlyWhenTheServerAccepts()
    {
        using var app = new AppDriver();
        app.LogIn();
        var settings = App.Model.Preferences;
        // The failure applies to one call: the same request succeeds right after it without any
        // reset.
        app.Sandbox.Fail("setIsPinRequested");
        app.Await(settings.SetPinOnStartRequest.SendRequestAwaitable(true));
        Assert.False(settings.RequestPinOnStart);

        app.Succeed(settings.SetPinOnStartRequest.SendRequestAwaitable(true));
        app.Succeed(settings.SetMarketingEnabledRequest.SendRequestAwaitable(true));
        app.Succeed(settings.NoificationPreferences.SetRequest.SendRequestAwaitable(new("BetResults", false)));

        // The three bodies differ in form. The first two nest a JSON boolean in an object of their
        // own, while the notification status travels as the text "false".
        app.Sandbox.ExpectBody("setIsPinRequested", """{"requiredPIN_preference":{"isRequiredPIN":true}}""");
        app.Sandbox.ExpectBody("setMarketingPreference", """{"marketing_preference":{"isMarketing":true}}""");
        app.Sandbox.ExpectBody("notificationPreference", """{"bucket_name":"BetResults","status":"false"}""");
        // Logging out and in again before reading shows that the choices come back from the
        // server.
        app.LogOut();
        app.Authenticate();
        app.Succeed(settings.NoificationPreferences.UpdateFromNetworkAwaitable());
        Assert.True(settings.RequestPinOnStart && settings.IsMarketingPromoOffersEmailAllowed);
        Assert.Equal(
            (false, true), (settings.NoificationPreferences["BetResults"], settings.NoificationPreferences["Promotions"]));

        // An answer that leaves a bucket out does not forget it.
        app.Sandbox.Garble("notificationPreference", """{"bucketList":{"Promotions":false}}""");
        app.Succeed(settings.NoificationPreferences.UpdateFromNetworkAwaitable());
        Assert.Equal(
            (false, false), (settings.NoificationPreferences["BetResults"], settings.NoificationPreferences["Promotions"]));
    }

    [Fact]
    public void ADeviceCodeIsValidForItsMinutes()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Succeed(User.Transfer.UpdateFromNetworkAwaitable());
        Assert.InRange(User.Transfer.ValidUntil - App.Services.AppManagement.Now, TimeSpan.FromMinutes(1), TimeSpan.FromHours(1));
        Assert.NotEmpty(User.Transfer.Code!);
        // The JSON indexer gives null for a property that is absent, so this passes when the
        // request carries no user_info.
        Assert.Null(app.Sandbox.LastCall("getdevicecode").Json["user_info"]);
    }

    /// <summary>
    /// All three texts mean 10:00 UTC: one without a zone, which is taken as UTC, one marked as
    /// UTC, and 12:00 at two hours ahead. Fifteen minutes more gives 10:15.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01T10:00:00")]
    [InlineData("2024-05-01T10:00:00Z")]
    [InlineData("2024-05-01T12:00:00+02:00")]
    public void ADeviceCodeMadeAtTenForFifteenMinutesIsValidUntilQuarterPast(string generated)
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Sandbox.Garble(
            "getdevicecode", $$"""{"deviceCode":"K7Q2","generatedTimeUTC":"{{generated}}","expirationInMinutes":15}""");

        app.Succeed(User.Transfer.UpdateFromNetworkAwaitable());

        var quarterPast = new DateTime(2024, 5, 1, 10, 15, 0, DateTimeKind.Utc);
        // DateTime equality compares the ticks and not the Kind, so this proves the clock reading
        // but not that the value is marked as UTC.
        Assert.Equal(("K7Q2", quarterPast), (User.Transfer.Code, User.Transfer.ValidUntil));
    }

    [Fact]
    public void AnyLogOutEmptiesTheProfileEvenWithAnswersOnTheirWayAndKeepsThePinState()
    {
        using var app = new AppDriver();
        app.LogIn();
        var (statement, buckets) = (App.Model.MoneyTransactionHistory, App.Model.Preferences.NoificationPreferences);
        // The PIN is stored in the model and sent in one expression, because the test later checks
        // that the stored copy outlives the log-out.
        app.Succeed(User.ValidatePin.SendRequestAwaitable(User.WageringUserPIN = DemoAccounts.Pin));
        INetworkUpdatableModel[] models = [User, User.Transfer, statement, buckets];
        // The first pass fills every model. The second leaves a request open for each, so that
        // answers can still arrive after the log-out.
        foreach (var model in models)
            app.Succeed(model.UpdateFromNetworkAwaitable());
        foreach (var model in models)
            model.UpdateFromNetwork();
        User.IsPinRequested = true;
        app.Succeed(Cache.SetField.SendRequestAwaitable(new("AvatarId", "7")));
        app.Succeed(Cache.SetField.SendRequestAwaitable(new("ProMode", "True")));
        // Both values are taken before the log-out, as they are the yardstick for what must stay
        // unchanged.
        var community = User.CommunityToken;
        var withdrawable = User.Balance.WithdrawalMoneyAmount;

        App.Services.Login.ProcessUserLogout(cleanRefreshToken: false);
        // This gives late answers time to arrive; none of them may fill the emptied profile again.
        app.Advance(1);

        Assert.Equal((false, "", false, false), (User.IsInitialized, User.Email, User.RegisteredKyc, User.IsEmailVerified));
        // The avatar and the mode come from cached fields, which the log-out does not clear.
        Assert.Equal(("7", true), (User.AvatarId, User.IsProMode));
        Assert.Equal(
            (true, true, DemoAccounts.Pin, community, true),
            (User.IsPinRequested, User.PinValidated, User.WageringUserPIN, User.CommunityToken, User.Transfer.Code is not null));
        // The withdrawable amount is the one figure that waits for the next answer.
        Assert.NotEqual(0, withdrawable);
        Assert.Equal(
            (0, withdrawable, 0, false),
            (User.Balance.MoneyAmount, User.Balance.WithdrawalMoneyAmount, User.Balance.CoinsAmount, User.Balance.IsLoaded));
        // The statement and the preferences stay for this account's return, and make way only for another account.
        Assert.NotEmpty(statement);
        Assert.NotEmpty(buckets);
    }

    [Fact]
    public void AfterALongAbsenceANewAccountCanStillHaveItsCodeMailed()
    {
        using var app = new AppDriver();
        app.LogIn();
        Assert.True(User.IsEmailVerified);

        // One second past the limit is enough to end the login. The account before it had a
        // verified email, and that must not stop the newcomer's code from being sent.
        app.Suspend(NetworkHelpers.ReloginTime + TimeSpan.FromSeconds(1));
        Assert.False(App.Model.AuthToken.LoggedIn);
        const string Email = "newcomer@example.test";
        app.Await(new SendEmailVerificationCodeGuestRequestEntity().SendRequestAwaitable(new(Email, Email)));

        Assert.Single(app.Sandbox.CallsTo("sendActivationVerificationCodeForGuest"));
    }

    /// <summary>
    /// The first row returns with the account that made the choices and keeps them. The other two
    /// change to another account, once directly and once after a restart, and lose them.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.Verified, false, true)]
    [InlineData(DemoAccounts.Free, false, false)]
    [InlineData(DemoAccounts.Free, true, false)]
    public void ChoicesStayForTheSameAccountOnly(string next, bool restart, bool areKept)
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Succeed(Cache.SetField.SendRequestAwaitable(new("ProMode", "True")));
        app.Succeed(User.ValidatePin.SendRequestAwaitable(DemoAccounts.Pin));
        Cache["NOTIFY_RACE_4_LAR_today"] = "12";
        app.Succeed(App.Model.Preferences.NoificationPreferences.UpdateFromNetworkAwaitable());
        app.LogOut();
        // This failed login names the other account. If it counted as a change of account, the
        // first row would lose its choices here.
        Assert.Throws<DriverException>(() => app.LogIn(DemoAccounts.Free, "a failed attempt changes nobody"));
        if (restart)
            app.Restart();

        app.LogIn(next);

        Assert.Equal((areKept, areKept), (User.IsProMode, Cache.ContainsKey("ProMode")));
        Assert.Equal(areKept, User.PinValidated);
        // The race entry is checked in one direction only: it must be gone for another account,
        // and nothing is asserted about it when the same account returns.
        Assert.True(areKept || !Cache.ContainsKey("NOTIFY_RACE_4_LAR_today"));
        Assert.Equal(areKept, App.Model.Preferences.NoificationPreferences.Count > 0);
    }
}
