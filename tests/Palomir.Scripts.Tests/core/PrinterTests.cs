namespace Palomir.Scripts.Tests.Core;

public sealed class PrinterTests
{
    [Fact]
    public void ALineNeedsItsLevelAndAllItsLayersAndLeadsWithTheirColouredNames()
    {
        using var ui = new UiDriver();
        Printer.Settings = new PrinterSettings
        {
            DefaultPlatform = new LogSettings(VerboseLevel.Error, LogLayer.General | LogLayer.UI),
            Platforms = [new("Abacus", new LogSettings(VerboseLevel.Warning, LogLayer.General))],
            Colors = new ColorSettings { Layers = [new(LogLayer.UI, "00FF00")] },
        };

        Printer.Warning(LogLayer.General, "wrong level");
        Printer.Error(LogLayer.General | LogLayer.Server, "one layer is off");
        Printer.Error(LogLayer.UI | LogLayer.General, "Req{0}", 7);
        Printer.Error(0, """{"not":"a format"}""");

        Assert.Equal(
            ["<color=#FFFFFF>General</color>, <color=#00FF00>UI</color> Req7", """ {"not":"a format"}"""],
            ui.Logged.Select(entry => entry.Message));
    }
}
