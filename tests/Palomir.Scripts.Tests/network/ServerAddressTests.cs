/*
 * Launches an app with its own server configuration and reads the static addresses on
 * RequestURLHelper, to pin how the HTTP origin and the socket address both come from one
 * configured URL.
 */
namespace Palomir.Scripts.Tests.Network;

public sealed class ServerAddressTests
{
    /// <summary>
    /// The cast value 7 expects the same pair as Preprod. In that pair the scheme swap also reaches
    /// into the host, so https-api becomes wss-api.
    /// </summary>
    [Theory]
    [InlineData(EServerSettings.Stage, "https://stage.api.example", "wss://stage.api.example")]
    [InlineData(EServerSettings.Preprod, "https://pre.https-api.example", "wss://pre.wss-api.example")]
    [InlineData(EServerSettings.Prod, "https://api.example", "wss://api.example")]
    [InlineData((EServerSettings)7, "https://pre.https-api.example", "wss://pre.wss-api.example")]
    public void EachTargetHasItsOwnHostAndSocketForm(EServerSettings target, string origin, string socket)
    {
        // The stage URL ends in a slash here, which must be gone from both derived addresses.
        using var app = new AppDriver(beforeLaunch: app => app.Configuration = app.Configuration with
        {
            Servers = new ServerAddresses("https://stage.api.example/", "https://pre.https-api.example", "https://api.example"),
        });

        App.Services.AppManagement.SwitchToServer(target);

        Assert.Equal((origin, socket), (RequestURLHelper.SERVER_URL, RequestURLHelper.GAMIFICATION_SERVER));
    }

    [Fact]
    public void ABackEndOnThisMachineTakesThePlainSocketScheme()
    {
        using var app = new AppDriver(beforeLaunch: app =>
            app.Configuration = app.Configuration.WithServer("http://127.0.0.1:5080"));

        Assert.Equal("ws://127.0.0.1:5080", RequestURLHelper.GAMIFICATION_SERVER);
    }
}
