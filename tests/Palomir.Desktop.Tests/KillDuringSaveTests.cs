/*
 * Kills processes that save without end, then checks that the files they leave can still be read.
 * The test starts its own assembly as the victim, whose Main writes the preferences on one thread
 * and the user cache on another. Its "Saving" line is the signal to kill.
 */
using Palomir.Driver;
using Palomir.Scripts;

namespace Palomir.Desktop.Tests;

[Collection(nameof(AppDriver))]
public sealed class KillDuringSaveTests : Scratch
{
    private const string Key = "Ballast";

    /// <summary>Large, so that a kill is likely to land inside a write.</summary>
    private const int Size = 300_000;

    [Fact]
    public void TheCacheAndThePreferencesStayReadable()
    {
        const int Victims = 3;
        var folders = Enumerable.Range(0, Victims).Select(number => Path.Combine(Folder, $"{number}")).ToList();
        Parallel.ForEach(folders, folder =>
        {
            using var saver = ChildProcess.Built(null, "Palomir.Desktop.Tests", folder);
            // The line comes after the sixth save of the cache, which begins only once
            // preferences.json exists. Both stores have therefore been written before the kill.
            saver.Expect("Saving");
            saver.Kill();
        });

        foreach (string folder in folders)
        {
            // Nobody knows which round came last, so only the length is checked.
            Assert.Equal(Size, new UserData(folder).Preferences.Get(Key)?.Length);
            using var app = Launch(folder);
            Assert.Equal(Size, App.Services.UserCache.Model.GetValueOrDefault(Key)?.Length);
        }
    }

    /// <summary>The process that gets killed: it saves for ever.</summary>
    private static void Main(string[] arguments)
    {
        var preferences = new UserData(arguments[0]).Preferences;
        using var app = Launch(arguments[0]);
        new Thread(() => SaveForEver("Preferences", value => preferences.Set(Key, value))).Start();
        SpinWait.SpinUntil(() => File.Exists(Path.Combine(arguments[0], "preferences.json")));
        SaveForEver("Saving", value =>
        {
            App.Services.UserCache.Model[Key] = value;
            App.Services.UserCache.SaveCurrentModel();
        });
    }

    private static void SaveForEver(string report, Action<string> save)
    {
        // Each round writes one repeated letter at the same length: round 0 gives a, round 27
        // gives b.
        for (int round = 0; ; round++)
        {
            save(new string((char)('a' + (round % 26)), Size));
            if (round == 5)
                Console.WriteLine(report);
        }
    }

    private static AppDriver Launch(string folder) => new(beforeLaunch: app =>
    {
        // The cache's key is made from this preference, which a headless device forgets.
        app.Host.Preferences.Set("QAsd123XCExdea", "one installation");
        app.Host.KeptFolder = folder;
    });
}
