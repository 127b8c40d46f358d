/*
 * Exercises the developer console and the developer keys in an app launched for stage and logged
 * in by the constructor. Most tests call Run, which opens the console with F1 and taps a command,
 * and then check the effect on the lobby, the session, the dialogs or the local data. Effects that
 * depend on polling need app time to pass, hence the waits and fast-forwards.
 */
using Palomir.Scripts.Tools;

namespace Palomir.Scripts.Tests.Tools;

public sealed class ConsoleTests : IDisposable
{
    private readonly AppDriver _app = new(stage: true);

    public ConsoleTests() => _app.LogIn();

    private static bool IsOpen => DeveloperConsole.Current!.IsShown;

    /// <summary>The console's back and close buttons, or only its close button on the list of commands.</summary>
    private IReadOnlyList<Button> Bar =>
        [.. _app.All<Button>().Where(button => button.Node.Path.Contains(nameof(DeveloperConsole))).Take(2)];

    private static IRaceModel? LarchPark =>
        App.Model.Lobby.ActiveRaces.FirstOrDefault(race => race.BasicData.RaceId.TrackId == "LAR");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheLobbyCommandsBendThePolls()
    {
        // The shifted race is fetched, and its own row, which does not call it current, has the last word.
        Run("Increase Races Number");
        _app.WaitUntil(() => _app.Sandbox.CallsTo("lobbyData/false/LAR/5/").Count > 0 && LarchPark is null);
        Run("Decrease Races Number");
        _app.WaitUntil(() => LarchPark?.LobbyData.RaceNumber == 4);

        Run("Clear Races On Lobby");
        // Six seconds let the polls run on, so the lobby must stay empty through them and not just
        // at the moment of the command.
        _app.FastForward(TimeSpan.FromSeconds(6));
        Assert.Empty(App.Model.Lobby.ActiveRaces);
        _app.Capture("DeveloperConsole");
        // The same command works as a switch: tapped again in the console that is still showing,
        // it lets the races return.
        _app.Tap("Clear Races On Lobby");
        _app.FastForward(TimeSpan.FromSeconds(6));
        Assert.NotNull(LarchPark);
    }

    [Fact]
    public void TheDeveloperKeysStepTheRacesAndWrapTheExtraOne()
    {
        var lobby = (LobbyManagerDevService)App.Model.Lobby;
        var extras = Enum.GetValues<EAdditionalRaceDev>();

        _app.Press(Key.Minus, KeyModifiers.Control | KeyModifiers.Shift);
        // One press per enum value, noting where each leads. The last press has to land on the
        // first value again, which shows the wrap.
        var visited = Array.ConvertAll(extras, _ =>
        {
            _app.Press(Key.F12);
            return lobby.AdditionalDevRace;
        });

        Assert.Equal(-1, lobby.RaceOffset);
        Assert.Equal([.. extras[1..], extras[0]], visited);
    }

    [Fact]
    public void AHeldDeveloperKeyActsOnceWhenItComesUpWithoutControl()
    {
        var lobby = (LobbyManagerDevService)App.Model.Lobby;
        var first = lobby.AdditionalDevRace;

        // The platform repeats a key that is held down.
        InputQueue.KeyDown(Key.F12);
        InputQueue.KeyDown(Key.F12);
        _app.Step(2);
        Assert.Equal(first, lobby.AdditionalDevRace);

        // Shift on release does not stop the action, whereas the press with Control further down
        // must leave the value alone.
        InputQueue.KeyUp(Key.F12, KeyModifiers.Shift);
        _app.Step(2);
        var next = lobby.AdditionalDevRace;
        Assert.NotEqual(first, next);

        _app.Press(Key.F12, KeyModifiers.Control);
        Assert.Equal(next, lobby.AdditionalDevRace);
    }

    [Fact]
    public void CancelRaceTakesTheRaceOnTheScreenOrTheLobbysFirst()
    {
        var first = App.Model.Lobby.ActiveRaces[0];
        // No race screen is open yet, so the command falls back to the first active race of the
        // lobby.
        Run("Cancel Race");
        _app.WaitUntil(() => first.LobbyData.RaceStatus == ERaceStatus.Cancelled);

        _app.Tap("Old Quarry");
        // Taken from the open screen, so the second cancellation is checked against the race the
        // user is looking at.
        var shown = _app.Find<Scripts.UI.Screens.Lobby.RaceInfoScreen>().SelectedRace!;
        Run("Cancel Race");
        _app.WaitUntil(() => shown.LobbyData.RaceStatus == ERaceStatus.Cancelled);
    }

    /// <summary>
    /// All three commands close the console and keep the user logged in; they differ in whether the
    /// app is asked to quit.
    /// </summary>
    [Theory]
    [InlineData("Deprecate Access Token", false)]
    [InlineData("Deprecate Refresh Token", false)]
    [InlineData("Deprecate Refresh Token And Close App", true)]
    public void TheLoginCommandsLeaveTheSessionAlone(string command, bool quits)
    {
        Run(command);

        Assert.Equal((false, true, quits), (IsOpen, App.Model.AuthToken.LoggedIn, _app.Host.QuitRequested));
    }

    /// <summary>
    /// The last sample brings five dialogs from one command, the others one each.
    /// </summary>
    [Theory]
    [InlineData("Show Achievement Message", 1)]
    [InlineData("Show Achievement Set Message", 1)]
    [InlineData("Show Daily Task Message", 1)]
    [InlineData("Show Level Up Message", 1)]
    [InlineData("Show Multiple Achievements Message", 5)]
    public void ASampleFramePopsUpItsRewards(string command, int dialogs)
    {
        Run(command);

        _app.Settle();
        Assert.Equal((false, dialogs), (IsOpen, _app.All<IDialog>().Count));
    }

    [Fact]
    public void LocalDataMasksTheTokenRemovesATappedKeyAndWipes()
    {
        var cache = App.Services.UserCache.Model;
        // A harmless key of the test's own, so that its removal can be checked without touching
        // the login's data.
        cache["Lucky"] = "7";
        Run("Local Data");
        _app.See("RefreshToken -- ********");
        // The mask alone would not do: the real token must not be visible anywhere else on the
        // screen either.
        Assert.False(_app.Sees(cache["RefreshToken"]!));
        _app.Capture("LocalDataConsoleScreen", showsKeys: true);

        _app.Tap("Lucky -- 7");
        Assert.Equal((false, false), (cache.ContainsKey("Lucky"), _app.Sees("Lucky")));

        _app.Tap("WipeLocalData");
        Assert.Empty(Directory.GetFiles(_app.Host.DataFolder, "UserModels*"));
        Assert.Contains(new LogEntry(LogLevel.Info, "File deleted"), _app.Logged);

        // The same position in the bar is the back button on a sub-screen and the close button on
        // the list of commands, so two taps lead out.
        _app.Tap(Bar[0]);
        _app.See("Developer console");
        _app.Tap(Bar[0]);
        Assert.False(IsOpen);
    }

    [Fact]
    public void EscapeGoesBackBeneathTheConsole()
    {
        // The dialog is opened first and the console over it. Escape must close the dialog and
        // leave the console on its current page.
        App.Services.Navigation.Lobby.OpenConfirmDialog().Initialize("Are you sure?", null);
        Run("Local Data");

        _app.Press(Key.Escape);
        _app.Step(2);

        Assert.Equal((true, false), (IsOpen, _app.Sees("Are you sure?")));
        _app.See("Local Data");
    }

    [Theory]
    [InlineData(EServerSettings.Preprod)]
    [InlineData(EServerSettings.Stage)]
    public void ChoosingAServerLogsOutEvenIfItIsTheSame(EServerSettings server)
    {
        Run("Select Server");
        _app.Tap<Dropdown>();
        _app.Capture("SelectServerConsoleScreen");

        // The dropdown's own caption can carry the same text as an option, so the last matching
        // label is taken.
        _app.Tap(_app.All<Label>().Last(label => label.Text == $"{server}"));

        Assert.Equal((server, false), (App.Services.AppManagement.TargetServer, App.Model.AuthToken.LoggedIn));
    }

    [Fact]
    public void AHandWrittenRequestIsSentOnceWithTheToken()
    {
        Scene.Add(new WebRequestComponent { Url = $"{SandboxDriver.Origin}/nowhere", Content = "{}", Send = true });

        // Several frames pass with Send switched on at the start; a flag that stayed in force
        // would send the request again on later ones.
        _app.Step(6);

        var call = Assert.Single(_app.Sandbox.CallsTo("nowhere"));
        Assert.Equal(("{}", $"Bearer {App.Model.AuthToken.AccessToken}"), (call.Body, call.Headers["Authorization"]));
        // The address leads nowhere, so the failure also has to show up in the log as an error.
        Assert.Contains(_app.Logged, line => line.Level == LogLevel.Error);
    }

    private void Run(string command)
    {
        _app.Press(Key.F1);
        _app.Tap(command);
    }
}
