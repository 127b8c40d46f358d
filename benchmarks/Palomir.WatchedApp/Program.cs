using Palomir.Desktop;
using Palomir.Engine.Timing;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts;
using Palomir.Scripts.Model.Accounts;
using Palomir.Scripts.UI;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.WatchedApp;

/// <summary>
/// The app, started by its executable's own code, that prints "drawn" once a screen is in the window. Given a data folder, that
/// is the welcome screen. Given a server's address too, the demo account logs in and it is the lobby.
/// </summary>
internal static class Program
{
    private static bool _welcomed;

    private static int Main(string[] args) => args is [var folder, var server]
        ? Desktop.Program.Run(new LaunchOptions(folder, Server: server), () => OnceWelcomed(() => OpenLobby().Forget()))
        : Desktop.Program.Run(new LaunchOptions(args[0]), () => OnceWelcomed(Report));

    private static void OnceWelcomed(Action then)
    {
        if (_welcomed || !App.IsApplicationStarted || UIManager.ScreenManager.CurrentView is not InitialLoadingScreen)
            return;

        _welcomed = true;
        then();
    }

    private static async Task OpenLobby()
    {
        // A saved cache marks the greeting of the first launch as read.
        App.Services.UserCache.SaveCurrentModel();
        await Wait.Seconds(2);
        App.Model.AuthToken.LoginWithCredentialsRequest.SendRequest(
            new CredentialsInputModel { Email = DemoAccounts.Verified, Password = DemoAccounts.Password });
        await Wait.Until(() => UIManager.ScreenManager.CurrentView is LobbyScreen && App.Model.Lobby.IsCachedBetsInitialized);
        Report();
    }

    private static void Report() => Console.WriteLine("drawn");
}
