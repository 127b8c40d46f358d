/*
 * Tests who may log in, and what ends a login or restores it: passwords, tokens, activation codes,
 * provider identities and PINs. Tests mostly prove a rule by trying the refused request first and
 * the accepted one after it, on the same sandbox, so the refusal cannot be blamed on the setup.
 * Status, StatusOf and PasswordChange build the request bodies that several tests share. Mailed
 * codes are read back from the sandbox, so the request that sends one has to come first.
 */
using System.Text.Json.Nodes;
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

public sealed class LoginTests : IDisposable
{
    private const string NewPassword = "Another#1357";

    private readonly TestSandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void TheUserComesFromTheTokenAndNeverFromTheBody()
    {
        // The body names the verified account throughout. Without a token it gets nothing, and
        // with the free account's token the answer is still the free account.
        var claim = new { user_info = new { user_id = DemoAccounts.Verified } };
        Assert.Equal("invalid_token", _box.Post("/user/v2/getUser", claim).Refused());
        Assert.Equal("invalid_grant", _box.TryLogIn(DemoAccounts.Free, "Wrong#2468").Refused());

        _box.LogIn(DemoAccounts.Free);
        Assert.Equal(DemoAccounts.Free, $"{_box.Post("/user/v2/getUser", claim).Ok()["email"]}");
    }

    [Fact]
    public void AnAccessTokenOutlivesItsExpiryBrieflyAndARefreshTokenDiesWithTheLogOut()
    {
        var refreshToken = _box.LogIn(DemoAccounts.Verified);
        // The token is still accepted after 3610 seconds and refused after 3670, so its real end
        // must lie between the two.
        _box.Clock.Advance(TimeSpan.FromSeconds(3610));
        _box.Post("/user/v2/getUser").Ok();
        _box.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("invalid_token", _box.Post("/user/v2/getUser").Refused());

        // The refresh token still works after the access token has died. Logging out must then end
        // both the new access token and the refresh token.
        _box.Token = $"{_box.Refresh(refreshToken).Ok()["access_token"]}";
        _box.Post("/oauth/logout").Ok();
        Assert.Equal("invalid_token", _box.Post("/user/v2/getUser").Refused());
        Assert.Equal("invalid_grant", _box.Refresh(refreshToken).Refused());
    }

    [Fact]
    public void ANewAccountLogsInOnlyOnceActivatedAtTheAddressThatGotTheCode()
    {
        var user_info = new { user_id = "typo@palomir.test" };
        var signUp = new { email = user_info.user_id, password = NewPassword, isMarketingOptin = false };
        _box.Post("/user/v4/createUser", signUp).Ok();
        Assert.Equal("00990", _box.TryLogIn(user_info.user_id, NewPassword).Refused());
        Assert.Equal("FREE_ACCOUNT", StatusOf(user_info.user_id));

        // The code goes to another address than the one signed up with, and activation moves the
        // account there: the mistyped address ends as NO_ACCOUNT.
        var contact_verification_info = new { communicationValue = "right@palomir.test" };
        _box.Post("/kyc/v1/sendActivationVerificationCodeForGuest", new { user_info, contact_verification_info }).Ok();
        // A wrong code must not use up the mailed one, which the next line still redeems.
        _box.Post("/kyc/v1/activateAccountForGuest", new { user_info, activationToken = "wrong" }).Refused();
        _box.Post("/kyc/v1/activateAccountForGuest", new { user_info, activationToken = _box.Mailed() }).Ok();

        _box.LogIn("right@palomir.test", NewPassword);
        Assert.Equal(Account.WelcomeCoins, _box.Coins());
        Assert.Equal("NO_ACCOUNT", StatusOf(user_info.user_id));
    }

    [Theory]
    [InlineData("/kyc/v1/sendActivationVerificationCodeForGuest", DemoAccounts.Free)]
    [InlineData("/kyc/v2/sendActivationVerificationCode", DemoAccounts.Verified)]
    [InlineData("/kyc/v2/sendEmailVerificationCode", DemoAccounts.Verified)]
    public void AStrangerCannotHaveACodeForAnActiveAccountSentElsewhere(string path, string victim)
    {
        var contact_verification_info = new { communicationValue = "thief@palomir.test" };
        _box.Post(path, new { user_info = new { user_id = victim }, contact_verification_info }).Refused();
        // A refusal alone would not prove that nothing was sent, so the mailbox must be empty too.
        Assert.Empty(_box.Get("/sandbox/mailbox").Ok().AsArray());
    }

    [Fact]
    public void AVerifiedAccountRecoversItsPasswordOnlyWithItsBirthDateAndLosesItsOldLogins()
    {
        // Logged in before the reset, so that this refresh token can show that old logins end with
        // the old password.
        var refreshToken = _box.LogIn(DemoAccounts.Verified);
        object Request(string day) =>
            new { reset_password = new { email = DemoAccounts.Verified, day, month = "04", year = "1985" } };
        // The birth date is right here, so it is the guest route itself that refuses a verified
        // account. The next line has the right route but the wrong day.
        _box.Post("/oauth/resetPasswordForGuest", Request("12")).Refused();
        _box.Post("/oauth/resetpassword", Request("13")).Refused();
        _box.Post("/oauth/resetpassword", Request("12")).Ok();

        var change = PasswordChange(DemoAccounts.Verified, _box.Mailed());
        _box.Post("/oauth/resetpasswordbytoken", change).Ok();
        // Sending the identical change again must fail, because the mailed token works once.
        _box.Post("/oauth/resetpasswordbytoken", change).Refused();
        _box.Refresh(refreshToken).Refused();
        _box.LogIn(DemoAccounts.Verified, NewPassword);
    }

    [Fact]
    public void AWeakPasswordMustBeReplacedBeforeTheLogin()
    {
        Assert.Equal("00906", _box.TryLogIn(DemoAccounts.Weak, DemoAccounts.WeakPassword).Refused());
        // No token is mailed in this flow; the current password is the proof, so a guess is
        // refused.
        _box.Post("/oauth/changeWeakPassword", PasswordChange(DemoAccounts.Weak, "guess")).Refused();
        _box.Post("/oauth/changeWeakPassword", PasswordChange(DemoAccounts.Weak, DemoAccounts.WeakPassword)).Ok();
        _box.LogIn(DemoAccounts.Weak, NewPassword);
    }

    [Fact]
    public void AnOldGuestIsRoutedToItsUpgradeUntilItHasAnAddress()
    {
        // Status sends the device id "phone" with each query. The same question gives NO_ACCOUNT
        // before the old guest exists and the refusal 00910 afterwards.
        Assert.Equal("NO_ACCOUNT", StatusOf("phone"));
        _box.Control("old-guest");
        Assert.Equal("00910", Status("phone").Refused());

        _box.LogIn("phone", "tulvarekphone");
        _box.Post("/kyc/v1/upgradeOldGuest", new { email = "old@palomir.test", password = NewPassword }).Ok();
        Assert.Equal("FREE_ACCOUNT", StatusOf("old@palomir.test"));
        // Upgrading gives the guest an address but does not activate it, so the login gets the
        // same 00990 as a fresh sign-up.
        Assert.Equal("00990", _box.TryLogIn("old@palomir.test", NewPassword).Refused());
    }

    [Fact]
    public void AProviderLogsInByItsTokenAndNeverByItsUserId()
    {
        var identity = _box.Get("/sandbox/identities?provider=Google").Ok()["identities"]![1]!;
        Answer LogIn(JsonNode? token) =>
            _box.Grant(("grant_type", "password"), ("social_provider", "Google"), ("social_oauth_token", $"{token}"));
        // A genuine token gets its own code while no account is linked, unlike the invalid_grant
        // given below for a user id in its place.
        Assert.Equal("01201", LogIn(identity["token"]).Refused());

        // Sign-up takes the provider's user id as social_token, whereas the login takes the token.
        // Swapping them breaks both halves of the test.
        _box.Post("/user/v1/createUserViaSocial", new
        {
            email = identity["email"],
            isMarketingOptin = true,
            social_provider = "Google",
            social_token = identity["userId"],
        }).Ok();
        Assert.Equal("invalid_grant", LogIn(identity["userId"]).Refused());
        _box.Token = $"{LogIn(identity["token"]).Ok()["access_token"]}";
        Assert.Equal("""{"login_providers":["Google"]}""", _box.Post("/oauth/getSocialLoginMethods").Text);
        // Google is the account's one way in, as the line above shows, so unlinking it is refused.
        _box.Post("/oauth/unlinkSocialLogin", new { social_provider = "Google" }).Refused();
    }

    [Fact]
    public void PinDemandsUseTheExactCodesOnBalanceAndStatementAlike()
    {
        // These two routes give three-digit codes, while validatePin answers with five digits.
        // Both routes are asked each time so that they cannot drift apart.
        string[] Demands() =>
            [_box.Get("/gen2/bets/v1/accountBalance").Refused(), _box.Post("/gen2/bets/v3/transactionHistory/").Refused()];
        _box.As().Control("demand-pin");
        Assert.Equal("00703", _box.Post("/oauth/validatePin", new { user_pin = "0000" }).Refused());
        Assert.Equal(["700", "700"], Demands());
        _box.Post("/oauth/validatePin", new { user_pin = DemoAccounts.Pin }).Ok();
        Assert.Equal(250, _box.Money());

        _box.As(DemoAccounts.TemporaryPin);
        Assert.Equal(["705", "705"], Demands());
        _box.Post("/oauth/changePin", new { change_pin = new { temporary_pin = DemoAccounts.Pin, new_pin = "8642" } }).Ok();
        Assert.Equal(0, _box.Money());
    }

    [Fact]
    public void TheCacheMirrorSpellsAnUnsetKeyNull()
    {
        _box.As();
        // B is written twice and the later value wins. A's value holds a colon, so in "A:1:2" only
        // the first colon parts name from value.
        foreach (var (FieldName, FieldValue) in new[] { ("A", "1:2"), ("B", "x"), ("B", "null") })
            Assert.Equal("{}", _box.Post("/gen2/ui/v1/setCacheField", new { FieldName, FieldValue }).Text);
        var answer = _box.Post("/gen2/ui/v1/getCacheFields", new { RequestFields = new[] { "A", "B" } }).Ok();
        Assert.Equal("""["A:1:2","B:null"]""", answer["requestedData"]!.ToJsonString());
    }

    /// <summary>
    /// The second argument is either a mailed reset token or the current password, depending on the
    /// route. Parameter names double as JSON names.
    /// </summary>
    private static object PasswordChange(string user_id, string current_psw) =>
        new { user_info = new { user_id }, change_password = new { current_psw, new_psw = NewPassword } };

    /// <summary>
    /// Returns the raw answer so that a test can expect a refusal; StatusOf is for queries that
    /// must succeed.
    /// </summary>
    private Answer Status(string email) =>
        _box.Post("/user/v2/getUserStatus", new { user_info = new { device_id = "phone" }, email });

    private string StatusOf(string email) => $"{Status(email).Ok()["user_status_info"]!["status"]}";
}
