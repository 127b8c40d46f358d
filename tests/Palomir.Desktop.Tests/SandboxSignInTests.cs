using Palomir.Driver;
using Palomir.Engine.Input;
using Palomir.Engine.Platform;
using Palomir.Scripts;
using Palomir.Scripts.Model.Accounts;

namespace Palomir.Desktop.Tests;

[Collection(nameof(AppDriver))]
public sealed class SandboxSignInTests
{
    [Fact]
    public void AChosenIdentityLogsIn()
    {
        using var app = new AppDriver();
        var signIn = Start();
        app.See("Continue with Google");
        app.Capture(nameof(IdentityChooser));

        // Any text with an @ will do, so the test relies on no particular identity being on offer.
        app.Tap(app.Texts.First(text => text.Contains('@')));

        var identity = app.Await(signIn).Identity!;
        // Sends the picked identity back to the server: the token counts only if a login with it
        // succeeds.
        var input =
            new SocialInputModel { Provider = SocialProvider.Google, Email = identity.Email, SocialOauthToken = identity.Token };
        Assert.True(app.Await(App.Model.AuthToken.LoginWithSocialRequest.SendRequestAwaitable(input)).Success);
    }

    [Fact]
    public void LeavingThePickerCancels()
    {
        using var app = new AppDriver();
        // Both ways out run in one app, so the second round also shows that a cancelled picker
        // opens again.
        foreach (var leave in new Action[] { () => app.Tap("Cancel"), () => app.Press(Key.Escape) })
        {
            var signIn = Start();
            app.See("Continue with Google");
            leave();
            Assert.Equal(SignInOutcome.Cancelled, app.Await(signIn));
        }
    }

    /// <summary>
    /// A success status alone must not pass for a sandbox: neither HTML nor an empty JSON object
    /// offers providers.
    /// </summary>
    [Theory]
    [InlineData(404, "")]
    [InlineData(200, "<html>Welcome</html>")]
    [InlineData(200, "{}")]
    public void AnotherBackEndHasNoProviders(int status, string body)
    {
        using var app = new AppDriver();
        // Swapped in after the constructor has finished the launch, so the fixed answer cannot
        // disturb the start-up.
        app.Host.Http = new FixedAnswer(status, body);

        Assert.Equal(SignInOutcome.Unavailable(IdentityProvider.Google), app.Await(Start()));
    }

    private static Task<SignInOutcome> Start() => new SandboxSignIn().SignIn(new SignInQuery(IdentityProvider.Google, []));

    private sealed class FixedAnswer(int status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage((System.Net.HttpStatusCode)status) { Content = new StringContent(body) });
    }
}
