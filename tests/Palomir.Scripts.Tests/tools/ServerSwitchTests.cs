/*
 * Checks the hidden way from production to the stage server and the button that leads back.
 * OpenProfile logs in and opens the profile, then TapZones plays a string of taps on the hidden
 * buttons. Either switch also ends the session, which is why the profile is opened through a new
 * login after the restart.
 */
using Palomir.Scripts.Tools;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Tools;

public sealed class ServerSwitchTests : IDisposable
{
    private const string Return = "Return to production";

    private readonly AppDriver _app = new();

    private static (EServerSettings, bool) Session => (App.Services.AppManagement.TargetServer, App.Model.AuthToken.LoggedIn);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheHiddenTapsLeadToStageAndTheButtonLeadsBack()
    {
        OpenProfile();
        Assert.Empty(_app.All<ReturnToProdButton>());

        TapZones("111112222233333");
        Assert.Equal((EServerSettings.Stage, false), Session);

        _app.Restart();
        OpenProfile();
        _app.Capture("ProfileScreen.stage");
        _app.Tap(Return);
        Assert.Equal((EServerSettings.Prod, false), Session);
    }

    /// <summary>
    /// Five taps are needed on each zone in turn. A pause after four, or a sixth tap on the first
    /// zone, spoils the run. In the last two cases a complete run follows the mistake, so the
    /// switch still succeeds.
    /// </summary>
    [Theory]
    [InlineData("1111 12222233333", EServerSettings.Prod)]
    [InlineData("1111112222233333", EServerSettings.Prod)]
    [InlineData("1111 111112222233333", EServerSettings.Stage)]
    [InlineData("112111112222233333", EServerSettings.Stage)]
    public void APauseOrAWrongButtonStartsOver(string taps, EServerSettings server)
    {
        OpenProfile();

        TapZones(taps);

        Assert.Equal(server, App.Services.AppManagement.TargetServer);
    }

    private void OpenProfile()
    {
        _app.LogIn();
        _app.Tap<UserProfileComponent>();
        _app.Settle();
    }

    /// <summary>A digit taps that third of the hidden strip, and a blank is a pause.</summary>
    private void TapZones(string taps)
    {
        List<Button> zones = [.. _app.Find<ActivateStageComponent>().Node.GetAllInChildren<Button>()];
        foreach (char tap in taps)
        {
            // 0.6 seconds is long enough to break a run of taps.
            if (tap == ' ')
                _app.Advance(0.6f);
            else
                _app.Tap(zones[tap - '1']);
        }
    }
}
