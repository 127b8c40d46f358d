/*
 * Checks which lines Printer lets through and how it writes the names of their layers. Each test
 * starts a driver, assigns its own Printer.Settings, prints lines that should and should not pass,
 * and compares the driver's whole log, so an extra line fails as surely as a missing one.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class PrinterTests
{
    [Fact]
    public void ALineNeedsItsLevelAndAllItsLayersAndLeadsWithTheirColouredNames()
    {
        using var ui = new UiDriver();
        // The Abacus entry would let the warning below pass. It is refused, so DefaultPlatform is
        // what counts here.
        Printer.Settings = new PrinterSettings
        {
            DefaultPlatform = new LogSettings(VerboseLevel.Error, LogLayer.General | LogLayer.UI),
            Platforms = [new("Abacus", new LogSettings(VerboseLevel.Warning, LogLayer.General))],
            Colors = new ColorSettings { Layers = [new(LogLayer.UI, "00FF00")] },
        };

        Printer.Warning(LogLayer.General, "wrong level");
        // General is on but Server is not, and one layer that is off stops the line.
        Printer.Error(LogLayer.General | LogLayer.Server, "one layer is off");
        Printer.Error(LogLayer.UI | LogLayer.General, "Req{0}", 7);
        // With no layer named there is none to fail, and the prefix shrinks to a space. Without
        // arguments the text is not treated as a format, so its braces do no harm.
        Printer.Error(0, """{"not":"a format"}""");

        Assert.Equal(
            ["<color=#FFFFFF>General</color>, <color=#00FF00>UI</color> Req7", """ {"not":"a format"}"""],
            ui.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void ColoursAreSixUppercaseDigitsAndExceptionsPassTheSameFilter()
    {
        using var ui = new UiDriver { AllowLoggedExceptions = true };
        // Server is listed twice and the later entry wins, cut to six digits and put in capitals:
        // #5da3ff80 gives 5DA3FF. "blue" is no hex colour and falls to FFFFFF, not to
        // DefaultColor, which serves layers without an entry, such as Gamification.
        Printer.Settings = new PrinterSettings
        {
            DefaultPlatform = new LogSettings(
                VerboseLevel.Log | VerboseLevel.Exception, LogLayer.Server | LogLayer.UI | LogLayer.Gamification),
            Colors = new ColorSettings
            {
                DefaultColor = "#336699",
                Layers = [new(LogLayer.Server, "00FF00"), new(LogLayer.Server, "#5da3ff80"), new(LogLayer.UI, "blue")],
            },
        };

        // The names come out in a fixed order, Server first, not in the order written here.
        Printer.Log(LogLayer.Gamification | LogLayer.UI | LogLayer.Server, "polled");
        Printer.Log(LogLayer.General | LogLayer.Server, "layer off");
        Printer.Warning(LogLayer.Server, "level off");
        Printer.Exception(LogLayer.General, new InvalidOperationException("layer off"));
        Printer.Exception(LogLayer.Server, new InvalidOperationException("thrown"));

        Assert.Equal(
            [
                (LogLevel.Info,
                    "<color=#5DA3FF>Server</color>, <color=#FFFFFF>UI</color>, <color=#336699>Gamification</color> polled"),
                (LogLevel.Exception, "InvalidOperationException: thrown"),
            ],
            ui.Logged.Select(entry => (entry.Level, entry.Message)));
    }
}
