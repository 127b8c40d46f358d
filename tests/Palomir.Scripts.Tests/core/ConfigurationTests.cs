/*
 * Checks how AppConfiguration turns a JSON file into settings, and that a bad file ends in a
 * ConfigurationException whose message helps the reader. The JSON cases go through Load, which
 * writes the text to a temporary file and reads it back with the real loader. xUnit builds a new
 * instance for each case, so no two cases share that file, and Dispose deletes it.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class ConfigurationTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void AFileChangesOnlyTheFieldsItNames()
    {
        var loaded = Load("""
            {
              "ServerSettings": "Stage",
              "Servers": { "Stage": "http://localhost:81/", "Preprod": "https://pre.example", "Prod": "https://api.example" },
              "Support": { "Email": "help@example.com" }
            }
            """);

        Assert.Equal(EnvironmentSetup.Stage, loaded.ServerSettings);
        // Comparing the whole Support value also catches a partial object that blanks the fields
        // it leaves out.
        Assert.Equal(AppConfiguration.Default.Support with { Email = "help@example.com" }, loaded.Support);
        // Enum.GetValues goes by numeric value, so the expected order is that of the enum. The
        // slash after port 81 is gone, and plain http passes for localhost.
        Assert.Equal(
            ["http://localhost:81", "https://pre.example", "https://api.example"],
            Enum.GetValues<EServerSettings>().Select(loaded.Servers.For));
    }

    [Theory]
    [InlineData("""{ "Support": { "Mail": "x" } }""", "Support.Mail is not a setting.")]
    [InlineData("""{ "Support": { "Email": 5 } }""", "Support.Email must be a text.")]
    [InlineData("""{ "Servers": null }""", "Servers must be an object.")]
    [InlineData("""{ "ServerSettings": "Live" }""", "ServerSettings does not take this value.")]
    [InlineData("""{ "ServerSettings": "Stage, Production" }""", "ServerSettings does not take this value.")]
    [InlineData("""{ "Servers": { "Prod": "https://api.example" } }""", "Servers.Stage must be")]
    [InlineData("""{ "Servers": { "Stage": "http://api.example" } }""", "Servers.Stage must be")]
    [InlineData("""{ "Pages": {}, "Pages": {} }""", "Pages")]
    [InlineData("{\n\"Support\" {", "Line 2")]
    [InlineData("[]", "one JSON object")]
    public void ABadFileGivesOneLineThatSaysWhere(string json, string expected)
    {
        var message = Assert.Throws<ConfigurationException>(() => Load(json)).Message;

        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void AMissingFileOrAnUnsafeServerIsRefused()
    {
        Assert.Throws<ConfigurationException>(() => AppConfiguration.Load(_file + ".absent"));
        // Plain http is refused here because the host is not local.
        Assert.Throws<ConfigurationException>(() => AppConfiguration.Default.WithServer("http://api.example"));
    }

    private AppConfiguration Load(string json)
    {
        File.WriteAllText(_file, json);
        return AppConfiguration.Load(_file);
    }
}
