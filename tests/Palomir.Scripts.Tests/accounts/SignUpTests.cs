/*
 * Drives account entry through a running app and checks what reaches the sandbox server: sign-up,
 * e-mail codes, password reset, and signing in with, linking and unlinking social providers. A
 * test creates an AppDriver first, because the services and models are read from the static App,
 * then sends request entities and compares the recorded call through Expect. Social tests set the
 * outcome the fake provider will give before starting a sign-in, either directly or through
 * OfferUnusedIdentity. SignIn then starts the provider and turns the service's event into an
 * awaited answer.
 */
using DemoAccounts = Palomir.Sandbox.Accounts.DemoAccounts;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class SignUpTests
{
    private const string Email = "new@palomir.test";
    private const string Password = "Strong#13579";

    /// <summary>
    /// Read anew on each use, so a test gets the services of the app that is running now. It must
    /// not be touched before the test has created its AppDriver.
    /// </summary>
    private static SignInService Providers => App.Services.SignInService;

    private static LoginService Login => App.Services.Login;

    [Fact]
    public void ANewUserSignsUpActivatesAndPicksAName()
    {
        using var app = new AppDriver();
        // The token issued here comes back as "notificationtoken":"push" in the createUser body,
        // so it has to be issued before the sign-up request is sent.
        app.Step(2);
        ((FakePush)app.Host.Push).IssueToken("push");
        app.Step();
        // Starts as UNDEFINED so that the final assertion fails if the callback never runs. The
        // callback takes the status at the moment the sign-up finishes, and the later steps do not
        // alter the copy.
        var statusWhenFinished = EUserStatus.UNDEFINED;
        var input = new CreateUserManuallyInputModel(() => statusWhenFinished = App.Model.UserStatus)
        {
            Email = Email,
            Password = Password,
        };

        app.Succeed(new ValidateEmailRequestEntity().SendRequestAwaitable(Email));
        app.Succeed(input.SignUpRequest.SendRequestAwaitable());
        app.Succeed(new SendEmailVerificationCodeGuestRequestEntity().SendRequestAwaitable(new(Email, Email)));
        // The sandbox keeps the last mailed code, so it is read after the code request has
        // succeeded and before it is needed for the activation. The same value is expected in the
        // activationToken further down.
        var code = app.Sandbox.LastMailedCode;
        app.Succeed(new VerifyEmailGuestRequestEntity().SendRequestAwaitable(new(Email, code)));
        app.LogIn(Email, Password);
        app.Succeed(new UpdateAvatarRequestEntity().SendRequestAwaitable("Furlong"));

        Assert.Equal(EUserStatus.FREE_ACCOUNT, statusWhenFinished);
        // Before an account exists the device id stands as the user id. From createUser on, the
        // new address does, even though the login comes later.
        Expect(app, "validateEmail", "test-device", $$"""{"email":"{{Email}}"}""");
        Expect(app, "createUser", Email, $$"""
            {"email":"{{Email}}","password":"{{Password}}","notificationtoken":"push","isMarketingOptin":false,
             "avatarname":"","socialData":"","isEmailVerified":false}
            """);
        // Three dollar signs are needed here because the JSON itself ends in two closing braces,
        // which a string with two dollar signs would take for the end of an interpolation.
        Expect(app, "sendActivationVerificationCodeForGuest", Email,
            $$$"""{"contact_verification_info":{"communicationType":"EMAIL","communicationValue":"{{{Email}}}"}}""");
        Expect(app, "activateAccountForGuest", Email, $$"""{"activationToken":"{{code}}"}""");
        Expect(app, "updateAvatar", Email, """{"new_avatarname":"Furlong"}""");
        // Sending the same sign-up again once the user is logged in must end in an invalid-request
        // error, so this uses Await, not Succeed.
        Assert.True(app.Await(input.SignUpRequest.SendRequestAwaitable()).Error!.IsInvalidRequest);
    }

    [Fact]
    public void APasswordResetNamesTheAddressAndTheBirthDateAsTyped()
    {
        using var app = new AppDriver();
        // The date parts are strings and go out unchanged: "04" must keep its leading zero in the
        // body, which a conversion to a number would lose.
        var verified =
            new ResetPasswordInputModel { Email = DemoAccounts.Verified, DobDay = "12", DobMonth = "04", DobYear = "1985" };

        var type = app.Succeed(Login.GetAccountType.SendRequestAwaitable(DemoAccounts.Verified));
        app.Succeed(Login.ResetPassword.SendRequestAwaitable(verified));
        // No birth date is set on this model, and the expected body then has no day, month or year
        // members at all, not empty ones.
        app.Succeed(Login.ResetPasswordForGuest.SendRequestAwaitable(new ResetPasswordInputModel { Email = DemoAccounts.Free }));

        Assert.Equal("KYC_ACCOUNT", type.Result!.Status);
        Expect(app, "resetpassword", DemoAccounts.Verified, """
            {"reset_password":{"day":"12","month":"04","year":"1985","email":"demo@palomir.test"},"communicationType":"EMAIL"}
            """);
        Expect(app, "resetPasswordForGuest", DemoAccounts.Free,
            """{"reset_password":{"email":"free@palomir.test"},"communicationType":"EMAIL"}""");
    }

    [Fact]
    public void TheAccountTypeIsNotAskedWhileLoggedIn()
    {
        using var app = new AppDriver();
        app.LogIn();

        var type = app.Await(Login.GetAccountType.SendRequestAwaitable(DemoAccounts.Free));

        Assert.True(type.Error!.IsInvalidRequest);
        // An error alone could also come from the server. The empty call list shows that the
        // request was refused before it left the app.
        Assert.Empty(app.Sandbox.CallsTo("getAccountType"));
    }

    [Fact]
    public void OnlyTheGuestCodeIsRefusedOnceTheAddressIsVerified()
    {
        using var app = new AppDriver();
        app.LogIn();
        Assert.True(App.Model.User.IsEmailVerified);
        // The first argument is the account and the second the address to verify. The second is
        // what must appear as communicationValue, while user_id stays that of the logged-in
        // account.
        SendEmailVerificationCodeModel code = new(DemoAccounts.Verified, Email);

        var guest = app.Await(new SendEmailVerificationCodeGuestRequestEntity().SendRequestAwaitable(code));
        // The server may still refuse these; what matters is that they are asked.
        app.Await(new SendEmailVerificationCodeKYCRequestEntity().SendRequestAwaitable(code));
        app.Await(new SendEmailVerificationCodeRequestEntity().SendRequestAwaitable(code));

        Assert.True(guest.Error!.IsInvalidRequest);
        Assert.Empty(app.Sandbox.CallsTo("sendActivationVerificationCodeForGuest"));
        foreach (var path in new[] { "v2/sendActivationVerificationCode", "sendEmailVerificationCode" })
        {
            Expect(app, path, DemoAccounts.Verified,
                $$$"""{"contact_verification_info":{"communicationType":"EMAIL","communicationValue":"{{{Email}}}"}}""");
        }
    }

    /// <summary>
    /// Runs the whole social path for each provider: sign in at the provider, create the account
    /// from the answer, then log in with the answer's token.
    /// </summary>
    [Theory]
    [InlineData(SocialProvider.Google)]
    [InlineData(SocialProvider.Facebook)]
    [InlineData(SocialProvider.Apple)]
    public void AProviderSignsUpWithItsUserIdAndLogsInWithItsToken(SocialProvider provider)
    {
        using var app = new AppDriver();
        var identity = OfferUnusedIdentity(app, provider);
        var answer = SignIn(app, provider);
        var input = new CreateUserViaSocialInputModel(() => { })
        {
            Email = answer.Email,
            SocialProvider = answer.Provider.ToString(),
            SocialToken = answer.UserId,
        };

        app.Succeed(input.SignUpRequest.SendRequestAwaitable());
        app.Succeed(App.Model.AuthToken.LoginWithSocialRequest.SendRequestAwaitable(
            new SocialInputModel { Provider = answer.Provider, Email = answer.Email, SocialOauthToken = answer.AuthToken }));

        // What the answer calls UserId depends on the provider. For Google and Facebook it is the
        // identity's user id, but for Apple the identity's token is expected to arrive as
        // social_token.
        Expect(app, "createUserViaSocial", identity.Email!, $$"""
            {"email":"{{identity.Email}}","socialData":"{\"FirstName\":null,\"LastName\":null}","isMarketingOptin":false,
             "social_provider":"{{provider}}",
             "social_token":"{{(provider == SocialProvider.Apple ? identity.Token : identity.UserId)}}"}
            """);
        // The password stays empty in this grant, since the social token proves who the user is.
        // The user name and the token are matched by pattern because they are encoded in the form
        // body.
        Assert.Matches(
            "^grant_type=password&username=[^&]+&password=&device_id=test-device"
            + $"&social_provider={provider}&social_oauth_token=.+",
            app.Sandbox.LastCall("oauth/token").Body);
        app.WaitUntil(() => App.Model.User.IsInitialized);
    }

    /// <summary>
    /// A null error together with no identity is a cancelled sign-in. Google's message ends in a
    /// line break, and Facebook puts its prefix before both LoginCancelled and a given error, so
    /// the texts are compared exactly.
    /// </summary>
    [Theory]
    [InlineData(SocialProvider.Google, null, "Google signin task was canceled.\n")]
    [InlineData(SocialProvider.Facebook, null, "Facebook signin task encountered an error: LoginCancelled")]
    [InlineData(SocialProvider.Facebook, "Offline", "Facebook signin task encountered an error: Offline")]
    [InlineData(SocialProvider.Apple, null, "Canceled")]
    public void ASignInThatEndsWithoutAnIdentitySaysWhy(SocialProvider provider, string? error, string reported)
    {
        using var app = new AppDriver();
        app.Host.SocialSignIn.Outcome = new SignInOutcome(Error: error);

        Assert.Equal(reported, SignIn(app, provider).Error);
    }

    [Theory]
    [InlineData(SocialProvider.Google, "Broken")]
    [InlineData(SocialProvider.Facebook, "Facebook signin task encountered an error: Broken")]
    [InlineData(SocialProvider.Apple, "Broken")]
    public void AProviderThatBreaksDownStillAnswersInItsOwnWords(SocialProvider provider, string reported)
    {
        using var app = new AppDriver();
        app.Host.SocialSignIn.Fault = new InvalidOperationException("Broken");
        // The fault ends up in the log as well as in the answer, so logged exceptions have to be
        // allowed before the sign-in starts.
        app.AllowLoggedExceptions = true;

        Assert.Equal(reported, SignIn(app, provider).Error);
        var logged = app.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains("SignInError: Broken", logged);
        // Comparing two booleans checks both directions: the extra log entry must be there for
        // Apple and must be missing for Google and Facebook.
        Assert.Equal(
            provider == SocialProvider.Apple,
            logged.Contains("SignInService.OnLoginApple login error: Broken"));
    }

    [Fact]
    public void ApplesEmailIsKeptForThatAccountAlone()
    {
        using var app = new AppDriver();
        string? EmailOf(string user, string token, string? email)
        {
            app.Host.SocialSignIn.Outcome = new SignInOutcome(new SocialIdentity(user, token, email, null, null));
            return SignIn(app, SocialProvider.Apple).Email;
        }

        // The tuple is evaluated from left to right, so ann's first sign-in supplies the address,
        // her second gets it back although the provider sends null, and bob, who never supplied
        // one, gets null.
        Assert.Equal((Email, Email, null), (EmailOf("ann", "1", Email), EmailOf("ann", "2", null), EmailOf("bob", "3", null)));
        Assert.Equal(3, app.Host.SocialSignIn.Queries.Select(query => query.Nonce).Distinct().Count());
    }

    [Fact]
    public void TheAppleNonceDrawsFromItsSetAndIsSentHashedInLowercase()
    {
        // The set has 64 characters and capital W is not among them, so a nonce containing one
        // fails the test.
        const string Set = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
        var nonces = Enumerable.Range(0, 50).Select(_ => SignInWithApple.GenerateNonce(32)).ToList();

        Assert.All(nonces, nonce => Assert.True(nonce.Length == 32 && nonce.All(Set.Contains), nonce));
        Assert.Equal(50, nonces.Distinct().Count());
        // This is the well-known SHA-256 digest of "abc". The comparison is case-sensitive, so
        // uppercase hex digits would fail.
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", SignInWithApple.GenerateSHA256("abc"));
    }

    [Fact]
    public void AProviderIsLinkedListedAndUnlinked()
    {
        using var app = new AppDriver();
        app.LogIn();
        var identity = OfferUnusedIdentity(app, SocialProvider.Facebook);
        // The service merely reports the linked identity through this event. The handler is what
        // sends it to the server, so without the subscription no linkSocialLogin call would be
        // made.
        Providers.OnUserTriedLinked += (_, link) => Login.LinkSocialLogin.SendRequest(new(link.Provider, link.Token));

        Providers.LinkFacebook();
        // The handler sends the request without awaiting it, so time has to pass before the list
        // of logins is asked for.
        app.Advance(0.5f);
        Assert.Contains(
            SocialProvider.Facebook, app.Succeed(Login.SocialLoginsList.SendRequestAwaitable()).Result!.LoginProviders);
        app.Succeed(Login.UnlinkSocialLogin.SendRequestAwaitable(new(SocialProvider.Facebook)));

        Assert.Equal([SocialProvider.Google], app.Succeed(Login.SocialLoginsList.SendRequestAwaitable()).Result!.LoginProviders);
        Expect(app, "linkSocialLogin", DemoAccounts.Verified,
            $$"""{"social_provider":"Facebook","social_token":"{{identity.UserId}}"}""");
        Assert.Null(app.Sandbox.LastCall("unlinkSocialLogin").Json["user_info"]!["app_ver"]);
        // The member names are joined in the order they were sent, so this fixes the order as well
        // as the set: user_info comes first, and unlinking sends no social_token.
        Assert.Equal(
            ["user_info social_provider social_token", "user_info social_provider"],
            new[] { "linkSocialLogin", "unlinkSocialLogin" }.Select(path =>
                string.Join(' ', app.Sandbox.LastCall(path).Json.AsObject().Select(pair => pair.Key))));
        // Clears the sign-outs recorded so far, so that the list compared below holds those of the
        // log-out alone, in the order of the enum's values.
        app.Host.SocialSignIn.SignOuts.Clear();
        app.LogOut();
        Assert.Equal(Enum.GetValues<IdentityProvider>(), app.Host.SocialSignIn.SignOuts);
    }

    /// <summary>
    /// Checks the latest call to a path in two parts: the body against the expected JSON, which
    /// leaves out user_info, and then the user_id inside user_info. An earlier call to the same
    /// path is not looked at.
    /// </summary>
    private static void Expect(AppDriver app, string path, string userId, string body)
    {
        app.Sandbox.ExpectBody(path, body);
        Assert.Equal(userId, (string?)app.Sandbox.LastCall(path).Json["user_info"]!["user_id"]);
    }

    private static SocialIdentity OfferUnusedIdentity(AppDriver app, SocialProvider provider)
    {
        // Takes the last identity the sandbox lists for the provider. An empty list would throw
        // here, before the sign-in starts.
        var listed = app.Sandbox.Get($"/sandbox/identities?provider={provider}")["identities"]!.AsArray()[^1]!;
        var identity =
            new SocialIdentity((string)listed["userId"]!, (string)listed["token"]!, (string?)listed["email"], null, null);
        app.Host.SocialSignIn.Outcome = new SignInOutcome(identity);
        return identity;
    }

    private static SignInService.SuccessSignIn SignIn(AppDriver app, SocialProvider provider)
    {
        // The handler is attached before the provider starts, so an answer given at once is not
        // missed. Handlers of earlier sign-ins stay attached and run again; TrySetResult lets them
        // do so without throwing, where SetResult would not.
        var answer = new TaskCompletionSource<SignInService.SuccessSignIn>();
        Providers.OnUserTriedLogin += (_, result) => answer.TrySetResult(result);
        Action start = provider switch
        {
            SocialProvider.Google => Providers.SignInWithGoogle,
            SocialProvider.Facebook => Providers.SignInWithFacebook,
            _ => Providers.SignInWithApple,
        };
        start();
        return app.Await(answer.Task);
    }
}
