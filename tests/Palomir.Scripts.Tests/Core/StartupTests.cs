/*
 * Launches the application on a UiDriver host and checks what startup decides: frame rate, target
 * server, device id and the two analytics journals. A test first arranges the host if it needs to,
 * then calls Launch, which also steps the driver once. Results are read from static state such as
 * FrameLoop and App.Services, or from files under the host's data folder. xUnit builds a new
 * instance for each case, so each gets its own driver and disposes it.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Palomir.Scripts.Tests.Core;

public sealed class StartupTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The 59 case rules out a threshold: it is below 60 and still gives 90, just as 144 does.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(59, 90)]
    [InlineData(144, 90)]
    public void OnlyASixtyHertzDisplayLowersTheFrameRate(int refreshRate, int frameRate)
    {
        _ui.Host.Display.RefreshRate = refreshRate;
        Launch();

        Assert.Equal(frameRate, FrameLoop.TargetFrameRate);
    }

    [Fact]
    public void AProductionBuildUsesTheProductionServerAndTheRealDevice()
    {
        Launch();

        Assert.Equal((EServerSettings.Prod, _ui.Host.DeviceId), (Management.TargetServer, Management.DeviceID));
    }

    [Fact]
    public void AStageBuildUsesTheStageServerAndKeepsItsMadeUpDevice()
    {
        Launch(EnvironmentSetup.Stage);

        Assert.True(Management.IsStageMode);
        Assert.Matches("^DEV_[a-zA-Z0-9]{32}$", Management.DeviceID);
        // A service built from scratch must report the same id, so the made-up id cannot be drawn
        // anew for each instance.
        Assert.Equal(Management.DeviceID, new AppManagementDevService().DeviceID);
    }

    [Fact]
    public void BothSinksRecordTheAppsLifeAndAPaymentInInvariantText()
    {
        var culture = CultureInfo.CurrentCulture;
        Launch();
        FrameLoop.SetPaused(true);
        FrameLoop.SetPaused(false);
        // With a comma as decimal separator, formatting by the current culture would write 25,50,
        // while the journal must hold 25.50.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        App.Services.Analytic.OnPaymentComplete(25.50m);
        CultureInfo.CurrentCulture = culture;
        _ui.Step(5);
        FrameLoop.Quit();

        string[] expected = ["app_launch", "app_to_background", "app_to_foreground", "funding_visa_mc_or_cc_complete", "app_closed"];
        var (attribution, events) = (Journal("attribution"), Journal("events"));
        Assert.Equal(expected, attribution.Select(entry => (string?)entry["event"]));
        Assert.Equal(expected, events.Select(entry => (string?)entry["event"]));

        var payment = events[3]["parameters"]!.AsObject();
        Assert.Equal(["userId", "timestamp", "amount"], payment.Select(value => value.Key));
        Assert.Equal((_ui.Host.DeviceId, "25.50"), ((string?)payment["userId"], (string?)payment["amount"]));
        // The attribution sink stores the parameters as JSON text under "values", where the events
        // sink nests them as an object.
        Assert.Equal(payment.ToJsonString(), (string?)attribution[3]["values"]);
    }

    [Fact]
    public void AJournalThatCannotBeWrittenDoesNotStopTheApp()
    {
        // A plain file takes the name that the journal folder needs, so the launch event cannot be
        // written.
        File.WriteAllText(Path.Combine(_ui.Host.DataFolder, "Analytics"), "in the folder's way");
        Launch();

        Assert.Contains(_ui.Logged, entry => entry.Message.StartsWith("An analytics event was not written"));
    }

    private static IAppManagementService Management => App.Services.AppManagement;

    private void Launch(EnvironmentSetup build = EnvironmentSetup.Production)
    {
        AppLauncher.Launch(AppConfiguration.Default with { ServerSettings = build });
        _ui.Step();
    }

    private JsonNode[] Journal(string name) =>
        [.. File.ReadLines(Path.Combine(_ui.Host.DataFolder, "Analytics", name + ".jsonl")).Select(line => JsonNode.Parse(line)!)];
}
