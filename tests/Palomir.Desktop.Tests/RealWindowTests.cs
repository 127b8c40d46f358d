/*
 * Runs the built programs on a virtual X display and works them from outside. xdotool moves the
 * pointer and presses the keys, while the programs' standard input and output tell where a text is
 * and what has happened. FocusWindow has to come before Move and Click, because it finds the
 * window id that they use. Expect drops the lines it passes over, so a test must ask for lines in
 * the order in which they are printed.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Palomir.Sandbox;
using Palomir.Sandbox.Accounts;

namespace Palomir.Desktop.Tests;

/// <summary>The real window on a virtual display, worked by a real pointer and keyboard.</summary>
public sealed class RealWindowTests : Scratch
{
    /// <summary>
    /// The length of a fling's stroke in pixels. A list that scrolls further than this has gone on
    /// moving after the button was released.
    /// </summary>
    private const int Stroke = 480;

    /// <summary>
    /// With -displayfd 1 the server picks a free display and prints its number to standard output.
    /// xUnit makes a new instance for each test, so no two tests share a display.
    /// </summary>
    private readonly ChildProcess _server = new(null, "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24");
    private readonly string _display;
    private string _window = "";

    public RealWindowTests()
    {
        // The server prints the number of the display it took, possibly after some warnings.
        int number;
        while (!int.TryParse(_server.Expect(""), out number))
        {
        }

        _display = $":{number}";
    }

    [LinuxFact]
    public void TheSampleCanBeClickedTypedInAndFlung()
    {
        using var sample = OpenSample();

        Do($"{Move(100, 90)} click 1 type Ada");
        // Copying all, moving to the end and pasting turns Ada into AdaAda. The second field takes
        // digits only, so 12x34 becomes 1234.
        Do("key ctrl+a ctrl+c End ctrl+v Tab type 12x34");
        Do($"{Move(100, 145)} click 1");
        Assert.Equal("AdaAda with 1234", sample.Expect("greeted "));

        // The first Escape ends the typing and the second goes back, which is why "back" is
        // expected just once.
        Do($"{Move(100, 90)} click 1 key Escape Escape {Move(100, 230)} click 1");
        Assert.Equal("1", sample.Expect("opened row "));
        Assert.Single(sample.Lines, "back");

        // On a busy machine a stroke can stall, which rightly makes it a mere drag.
        Assert.True(Enumerable.Range(0, 5).Any(_ => Fling(sample) > Stroke), "The list never coasted.");

        Assert.Equal(0, sample.Terminate());
        Assert.Equal("quit", sample.Lines[^1]);
        // The flings pressed and released on the list too, but none of them may count as a tap on
        // a row.
        Assert.Single(sample.Lines, line => line.StartsWith("opened", StringComparison.Ordinal));
        Assert.DoesNotContain(sample.Lines, line => line.StartsWith("logged", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void AWideWindowCentresThePictureAndLandscapeSwapsItsSides()
    {
        using var sample = OpenSample();

        Do($"windowsize {_window} 975 600");
        Assert.Equal("375x600", sample.Expect("picture "));

        // The picture is 375 wide in a window of 975, which leaves 300 on either side. The first
        // click lands in that margin and must do nothing; the second is at 400 - 300 = 100 within
        // the picture and opens row 2.
        Do($"{Move(100, 230)} click 1 {Move(400, 316)} click 1");
        Assert.Equal("2", sample.Expect("opened row "));

        Do($"{Move(600, 145)} click 1");
        // The window turns from 975x600 to 600x975, and the landscape picture fills its new width.
        Assert.Equal("600x375", sample.Expect("picture "));
        Assert.Contains("  Geometry: 600x975", Do($"getwindowgeometry {_window}"));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void AnAddressReachesTheSystemsOpenerAsOneArgumentAndNoShellReadsIt()
    {
        // A shell would run $(id) and split the line at the semicolon and the ampersand. The
        // address has no spaces, as Do would split it there.
        const string address = "https://palomir.test/help?a=$(id);b&c";
        string opener = Path.Combine(Folder, "xdg-open"), opened = opener + ".log";
        File.WriteAllText(opener, "#!/bin/sh\nprintf '%s\\n' \"$@\" >\"$0.new\" && mv \"$0.new\" \"$0.log\"\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // Without a session bus, the desktop's own opener is out of reach.
        using var sample = new ChildProcess(_display, "env",
            $"PATH={Folder}:{Environment.GetEnvironmentVariable("PATH")}", "DBUS_SESSION_BUS_ADDRESS=disabled:",
            "dotnet", Path.Combine(AppContext.BaseDirectory, "Palomir.Sample.dll"), Folder);
        FocusWindow(sample);
        Do($"{Move(100, 90)} click 1 type {address}");
        Do("key F2");

        Assert.True(SpinWait.SpinUntil(() => File.Exists(opened), TimeSpan.FromSeconds(60)), "Nothing was opened.");
        Assert.Equal([address], File.ReadAllLines(opened));
    }

    [LinuxFact]
    public async Task TheAppStartsASandboxAndKeepsItsDataFolderToItself()
    {
        using var app = ChildProcess.Built(_display, "palomir", "--data-dir", Folder);
        string address = app.Expect("Sandbox").Split(' ')[^1];
        Assert.Contains("demo@palomir.test", app.Expect("Demo logins"));

        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Contains("<html", await client.GetStringAsync(address));

        // The first program still runs on the same folder, so this one has to give up with a
        // single line.
        using var second = ChildProcess.Built(_display, "palomir", "--data-dir", Folder);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Lines));

        Assert.Equal(0, app.Terminate());
        Assert.True(File.Exists(Path.Combine(Folder, "device-id")));
    }

    [LinuxFact]
    public void ANewUserLogsInAndPlacesACoinBet()
    {
        using var sandbox = SandboxServer.Start(new SandboxOptions());
        using var app = ChildProcess.Built(_display, "Palomir.Sample", Folder, sandbox.Address);
        FocusWindow(app);
        decimal before = Coins();

        Click(app, "Got it", "Log in", "you@example.com");
        Do($"type {DemoAccounts.Verified}");
        Do($"key Tab type {DemoAccounts.Password}");
        Click(app, "Log in", "Fennel Bay", "Place a bet", "Coins", "Win", "1", "2.00", "Place bet");
        // Waiting for this text makes sure that the bet has gone through before the balance is
        // read.
        Spot(app, "Back to the race");

        Assert.Equal(before - 2, Coins());
        Assert.Equal(0, app.Terminate());
        Assert.DoesNotContain(app.Lines, line => line.StartsWith("logged Exception", StringComparison.Ordinal));

        decimal Coins() => sandbox.World.Run(
            world => world.State.Accounts.Single(account => account.Email == DemoAccounts.Verified).Balance(Currency.Coins));
    }

    [LinuxFact]
    public void WithoutACameraTheLicenceRouteIsWalkedWithASpecimen()
    {
        using var sandbox = SandboxServer.Start(new SandboxOptions());
        using var app = ChildProcess.Built(_display, "Palomir.Sample", Folder, sandbox.Address);
        FocusWindow(app);

        Click(app, "Got it", "Sign up", "Play for money", "Get started", "Scan my licence");
        foreach (var side in new[] { "Front", "Back" })
        {
            // The camera starts a moment after its screen opens, and a tap before that takes no photo.
            Click(app, side);
            Spot(app, "<camera>");
            Click(app, "Take photo", "Use this photo");
        }
        Click(app, "Verify me");
        Spot(app, "you@example.com");

        var photos = Directory.GetFiles(Path.Combine(Folder, "Captures"));
        // The two sides must give different pictures, so a photo of one side cannot be stored
        // twice.
        Assert.NotEqual(File.ReadAllBytes(photos[0]), File.ReadAllBytes(photos[1]));
        Assert.Equal(0, app.Terminate());
        Assert.DoesNotContain(app.Lines, line => line.StartsWith("logged Exception", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void ANewCardIsTypedIntoTheHostedPageWithoutAPause()
    {
        using var sandbox = SandboxServer.Start(new SandboxOptions());
        using var app = ChildProcess.Built(_display, "Palomir.Sample", Folder, sandbox.Address);
        FocusWindow(app);
        Click(app, "Got it", "Log in", "you@example.com");
        Do($"type {DemoAccounts.Verified}");
        Do($"key Tab type {DemoAccounts.Password}");

        // The card number's field lies across the middle of the page.
        Click(app, "Log in", "More", "Add funds", "$50", "Continue", "A new card", "<page>");
        // The tabs lead from field to field with no wait for the page. They also keep the text one
        // argument, since Do splits only at spaces.
        Do("type 4242424242424242\t123\t12\t2099");
        Do("key Return Return");
        Spot(app, "Done");

        // Return was pressed twice, yet the balance may show only one deposit of $50.
        Assert.Equal(300, sandbox.World.Run(
            world => world.State.Accounts.Single(account => account.Email == DemoAccounts.Verified).Balance(Currency.Money)));
        Assert.Equal(0, app.Terminate());
        Assert.DoesNotContain(app.Lines, line => line.StartsWith("logged Exception", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        // The display server is asked to end and awaited first, and the base class cleans up last.
        _server.Terminate();
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Sends a text to the program's standard input and waits for its place, which comes back as "x
    /// y" and fits straight into a mousemove command.
    /// </summary>
    private static string Spot(ChildProcess app, string text)
    {
        app.Say(text);
        return app.Expect("spotted ");
    }

    /// <summary>
    /// Each text is looked up only after the click before it, so the list can lead through several
    /// screens.
    /// </summary>
    private void Click(ChildProcess app, params string[] texts) =>
        Array.ForEach(texts, text => Do($"mousemove --window {_window} {Spot(app, text)} click 1"));

    private ChildProcess OpenSample()
    {
        var sample = ChildProcess.Built(_display, "Palomir.Sample", Folder);
        // The size has to be read before FocusWindow, whose wait for "drawn" would discard that
        // line.
        Assert.Equal("375x812", sample.Expect("picture "));
        FocusWindow(sample);
        return sample;
    }

    private void FocusWindow(ChildProcess program)
    {
        program.Expect("drawn");
        _window = Do("search --sync --onlyvisible --name ^Palomir$")[0];
        Do($"windowfocus --sync {_window}");
    }

    /// <returns>How far the list went.</returns>
    private int Fling(ChildProcess sample)
    {
        // Twelve moves of 40 pixels, 16 ms apart, take the pointer from 760 up to 280. The button
        // is released right after the last one, while the list is still in motion.
        var moves = Enumerable.Range(1, 12).Select(step => $"sleep 0.016 {Move(180, 760 - Stroke * step / 12)}");
        Do($"{Move(180, 760)} mousedown 1 {string.Join(' ', moves)} mouseup 1");
        return int.Parse(sample.Expect("scrolled by "), CultureInfo.InvariantCulture);
    }

    private string Move(int x, int y) => $"mousemove --window {_window} {x} {y}";

    /// <summary>
    /// Runs one chain of xdotool commands and returns what it printed. The text is split at every
    /// space, so no single argument can contain one, and a failing command fails the test.
    /// </summary>
    private IReadOnlyList<string> Do(string commands)
    {
        using var tool = new ChildProcess(_display, "xdotool", commands.Split(' '));
        Assert.Equal(0, tool.WaitForExit());
        return tool.Lines;
    }
}
