using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Tests.Core;

public sealed class NavigationTests : IDisposable
{
    private readonly AppDriver _app = new();

    private static NavigationService Navigation => App.Services.Navigation;
    private static ScreenManager Screens => UIManager.ScreenManager;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AnErrorReusesOnlyAnErrorDialogAndAnInfoReplacesIt()
    {
        var info = Navigation.OpenInfoDialog("Saved.", isError: false);
        var error = Navigation.OpenInfoDialog("Failed.");
        Assert.NotSame(info, error);
        Assert.Same(error, Navigation.OpenInfoDialog("Failed again."));

        Navigation.OpenInfoDialog("Saved again.", isError: false);
        _app.Step();
        Assert.Equal((true, false), (info.Exists, error.Exists));
        Assert.Equal(2, UIManager.DialogManager.History.Count);
    }

    [Fact]
    public void TheLoginScreenLeavesOnlyTheWelcomeBelowItAndAnnouncesOneChange()
    {
        var changes = 0;
        Navigation.HistoryChanged += () => changes++;
        Navigation.Login.OpenSelectSignUpTypeScreen();
        Navigation.Login.OpenRecoverPasswordScreen();

        Navigation.Login.OpenLoginScreen();
        Navigation.Login.OpenLoginScreen();

        Assert.Equal([typeof(InitialLoadingScreen), typeof(LoginScreen)], Screens.History.Select(screen => screen.GetType()));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void TheMoreScreenIsFoundBackOrOpenedOverTheFirstScreen()
    {
        _app.LogIn();
        var first = Screens.History[0];
        Navigation.Lobby.OpenContactUsScreen();
        Navigation.Lobby.OpenContactUsScreen();

        Navigation.OpenMoreScreen();
        var more = Assert.IsType<MoreMenuScreen>(Screens.CurrentView);
        Assert.Equal([first, more], Screens.History);

        Navigation.Lobby.OpenContactUsScreen();
        Navigation.OpenMoreScreen();
        Navigation.OpenMoreScreen();
        Assert.Equal([first, more], Screens.History);
        Assert.True(more.IsShown);
    }

    [Fact]
    public void AResetPinDemandThatComesBackOpensNoSecondScreen()
    {
        _app.LogIn();

        Navigation.Lobby.OpenResetPinScreen();
        Navigation.Lobby.OpenResetPinScreen();

        Assert.Single(Screens.History.OfType<ModifyPinResetScreen>());
    }

    [Fact]
    public void TheContactScreenOpensAnewEachTimeItIsAskedFor()
    {
        Navigation.Lobby.OpenContactUsScreen();
        Navigation.Lobby.OpenContactUsScreen();

        Assert.Equal(2, Screens.History.OfType<ContactUsScreen>().Count());
        Screens.Back();
        Assert.IsType<ContactUsScreen>(Screens.CurrentView);
    }
}
