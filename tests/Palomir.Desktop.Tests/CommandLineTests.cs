/*
 * Runs the built palomir program without a display, so that it has to answer on its output and end
 * by itself, and checks the exit code and the printed lines.
 */
namespace Palomir.Desktop.Tests;

public sealed class CommandLineTests : Scratch
{
    [LinuxFact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        using var app = ChildProcess.Built(null, "palomir", "--data-dir", Folder);

        Assert.NotEqual(0, app.WaitForExit());
        Assert.Contains("display", Assert.Single(app.Lines));
    }

    [Fact]
    public void ABadConfigurationGetsOneLineThatNamesTheField()
    {
        // The JSON is well formed but has a number under Prod, so the message must give the path
        // to the field. Assert.Single also rules out a stack trace.
        string file = Path.Combine(Folder, "config.json");
        File.WriteAllText(file, """{ "Servers": { "Prod": 7 } }""");
        using var app = ChildProcess.Built(null, "palomir", "--config", file);

        Assert.NotEqual(0, app.WaitForExit());
        Assert.Contains("Servers.Prod", Assert.Single(app.Lines));
    }

    [Theory]
    [InlineData("--help", true, "--data-dir <DIR>")]
    [InlineData("--colour", false, "'--colour'")]
    [InlineData("--data-dir --stage", false, "'--data-dir'")]
    [InlineData("--server http://wagers.example", false, "https")]
    public void QuestionsAndMistakesAreAnsweredWithoutAWindow(string arguments, bool succeeds, string answer)
    {
        // Splitting at spaces turns "--data-dir --stage" into two arguments, which leaves the
        // first without a folder.
        using var app = ChildProcess.Built(null, "palomir", arguments.Split(' '));

        Assert.Equal(succeeds, app.WaitForExit() == 0);
        Assert.Contains(app.Lines, line => line.Contains(answer));
    }
}
