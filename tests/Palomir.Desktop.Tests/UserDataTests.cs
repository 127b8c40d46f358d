/*
 * Checks what UserData keeps in its folder. A second instance on the same folder plays the next
 * run of the program, so its values show what was saved and not what the first one remembers.
 */
namespace Palomir.Desktop.Tests;

public sealed class UserDataTests : Scratch
{
    private string PreferencesFile => Path.Combine(Folder, "preferences.json");

    [Fact]
    public void PreferencesOutliveTheProcessAndTheDeviceIdOutlivesThem()
    {
        var first = new UserData(Folder);
        // Quotes, a line break and a non-ASCII letter show that escaping and encoding survive the
        // round trip.
        first.Preferences.Set("name", "Zoë \"Z\"\n");
        first.Preferences.Set("gone", "1");
        first.Preferences.Remove("gone");

        var second = new UserData(Folder);
        Assert.Equal("Zoë \"Z\"\n", second.Preferences.Get("name"));
        Assert.Null(second.Preferences.Get("gone"));

        second.Preferences.Clear();
        var third = new UserData(Folder);
        Assert.Null(third.Preferences.Get("name"));
        Assert.Equal(first.DeviceId, third.DeviceId);
        // Another folder gets another id, so the id belongs to the folder and not to the machine.
        Assert.NotEqual(first.DeviceId, new UserData(Path.Combine(Folder, "other")).DeviceId);
    }

    [Fact]
    public void ASaveThatFailsLeavesTheFileAsItWas()
    {
        var preferences = new UserData(Folder).Preferences;
        preferences.Set("key", "old");
        // A directory of this name keeps a draft file from being written there, which makes the
        // next save fail.
        Directory.CreateDirectory(PreferencesFile + ".draft");

        preferences.Set("key", "new");

        // The failed save does not throw: memory has the new value while the file still holds the
        // old one.
        Assert.Equal("new", preferences.Get("key"));
        Assert.Equal("old", new UserData(Folder).Preferences.Get("key"));
    }

    /// <summary>
    /// The first content breaks off inside a string; the second is valid JSON, but an array instead
    /// of an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"key\": \"val")]
    [InlineData("[]")]
    public void DamagedPreferencesAreSetAside(string content)
    {
        File.WriteAllText(PreferencesFile, content);

        Assert.Null(new UserData(Folder).Preferences.Get("key"));
        Assert.Equal(content, File.ReadAllText(PreferencesFile + ".damaged"));
    }
}
