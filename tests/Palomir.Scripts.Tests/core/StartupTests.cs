/*
 * Launches the whole app and checks what the start decides: frame rate, services, device id, first
 * screen and journal. The beforeLaunch callback changes the device or clock before any app code
 * runs, which is the only time such a setting can affect the start. The journal tests then read
 * the files the app wrote to its data folder.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Tests.Core;

public sealed class StartupTests
{
    private static IAppManagementService Management => App.Services.AppManagement;

    private static Type SocketType => App.Services.WebSocket.GetType();

    /// <summary>
    /// Just 60 gives 60. The neighbour 59 and the faster 144 both give 90, so the rule is neither a
    /// limit nor a match to the display.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(59, 90)]
    [InlineData(144, 90)]
    public void OnlyASixtyHertzDisplayLowersTheFrameRate(int refreshRate, int frameRate)
    {
        using var app = new AppDriver(beforeLaunch: device => device.Host.Display.RefreshRate = refreshRate);

        Assert.Equal(frameRate, FrameLoop.TargetFrameRate);
    }

    [Fact]
    public void TheWelcomeIsOpenAtOnceAndTheStatusIsAskedForASecondOfRealTimeLater()
    {
        // At four times the speed, 0.9 real seconds are 3.6 scaled ones, so a timer on scaled time
        // would have fired before the first check.
        using var app = new AppDriver(beforeLaunch: _ => Time.Scale = 4);
        Assert.IsType<InitialLoadingScreen>(UIManager.ScreenManager.CurrentView);

        app.Advance(0.9f);
        Assert.Empty(app.Sandbox.CallsTo("getUserStatus"));
        app.Advance(0.2f);
        Assert.Single(app.Sandbox.CallsTo("getUserStatus"));
    }

    [Fact]
    public void TheDisplayTurnsWithTheScreenAndFollowsAResizedWindow()
    {
        using var app = new AppDriver(beforeLaunch: device => device.Host.Display.PortraitSize = new(1080, 2340));
        var (display, scaler) = (App.Services.Display, UIRoot.Instance.MainCanvasScaler);
        var portraitReference = scaler.ReferenceResolution;

        var turned = display.SetOrientation(Orientation.LandscapeLeft);
        // The turn takes a frame, so callers that need the new size have to await the task.
        Assert.False(turned.IsCompleted);
        app.Step();
        Assert.True(turned.IsCompleted);
        Assert.Equal((new Vector2(2340, 1080), Orientation.LandscapeLeft), (display.ScreenSize, app.Host.Display.Orientation));
        // The reference size swaps its sides, and the scaler goes from matching width, 0, to
        // matching height, 1.
        Assert.Equal(
            (new Vector2(portraitReference.Y, portraitReference.X), 1f), (scaler.ReferenceResolution, scaler.MatchWidthOrHeight));

        display.SetOrientation(Orientation.Portrait);
        // No step follows, so the new window size must be visible at once.
        app.Host.Display.PortraitSize = new(900, 1800);
        Assert.Equal(
            (new Vector2(900, 1800), portraitReference, 0f),
            (display.ScreenSize, scaler.ReferenceResolution, scaler.MatchWidthOrHeight));
    }

    [Fact]
    public void AProductionBuildUsesTheProductionServerAndTheRealDevice()
    {
        using var app = new AppDriver();

        Assert.Equal((EServerSettings.Prod, app.Host.DeviceId), (Management.TargetServer, Management.DeviceID));
        Assert.Equal((typeof(AppManagementService), typeof(WebSocketService)), (Management.GetType(), SocketType));
    }

    [Fact]
    public void AStageBuildUsesTheStageServerAndKeepsItsMadeUpDevice()
    {
        using var app = new AppDriver(stage: true);

        Assert.True(Management.IsStageMode);
        Assert.Equal((typeof(AppManagementDevService), typeof(WebSocketDevService)), (Management.GetType(), SocketType));
        // The made-up id is DEV_ and 32 letters or digits. It has to be stored, since it must
        // survive the restart below.
        Assert.Matches("^DEV_[a-zA-Z0-9]{32}$", Management.DeviceID);

        var id = Management.DeviceID;
        app.Restart();
        Assert.Equal(id, Management.DeviceID);
    }

    [Fact]
    public void BothSinksRecordTheAppsLifeAndAPaymentInInvariantText()
    {
        var culture = CultureInfo.CurrentCulture;
        using var app = new AppDriver();
        FrameLoop.SetPaused(true);
        FrameLoop.SetPaused(false);
        // With a decimal comma in force, an amount written by culture would read 25,50.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        App.Services.Analytic.OnPaymentComplete(25.50m);
        CultureInfo.CurrentCulture = culture;
        app.Step(5);
        // Quit comes last because it records app_closed; the journals are read after it.
        FrameLoop.Quit();

        string[] expected =
            ["app_launch", "app_to_background", "app_to_foreground", "funding_visa_mc_or_cc_complete", "app_closed"];
        var (attribution, events) = (Journal("attribution"), Journal("events"));
        Assert.Equal(expected, attribution.Select(entry => (string?)entry["event"]));
        Assert.Equal(expected, events.Select(entry => (string?)entry["event"]));

        var payment = events[3]["parameters"]!.AsObject();
        Assert.Equal(["userId", "timestamp", "amount"], payment.Select(value => value.Key));
        Assert.Equal((app.Host.DeviceId, "25.50"), ((string?)payment["userId"], (string?)payment["amount"]));
        // The attribution journal holds the parameters as JSON text inside a string, the events
        // journal as an object. Both must have the same content in the same order.
        Assert.Equal(payment.ToJsonString(), (string?)attribution[3]["values"]);
    }

    [Fact]
    public void AJournalThatCannotBeWrittenDoesNotStopTheApp()
    {
        // A plain file takes the folder's name, so the folder cannot be created. The launch must
        // survive this and log it.
        using var app = new AppDriver(
            beforeLaunch: device => File.WriteAllText(Path.Combine(device.Host.DataFolder, "Analytics"), "in the folder's way"));

        Assert.Contains(app.Logged, entry => entry.Message.StartsWith("An analytics event was not written"));
    }

    [Fact]
    public void APhotoFolderThatCannotBeMadeDoesNotStopTheStart()
    {
        using var app = new AppDriver(
            beforeLaunch: device => File.WriteAllText(Path.Combine(device.Host.DataFolder, "Captures"), "in the folder's way"));

        Assert.Contains(app.Logged, entry => entry.Message.StartsWith("The photo folder cannot be used"));
        // The launch event proves that the start went on after the folder failed.
        Assert.Equal("app_launch", (string?)Journal("events").Single()["event"]);
    }

    /// <summary>
    /// Each line is a JSON document of its own, so the file is parsed line by line.
    /// </summary>
    private static JsonNode[] Journal(string name) =>
    [
        .. File.ReadLines($"{Host.Current.DataFolder}/Analytics/{name}.jsonl").Select(line => JsonNode.Parse(line)!),
    ];
}
