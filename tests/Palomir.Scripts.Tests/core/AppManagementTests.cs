/*
 * Checks when the app counts as loaded and which server it talks to. AppLoaded depends on several
 * answers that follow the login, so the tests delay one of them and watch the state while it is
 * missing. The choice of server is stored in the user cache and read at the next start, which is
 * why those tests end with a Restart.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Core;

public sealed class AppManagementTests
{
    private static IAppManagementService Management => App.Services.AppManagement;

    [Fact]
    public void TheAppIsLoadedOnlyOnceTheLobbyHasArrivedAndUntilTheLogOut()
    {
        using var app = new AppDriver();
        List<bool> announced = [];
        // The handler records the state as it is when the event is raised, so the list shows what
        // a listener would see.
        Management.OnAppStateChanged += () => announced.Add(Management.AppLoaded);
        app.Sandbox.Delay("lobbyData", 3);

        app.Authenticate();
        Assert.Equal([false], announced);
        app.WaitUntil(() => Management.AppLoaded);

        announced.Clear();
        app.Await(App.Model.User.Balance.UpdateFromNetworkAwaitable());
        app.LogOut();
        // The balance refresh and the log-out raise the event twice between them: first with the
        // app still loaded, then unloaded.
        Assert.Equal([true, false], announced);
    }

    [Fact]
    public void ALogOutWhileThePersonalSettingsLoadLeavesTheAppUnloadedUntilTheNextLogin()
    {
        using var app = new AppDriver();
        app.Sandbox.Delay("getPersonalInfo", 3);
        var credentials = new CredentialsInputModel { Email = DemoAccounts.Verified, Password = DemoAccounts.Password };
        app.Succeed(App.Model.AuthToken.LoginWithCredentialsRequest.SendRequestAwaitable(credentials));
        // Waiting for the other parts leaves the personal settings as the piece still missing at
        // the log-out.
        app.WaitUntil(() => App.Model.User.IsInitialized && App.Model.User.Balance.IsLoaded && App.Model.Lobby.IsInitialized);

        App.Services.Login.ProcessUserLogout();
        // Five seconds outlast the delay of three, so the late answer arrives after the log-out
        // and must not mark the app as loaded.
        app.Advance(5);
        Assert.False(Management.AppLoaded);

        app.Authenticate();
        app.WaitUntil(() => Management.AppLoaded);
    }

    [Fact]
    public void SwitchingServersLogsOutAndOutlastsARestart()
    {
        using var app = new AppDriver();
        app.LogIn();

        Management.SwitchToServer(EServerSettings.Preprod);
        Assert.Equal((false, ""), (App.Model.AuthToken.LoggedIn, App.Model.AuthToken.CredentialEmail));

        app.Restart();
        Assert.Equal(EServerSettings.Preprod, Management.TargetServer);
    }

    [Theory]
    [InlineData("stage")]
    [InlineData("0")]
    [InlineData("Foo")]
    public void ADamagedStoredTargetLeavesAProductionBuildOnItsServer(string stored)
    {
        using var app = new AppDriver();
        var cache = App.Services.UserCache;
        // Putting the value in while a save is prepared makes any later save of this service store
        // it again before the restart.
        cache.PreparingSavingCacheEvent += () => cache.Model["TARGET_SERVER"] = stored;
        cache.SaveCurrentModel();

        app.Restart();
        // The unreadable text stays in the cache as it was; only the target falls back to Prod.
        Assert.Equal((stored, EServerSettings.Prod), (App.Services.UserCache.Model["TARGET_SERVER"], Management.TargetServer));
    }
}
