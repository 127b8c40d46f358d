/*
 * Checks when the app asks for the user's status, when it asks again, and what the answer changes:
 * the dialogs shown, the cached sign-up block, the silent device login and the balance. Failures
 * meant for the first request are planted through beforeLaunch, because the app asks by itself
 * soon after it starts. Most other tests wait for NO_ACCOUNT or log in first, so that this opening
 * request does not disturb their counts.
 */
using System.Reflection;
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class StatusTests
{
    private const string Status = "getUserStatus";

    [Fact]
    public void TheStatusIsAskedForASecondAfterTheStartUntilItComes()
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail(Status, times: 2));

        app.Advance(0.9f);
        Assert.Empty(app.Sandbox.CallsTo(Status));
        app.Advance(5);

        // Two planted failures and the attempt that succeeds make three calls.
        Assert.Equal(3, app.Sandbox.CallsTo(Status).Count);
        app.Sandbox.ExpectBody(Status, """{"email":"test-device"}""");
        Assert.True(App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
    }

    /// <summary>
    /// A refusal with one of these codes is final, so a single call is expected after four seconds.
    /// Blocking the sign-up and showing a dialog are independent: 99001 blocks without a dialog,
    /// and 00900 shows one without blocking.
    /// </summary>
    [Theory]
    [InlineData("00900", "", "NewVersionDialog")]
    [InlineData("00990", "", null)]
    [InlineData("00991", "", null)]
    [InlineData("99001", "TRUE", null)]
    [InlineData("99002", "TRUE", "InfoDialog")]
    [InlineData("99003", "TRUE", "AppTerminationDialog")]
    public void ARefusalRoutesTheAppAndIsNotRepeated(string code, string signupBlocked, string? dialog)
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail(Status, code));

        app.Advance(4);

        Assert.Single(app.Sandbox.CallsTo(Status));
        Assert.Equal(signupBlocked, App.Services.UserCache.Model["IsSignupBlocked"]);
        Assert.Equal(dialog is null ? [] : [dialog], app.All<IDialog>().Select(shown => shown.GetType().Name));
    }

    [Fact]
    public void AClosedSignUpIsOpenedAgainByTheNextFailedAttemptThatWillBeRetried()
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail(Status, "99002"));
        app.Advance(4);
        var cache = App.Services.UserCache.Model;
        Assert.Equal("TRUE", cache["IsSignupBlocked"]);
        // These failures carry no code, so they are retried. The first of them must already clear
        // the block.
        app.Sandbox.Fail(Status, times: 2);

        App.Services.Login.GetUserStatus();
        app.Advance(0.5f);
        // Half a second is enough for the new attempt but not for its retry: the refused call and
        // this one make 2. The second failure and the success then bring the total to 4.
        Assert.Equal((2, ""), (app.Sandbox.CallsTo(Status).Count, cache["IsSignupBlocked"]));
        app.Advance(3);

        Assert.Equal(4, app.Sandbox.CallsTo(Status).Count);
        Assert.True(App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        // A restart reads the cache again, which shows that the cleared value was stored and not
        // merely held in memory.
        app.Restart();
        Assert.Equal("", App.Services.UserCache.Model["IsSignupBlocked"]);
    }

    [Fact]
    public void AnOldGuestIsLoggedInSilentlyAndCanUpgrade()
    {
        using var app =
            new AppDriver(beforeLaunch: app => app.Sandbox.Control("old-guest", new { deviceId = app.Host.DeviceId }));
        App.Model.AuthToken.LogInEvent += () => Assert.Fail("The device login is silent.");

        app.WaitUntil(() => App.Model.AuthToken.LoggedIn);
        var credentials = new CredentialsInputModel { Email = "guest@palomir.test", Password = "Strong#13579" };
        app.Succeed(new UpgradeOldGuestRequestEntity().SendRequestAwaitable(credentials));

        Assert.Equal(
            "grant_type=password&username=test-device&password=tulvarektest-device&device_id=test-device"
            + "&check_password_strength=False",
            app.Sandbox.LastCall("oauth/token").Body);
        Assert.Single(app.Sandbox.CallsTo(Status));
        app.Sandbox.ExpectBody("upgradeOldGuest", """{"email":"guest@palomir.test","password":"Strong#13579"}""");
    }

    /// <summary>
    /// Neither name is a known status: "free" is not a full name, and "1" is a number that enum
    /// parsing would by default accept. Such an answer must leave the old status, raise neither
    /// event and, even with a retry delay of one second, not be asked for again.
    /// </summary>
    [Theory]
    [InlineData("free", 0)]
    [InlineData("1", 1)]
    public void AnUnknownStatusEndsTheRefreshWithoutAnEventEvenWhenRetriesWereAskedFor(string name, int delaySeconds)
    {
        using var app = new AppDriver();
        app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        var (status, calls) = (App.Model.UserStatus, app.Sandbox.CallsTo(Status).Count);
        status.UpdateFailedEvent += _ => Assert.Fail("It is not a failed attempt.");
        status.UpdateFinishedEvent += () => Assert.Fail("Nothing was applied.");
        app.Sandbox.Garble(Status, $$$"""{"user_status_info":{"status":"{{{name}}}"}}""");

        var result = app.Await(status.UpdateFromNetworkAwaitable(default, TimeSpan.FromSeconds(delaySeconds)));
        app.Advance(3);

        Assert.Equal(("Invalid data format: " + name, EUserStatus.NO_ACCOUNT), (result.Error?.Message, status.Status));
        Assert.Equal(calls + 1, app.Sandbox.CallsTo(Status).Count);
    }

    [Fact]
    public void ALogOutMakesTheStatusUndefinedBeforeAnyOtherHandlerRuns()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.LogOut();
        app.LogIn(DemoAccounts.Free);

        // An event declared without accessors has a private field of the same name, which holds
        // its handlers in the order they subscribed. The status must come first, so that later
        // handlers do not see the old one. The logins and log-outs above would expose a change in
        // that order.
        var handlers = typeof(LoginService)
            .GetField(nameof(LoginService.OnUserLogoutSuccess), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(App.Services.Login) as Action;

        Assert.Same(App.Model.UserStatus, handlers!.GetInvocationList()[0].Target);
    }

    [Fact]
    public void ALoginAsksOnceAndATokenRefreshAfterItIsRefusedWithoutARetry()
    {
        using var app = new AppDriver();
        app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        var calls = app.Sandbox.CallsTo(Status).Count;
        app.LogIn();
        Assert.Equal(calls + 1, app.Sandbox.CallsTo(Status).Count);
        var failures = new List<ErrorInfoModel>();
        // Subscribed after the login, so the list holds just what the token refresh causes: one
        // invalid-request error, with no further call to the server.
        App.Model.UserStatus.UpdateFailedEvent += failures.Add;

        app.Succeed(App.Model.AuthToken.LoginWithRefreshTokenRequest.SendRequestAwaitable());
        app.Advance(3);

        Assert.Equal(calls + 1, app.Sandbox.CallsTo(Status).Count);
        Assert.True(Assert.Single(failures).IsInvalidRequest);
        Assert.True(App.Model.UserStatus == EUserStatus.KYC_ACCOUNT);
    }

    [Fact]
    public void AStatusThatFailsAtTheLoginStillArrivesAndBringsTheMoney()
    {
        using var app = new AppDriver();
        app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        app.Sandbox.Fail(Status);

        app.LogIn();

        Assert.Equal((250, 1000), (App.Model.User.Balance.MoneyAmount, App.Model.User.Balance.CoinsAmount));
        var queries = app.Sandbox.CallsTo("accountBalance").Select(call => call.Address.Query).ToList();
        // While the status is unknown, the first balance request asks for coins alone. The last
        // one, sent without a requestType, is the one that brings the money as well.
        Assert.Equal("?forceCacheRefresh=True&requestType=COINS&withWithdrawalLimit=True", queries[0]);
        Assert.Equal("?forceCacheRefresh=True&withWithdrawalLimit=True", queries[^1]);
    }

    [Fact]
    public void TwoRefreshesAgainstASlowServerDoNotCancelEachOtherForEver()
    {
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Delay(Status, 3, times: 100));

        // The first refresh asks at one second. A second one begun more than a second later, while the first answer is
        // still on its way, is the case in which each one's next attempt would cancel the other's attempt in turn.
        app.Advance(2.5f);

        App.Services.Login.GetUserStatus();

        // Four seconds from here end 6.5 seconds after the start. A request sent at 1 second is
        // answered at 4 and one sent at 2.5 at 5.5, so the status arrives in time unless the
        // attempts keep cancelling each other.
        app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT, seconds: 4);
    }
}
