namespace Palomir.Desktop.Tests;

public sealed class CommandLineTests : Scratch
{
    [LinuxFact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var app = ChildProcess.Built(null, "palomir", "--data-dir", Folder);

        Assert.NotEqual(0, app.WaitForExit());
        Assert.Contains("display", Assert.Single(app.Lines));
    }

    [Fact]
    public void A_bad_configuration_gets_one_line_that_names_the_field()
    {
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
    public void Questions_and_mistakes_are_answered_without_a_window(string arguments, bool succeeds, string answer)
    {
        using var app = ChildProcess.Built(null, "palomir", arguments.Split(' '));

        Assert.Equal(succeeds, app.WaitForExit() == 0);
        Assert.Contains(app.Lines, line => line.Contains(answer));
    }
}
