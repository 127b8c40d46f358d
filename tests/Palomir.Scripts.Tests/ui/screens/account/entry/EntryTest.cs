using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Entry;

/// <summary>The app at its welcome screen, and the steps that several ways in share.</summary>
public abstract class EntryTest : IDisposable
{
    protected const string NewEmail = "rider@example.test";
    protected const string NewPassword = "Furlong#2468";

    protected AppDriver Driver { get; } = new();

    protected static string AnyFailure => NetworkErrorHelper.DefaultError[..15];

    protected static BaseView? Screen => UIManager.ScreenManager.CurrentView;

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Reach<T>() => Driver.WaitUntil(() => Screen is T, what: typeof(T).Name);

    protected void OpenLogin()
    {
        Driver.Tap("Log in");
        Reach<LoginScreen>();
    }

    protected void SubmitLogin(string email, string password = DemoAccounts.Password)
    {
        Driver.Fill("E-mail", email);
        Driver.Fill("Password", password);
        Driver.Tap("Log in");
    }

    protected void ExpectLoggedInAs(string email)
    {
        Reach<LobbyScreen>();
        Assert.Single(UIManager.ScreenManager.History);
        Assert.Equal(email, App.Model.User.Email);
    }

    /// <summary>Waits for a message, and closes the hint that shows it.</summary>
    protected void Dismiss(string hint)
    {
        Driver.See(hint);
        Assert.IsType<HintDialog>(UIManager.DialogManager.CurrentView);
        Driver.Press(Key.Escape);
    }

    /// <summary>Lets what is on its way arrive, and checks that no message came with it.</summary>
    protected void ExpectNoMessage()
    {
        Driver.Settle();
        Assert.False(Driver.Sees(AnyFailure));
        Assert.IsNotType<HintDialog>(UIManager.DialogManager.CurrentView);
        Assert.IsNotType<ErrorDialog>(UIManager.DialogManager.CurrentView);
    }

    protected void VerifyWithMailedCode()
    {
        Dismiss("We've sent you a code");
        Driver.Fill("Code", Driver.Sandbox.LastMailedCode);
        Driver.Tap("Verify");
        Driver.See("You're all set");
    }

    /// <summary>
    /// Has the provider answer with one of the sandbox's identities, of which the first is linked to an account.
    /// </summary>
    protected string ChooseIdentity(string provider, int index)
    {
        var identity = Driver.Sandbox.Get($"/sandbox/identities?provider={provider}")["identities"]![index]!;
        var email = (string)identity["email"]!;
        Driver.Host.SocialSignIn.Outcome =
            new(new SocialIdentity((string)identity["userId"]!, (string)identity["token"]!, email, null, null));
        return email;
    }
}
