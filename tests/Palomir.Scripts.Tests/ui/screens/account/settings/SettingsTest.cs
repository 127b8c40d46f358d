using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Tests.Entry;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Tests.Settings;

/// <summary>The steps that the tests of the more menu's screens share.</summary>
public abstract class SettingsTest : EntryTest
{
    /// <summary>Logs in and taps through the more menu.</summary>
    protected void OpenAs(string email, params string[] entries)
    {
        Driver.LogIn(email);
        Browse(entries);
    }

    /// <summary>Taps through the more menu of whoever is logged in.</summary>
    protected void Browse(params string[] entries)
    {
        foreach (var entry in entries.Prepend("More"))
            Driver.Tap(entry);
        Driver.Settle();
    }

    protected void Open(params string[] entries) => OpenAs(DemoAccounts.Verified, entries);

    /// <summary>The component of a kind on the row or field that has this title.</summary>
    protected T Beside<T>(string title) where T : class
    {
        var node = Driver.Find<Label>(label => label.PlainText == title).Node;
        while (node.GetInChildren<T>() is null)
            node = node.Parent!;
        return node.GetInChildren<T>()!;
    }

    /// <summary>Goes from the end of a change to the login screen under it.</summary>
    protected void LeaveSuccess<T>() where T : BaseView
    {
        Reach<T>();
        Assert.False(App.Model.AuthToken.LoggedIn);
        Driver.Capture(typeof(T).Name);
        Driver.Tap("Go to log in");
        Driver.Settle();
        Assert.IsType<LoginScreen>(Screen);
    }
}
