using System.Text.RegularExpressions;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts;
using Palomir.Scripts.Core;
using Palomir.Scripts.Model.Accounts;
using Palomir.Scripts.Network;
using Palomir.Scripts.UI;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Driver;

/// <summary>The real app on a fresh device, talking to a fresh sandbox. Both run on the device's clock.</summary>
public sealed partial class AppDriver : UiDriver
{
    /// <summary>The longest frame that the engine still counts in full as game time.</summary>
    private static readonly TimeSpan LongFrame = TimeSpan.FromSeconds(1) / 3;

    /// <summary>Launches the app, and returns in the frame in which it has started.</summary>
    /// <param name="stage">Makes it a stage build.</param>
    /// <param name="beforeLaunch">The place to prepare the sandbox, the device or the configuration for the start-up.</param>
    /// <param name="greeted">Has the greeting of the first launch already read, so that it opens over no test.</param>
    /// <param name="sandboxSaves">Has the sandbox keep its state in the data folder, as it does inside the real app.</param>
    public AppDriver(bool stage = false, Action<AppDriver>? beforeLaunch = null, bool greeted = true, bool sandboxSaves = false)
    {
        Sandbox = new SandboxDriver(Host, savesState: sandboxSaves);
        Configuration = AppConfiguration.Default.WithServer(SandboxDriver.Origin) with
        {
            ServerSettings = stage ? EnvironmentSetup.Stage : EnvironmentSetup.Production,
        };
        beforeLaunch?.Invoke(this);
        Launch();
        if (greeted)
            App.Services.UserCache.SaveCurrentModel();
    }

    public SandboxDriver Sandbox { get; }

    /// <summary>What the next launch uses.</summary>
    public AppConfiguration Configuration { get; set; }

    /// <summary>Logs in through the session, past the screens, and waits until the lobby has come to rest.</summary>
    public void LogIn(string email = DemoAccounts.Verified, string password = DemoAccounts.Password)
    {
        Authenticate(email, password);
        WaitUntil(() => App.Model.Lobby.IsCachedBetsInitialized
            && UIManager.ScreenManager.IsHistoryContainsScreen<LobbyScreen>());
        Settle();
    }

    /// <summary>The first half of <see cref="LogIn"/>: it waits for the status, the profile and the balance only.</summary>
    public void Authenticate(string email = DemoAccounts.Verified, string password = DemoAccounts.Password)
    {
        var credentials = new CredentialsInputModel { Email = email, Password = password };
        var result = Await(App.Model.AuthToken.LoginWithCredentialsRequest.SendRequestAwaitable(credentials));
        if (!result.Success)
            throw Failure($"{email} could not log in: {result.Error}");

        var model = App.Model;
        WaitUntil(() => model.UserStatus.HasAccount && model.User.IsInitialized
            && !model.User.Balance.IsBeingUpdated && !model.Preferences.IsBeingUpdated);
    }

    /// <summary>Logs out on the server and on the device.</summary>
    public void LogOut()
    {
        if (Await(App.Services.Login.Logout.SendRequestAwaitable()) is { Success: false } result)
            throw Failure($"The log-out failed: {result.Error}");
    }

    /// <summary>Waits for a send or a refresh, and fails with its error unless it succeeds.</summary>
    public T Succeed<T>(Task<T> request) where T : NetworkRequestAsyncResult
    {
        var result = Await(request);
        return result.Success ? result : throw Failure($"{result.Error}");
    }

    /// <summary>Quits the app and launches it again. The device's files and preferences stay, and so does the sandbox.</summary>
    public void Restart(Action? whileClosed = null)
    {
        FrameLoop.Quit();
        Sandbox.DropConnections();
        Host.Display.Orientation = Orientation.Portrait;
        whileClosed?.Invoke();
        StartEngine();
        Launch();
    }

    /// <summary>Lives through the time in long frames: every poll and timer still fires, at a twentieth of the cost.</summary>
    public void FastForward(TimeSpan time)
    {
        for (var left = time; left > TimeSpan.Zero; left -= LongFrame)
            Step(left < LongFrame ? left : LongFrame);
    }

    /// <summary>Moves the clock in a single frame, which costs nothing. Game time, and so the polls, do not follow.</summary>
    public void Skip(TimeSpan time)
    {
        Step(time);
        Step(2);
    }

    /// <summary>Sends the app to the background, where it runs no frames, and brings it back after the time.</summary>
    public void Suspend(TimeSpan time)
    {
        FrameLoop.SetPaused(true);
        Sandbox.Flush();
        Host.Clock.Advance(time);
        FrameLoop.SetPaused(false);
        Step(2);
    }

    /// <summary>
    /// Lets the screen come to rest, draws it, and fails if it shows a text key or a placeholder. When PALOMIR_SCREENS names a
    /// folder, the picture is saved there under <paramref name="name"/>, such as "LobbyScreen.empty".
    /// </summary>
    /// <param name="showsKeys">The screen is meant to show names that look like text keys.</param>
    public void Capture(string name, bool showsKeys = false)
    {
        Settle();
        if (!showsKeys && Texts.FirstOrDefault(IsUnfinished) is { } text)
            throw Failure($"{name} shows a text key or a placeholder: \"{text}\"");

        if (Environment.GetEnvironmentVariable("PALOMIR_SCREENS") is { Length: > 0 } folder)
            SavePng(Path.Combine(folder, $"{name}.png"));
        else
            Render();
    }

    /// <summary>Whether a text holds a text key or a placeholder.</summary>
    public static bool IsUnfinished(string text) => UnfinishedText().IsMatch(text);

    /// <summary>Drops the record of log lines and finished calls, so that what stays on the heap is the app's own.</summary>
    public void ForgetRecords()
    {
        ForgetLog();
        Sandbox.ForgetCalls();
    }

    public override void Dispose()
    {
        base.Dispose();
        Sandbox.Dispose();
    }

    protected override void BeforeFrame() => Sandbox.Flush();

    [GeneratedRegex(@"\b[A-Z][A-Z0-9]*(_[A-Z0-9]+)+\b|\{\d+([,:][^}]*)?\}|</?[A-Z]\w+>")]
    private static partial Regex UnfinishedText();

    private void Launch()
    {
        AppLauncher.Launch(Configuration);
        WaitUntil(() => App.IsApplicationStarted);
    }
}
