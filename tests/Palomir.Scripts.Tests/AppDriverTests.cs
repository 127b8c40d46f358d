/*
 * Checks two promises of the app driver: a capture fails when the scene shows unfinished text, and
 * the same steps always produce the same calls to the sandbox.
 */
namespace Palomir.Scripts.Tests;

/// <summary>Every screen's test leans on these, and would pass in silence if they broke.</summary>
public sealed class AppDriverTests
{
    [Theory]
    [InlineData("Go to LOBBY_TITLE")]
    [InlineData("You won {0:0.00}")]
    [InlineData("Ask <Contact>Support</Contact>")]
    public void ACaptureRefusesUnfinishedText(string text)
    {
        using var app = new AppDriver();
        Scene.Root.Containing(new Node().With(new Label(text)));

        // If nothing is thrown this is null, and reading its message below fails the test.
        var failure = Record.Exception(() => app.Capture("AppDriver.refused"));

        Assert.Contains("a text key or a placeholder", failure.Message);
    }

    [Fact]
    public void TheSameStepsMakeTheSameCalls()
    {
        Assert.Equal(Play(), Play());

        static List<string> Play()
        {
            using var app = new AppDriver();
            // The delay is set before the login so that it covers the calls made there.
            app.Sandbox.Delay("getUser", seconds: 2);
            app.LogIn();
            app.FastForward(TimeSpan.FromMinutes(1));
            app.Restart();
            app.Advance(2);
            // Copied into a list of strings before the driver is disposed.
            return [.. app.Sandbox.Calls.Select(call => call.ToString())];
        }
    }
}
