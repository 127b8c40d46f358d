/*
 * Drives the debug overlay through a simulated app: keys, a long press or the error indicator open
 * its window, and messages written through Log are followed into the console. A test reads either
 * the rows on screen, by way of Rows, or the recorded entries in DebugTools.Model, which can still
 * be read when the window is closed. The overlay's state is reached through static members, so a
 * test that needs a certain tab sets DebugSettings.LastOpenTab before the window opens. Test
 * messages contain "Odds" to tell them from whatever else the app logs.
 */
using System.Globalization;
using Palomir.Scripts.Tools;

namespace Palomir.Scripts.Tests.Tools;

public sealed class OverlayTests : IDisposable
{
    private readonly AppDriver _app = new(stage: true);

    /// <summary>
    /// Reads the drawn rows, so collapsing, filters and search all affect the result. The prefix
    /// check ignores case to let "odds are stale" through.
    /// </summary>
    private IEnumerable<string> Rows => _app.All<LogItem>().Select(row => row.Data!.Message)
        .Where(message => message.StartsWith("Odds", StringComparison.OrdinalIgnoreCase));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AProductionBuildHasNoTools()
    {
        _app.Restart(() => _app.Configuration = _app.Configuration with { ServerSettings = EnvironmentSetup.Production });

        _app.Press(Key.F1);
        _app.Press(Key.Backquote);

        // Searching by namespace catches any tool component, not just the window that the two keys
        // would open.
        Assert.DoesNotContain(_app.All<Component>(), part => part.GetType().Namespace == typeof(DebugTools).Namespace);
    }

    /// <summary>
    /// The two durations bracket the threshold of about two seconds without testing the exact
    /// boundary.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void ALongPressOpensTheWindow(float seconds, bool opens)
    {
        InputQueue.PointerDown(Vector2.One);
        _app.Advance(seconds);
        InputQueue.PointerUp(Vector2.One);
        _app.Advance(1);

        Assert.Equal(opens, DebugTools.DebugUI.IsShown);
    }

    [Fact]
    public void AnErrorRaisesTheIndicatorAboveAnyDialogAndClosingTheConsoleForgetsIt()
    {
        // Tab 2 is not the console. The indicator must open the console all the same, and must
        // leave this remembered tab unchanged.
        DebugSettings.LastOpenTab = 2;
        App.Services.Navigation.Lobby.OpenConfirmDialog().Initialize("Are you sure?", null);
        Log.Info("Odds before");
        Log.Error("Odds failed");
        Log.Info("Odds after");
        _app.Capture("BugIndicator");

        _app.Tap(_app.Find<BugIndicator>().Node.Children[0]);
        _app.See("[Error] Odds failed");
        // "Odds before" is missing because recording starts with the first error, not with the
        // first message.
        Assert.Equal(["Odds failed", "Odds after"], Rows);
        Assert.Equal(2, DebugSettings.LastOpenTab);

        Tap("Close");
        Assert.Equal((false, 0), (DebugTools.Model.IsActiveLogger, DebugTools.Model.LogList.Logs.Count));
    }

    /// <summary>
    /// Closing the window stops and clears the recording only if the console was shown. Here the
    /// window opens on tab 2, so both entries survive.
    /// </summary>
    [Fact]
    public void AWindowThatNeverShowedTheConsoleKeepsTheRecording()
    {
        DebugSettings.LastOpenTab = 2;
        Log.Error("Odds failed");
        _app.Press(Key.Backquote);
        Log.Info("Odds after");

        Tap("Close");
        _app.Step(2);

        Assert.True(DebugTools.Model.IsActiveLogger);
        Assert.Equal(
            ["Odds failed", "Odds after"],
            DebugTools.Model.LogList.Logs.Select(entry => entry.Message).Where(message => message.StartsWith("Odds")));
    }

    [Fact]
    public void EscapeGoesBackBeneathTheOpenWindow()
    {
        App.Services.Navigation.Lobby.OpenConfirmDialog().Initialize("Are you sure?", null);
        _app.Press(Key.Backquote);
        Assert.True(DebugTools.DebugUI.IsShown);

        // Escape must reach the dialog below and close it, while the debug window on top stays
        // open.
        _app.Press(Key.Escape);
        _app.Step(2);

        Assert.True(DebugTools.DebugUI.IsShown);
        Assert.False(_app.Sees("Are you sure?"));
    }

    [Fact]
    public void TheIndicatorCountsErrorsUpTo999()
    {
        var indicator = _app.Find<BugIndicator>().Node;
        string Shown() => indicator.GetInChildren<Label>()!.Text;

        Log.Error("Odds failed");
        _app.Step();
        Assert.Equal("1", Shown());
        // One error is already logged, so starting at 1 adds 998 and makes 999 in total. The next
        // error is the first to show the capped text.
        for (int i = 1; i < 999; i++)
            Log.Error("Odds failed");
        _app.Step();
        Assert.Equal("999", Shown());
        Log.Error("Odds failed");
        _app.Step();
        Assert.Equal("999+", Shown());

        _app.Tap(indicator.Children[0]);
        Assert.Equal("999+", _app.Find<ConstraintsPanel>().Node.GetAllInChildren<InfoButton>()
            .Single(button => button.Node.Name == "Errors").Label!.Text);
    }

    [Fact]
    public void EqualEntriesCollapseByTypeTextAndTrace()
    {
        var list = new LogList();
        LogData Entry(LogType type = LogType.Log, string trace = "at Lobby.Poll") =>
            new("Odds polled", trace, type, DateTime.Now);
        // Three of the five entries share type, text and trace and collapse into one with a count
        // of 3. The different trace and the warning each stay apart. The times differ too, but
        // play no part in the match.
        LogData first = Entry(), retraced = Entry(trace: "at Race.Poll");
        LogData[] logged = [first, Entry(), retraced, Entry(LogType.Warning), Entry()];
        foreach (var entry in logged)
            list.Add(entry);

        Assert.Equal(5, list.Logs.Count);
        Assert.Equal(
            [(first, 3), (retraced, 1)],
            list.CollapsedLogs.Where(entry => entry.Type == LogType.Log).Select(entry => (entry, entry.Count)));
        // The totals count the raw entries rather than the collapsed ones: 3 + 1 logs and 1
        // warning.
        Assert.Equal(("4", "1", "0"), (list.LogsCount, list.WarningsCount, list.ErrorsCount));
    }

    [Fact]
    public void WhatWasLoggedWhileRecordingStaysAfterTheRecordingStops()
    {
        _app.Press(Key.Backquote);
        Log.Info("Odds polled");
        // Stopping the recording shuts out new messages but must not clear those already held.
        DebugTools.Model.IsActiveLogger = false;
        Log.Info("Odds unheard");
        _app.Step();

        Assert.Equal(
            ["Odds polled"],
            DebugTools.Model.LogList.Logs.Select(entry => entry.Message).Where(message => message.StartsWith("Odds")));
    }

    [Fact]
    public void TheConsoleCollapsesFiltersAndSearches()
    {
        _app.Press(Key.Backquote);
        for (int i = 0; i < 3; i++)
            Log.Info("Odds polled");
        Log.Warning("odds are stale");
        Log.Error("Odds Failed");
        _app.See("Odds polled");
        Assert.Equal(["Odds polled", "odds are stale", "Odds Failed"], Rows);
        Assert.Contains(_app.All<LogItem>().First(row => row.Data!.Message == "Odds polled").Node.GetAllInChildren<Label>(),
            label => label.Text == "3");
        // Selecting a row reveals its stack trace, which contains the name of this test method.
        _app.Tap("[Error] Odds Failed");
        _app.See(nameof(TheConsoleCollapsesFiltersAndSearches));

        // There are four tabs, so four steps wrap round to the console, whose buttons are used
        // next.
        for (int tab = 0; tab < 4; tab++)
            Tap("NextTab");
        // Uncollapsed, the three equal messages get a row each: 3 + 1 + 1 = 5.
        Tap("Collapse");
        Assert.Equal(5, Rows.Count());
        Tap("Logs");
        Assert.Equal(["odds are stale", "Odds Failed"], Rows);
        Assert.Equal("0", _app.Host.Preferences.Get("DebugTools_ConsoleShowLogs"));

        Tap("Search");
        _app.Fill(_app.Find<FilterPanel>().Node.GetInChildren<TextField>()!, "Odds");
        Assert.Equal(2, Rows.Count());
        _app.Capture("DebugTabs.console");
        // Without case matching both remaining rows contain "Odds"; with it, "odds are stale"
        // drops out.
        Tap("MatchCase");
        Assert.Equal(["Odds Failed"], Rows);

        // Recording goes off before the list is cleared, so the error that follows must leave the
        // rows empty and all three counters at "0".
        Tap("Record");
        Tap("Clear");
        Log.Error("Odds unheard");
        _app.Step(2);
        Assert.Empty(Rows);
        Assert.Equal(3, _app.Texts.Count(text => text == "0"));
    }

    [Fact]
    public void ASearchThatIgnoresCaseComparesTheLowerCasedTexts()
    {
        _app.Press(Key.Backquote);
        Log.Info("Odds at 5 \u212A");
        Log.Info("Odds at 5 C");
        _app.Step();

        Tap("Search");
        _app.Fill(_app.Find<FilterPanel>().Node.GetInChildren<TextField>()!, "5 k");

        Assert.Equal(["Odds at 5 \u212A"], Rows);
    }

    [Fact]
    public void TheFrameRateIsWrittenInTheUsersCulture()
    {
        // The culture outlives the test on its thread, so it is put back even when an assertion
        // fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            DebugSettings.LastOpenTab = 3;
            _app.Press(Key.Backquote);
            Assert.Contains("0,00", _app.Texts);
            _app.See("60,00");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheOtherTabsRunActionsAndShowFigures()
    {
        Scene.Add(new Main());
        _app.Press(Key.Backquote);
        Tap("NextTab");
        _app.Tap("Exectute warning");
        Assert.Contains(new LogEntry(LogLevel.Warning, "warning"), _app.Logged);
        _app.Capture("DebugTabs.actions");

        Tap("NextTab");
        _app.See("750x1624");
        _app.Capture("DebugTabs.device");

        Tap("NextTab");
        Assert.Contains("0.00", _app.Texts);
        _app.See("60.00");
        Tap("Maximize");
        _app.Drag(_app.Find<Label>(label => label.Text == "Statistics"), new Vector2(0, -300));
        _app.Capture("DebugTabs.statistics");

        // The window is dragged first, then closed and reopened, and must come back where it was
        // left. Equality alone would not show where that is, so the range below pins it.
        var before = _app.Find<StatisticTab>().Node.WorldRect;
        _app.Press(Key.Backquote);
        _app.Press(Key.Backquote);
        _app.Step(2);
        Assert.Equal(before, _app.Find<StatisticTab>().Node.WorldRect);
        Assert.InRange(before.Center.Y, 600, 900);
    }

    private void Tap(string name) => _app.Tap<Button>(button => button.Node.Name == name);
}
