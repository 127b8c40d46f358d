/*
 * Checks push messages and shared links with the desktop services plugged into a headless app.
 * Each service is set before launch, and the calls recorded by the sandbox, the clipboard and the
 * opened addresses show what the app did.
 */
using Palomir.Driver;
using Palomir.Scripts;

namespace Palomir.Desktop.Tests;

/// <summary>
/// The tests reach the app through the static App, and xUnit does not run tests of one collection
/// in parallel.
/// </summary>
[Collection(nameof(AppDriver))]
public sealed class MessagingTests
{
    [Fact]
    public void APushFromTheSandboxIsShownEvenAfterALostConnection()
    {
        using var app = new AppDriver(beforeLaunch: app => app.Host.PushService = new SandboxPush());
        app.LogIn();
        app.WaitUntil(() => app.Sandbox.CallsTo("refreshNotificationToken").Count == 1);
        app.Sandbox.SetOffline(true);
        app.Step(3);
        app.Sandbox.SetOffline(false);
        app.FastForward(TimeSpan.FromSeconds(6));
        // The second call shows that the token was sent again after the connection came back, so
        // the push below has somewhere to go.
        Assert.Equal(2, app.Sandbox.CallsTo("refreshNotificationToken").Count);

        app.Sandbox.Control("push", new { title = "Soon", body = "They are at the gate.", data = """{"DisplayMessage":1}""" });

        app.See("They are at the gate.");
    }

    [Fact]
    public void AServerWithoutTheStreamIsGivenNoTokenAndHoldsNothingUp()
    {
        using var app = new AppDriver(beforeLaunch: app =>
        {
            // Set before launch, so that the very first attempt to open the stream already gets a
            // 404.
            app.Sandbox.Fail("push/stream", status: 404, times: 100);
            app.Host.PushService = new SandboxPush();
        });
        app.LogIn();
        app.FastForward(TimeSpan.FromSeconds(10));

        Assert.True(App.Services.Firebase.IsFirebaseSDKInitialized);
        Assert.Empty(app.Sandbox.CallsTo("refreshNotificationToken"));
    }

    [Fact]
    public void ASharedRaceGoesToTheClipboardOrTheMailProgram()
    {
        using var app = new AppDriver(beforeLaunch: app =>
            (app.Host.LinkService, app.Host.Sharing) = (new SandboxLinks(launchLink: null), new DesktopSharing()));
        app.LogIn();
        var race = App.Model.Lobby.ActiveRaces[0];

        App.Services.SharingService.ShareLink(race);
        app.See("Link copied");
        Assert.StartsWith($"{SandboxDriver.Origin}/l/", app.Host.Clipboard.Text);

        App.Services.SharingService.ShareWithMail(race);
        // The mail address is not opened within the call itself, so it is awaited.
        app.WaitUntil(() => app.Host.OpenedAddresses.Count > 0);
        Assert.Matches(
            @"^mailto:\?subject=Check out this race! Track \w+,race \d+&body=Click to Play Palomir: http://localhost/l/\w+$",
            Uri.UnescapeDataString(app.Host.OpenedAddresses[0].AbsoluteUri));
    }
}
