namespace Palomir.Scripts.Tools;

[ConsoleEntry("Local Data", IconKind.DatabaseOutline)]
public sealed class LocalDataConsoleCommand : ConsoleCommand
{
    private LocalDataConsoleScreen? _screen;

    public override void Execute(DeveloperConsole console) => console.Push(_screen ??= new());
}

/// <summary>The user cache, an entry to a row. A tap removes that entry.</summary>
public sealed class LocalDataConsoleScreen : ConsoleScreen
{
    private const string Mask = "********";

    public LocalDataConsoleScreen() : base("Local Data")
    {
        Cache.UserCacheUpdatedEvent += Build;
        Cache.UpdatedFromCacheEvent += Build;
        Build();
    }

    private static IUserCacheService Cache => App.Services.UserCache;

    private static ConsoleText RowOf(string key, string? value) => new(
        $"{key} -- {(key == UserLoginModel.TokenCacheKey && !string.IsNullOrEmpty(value) ? Mask : value)}",
        () =>
        {
            Cache.Model.Remove(key);
            Cache.SaveCurrentModel();
        });

    private static void WipeLocalData()
    {
        Host.Current.Preferences.Clear();
        foreach (var name in (string[])["UserModels.dat", UserCacheService.ModelsDataFile])
        {
            var file = new FileInfo(Path.Combine(Host.Current.DataFolder, name));
            if (!file.Exists)
                continue;

            file.Delete();
            Log.Info("File deleted");
        }
    }

    private void Build() => Categories =
    [
        new("", [new ConsoleButton("WipeLocalData", IconKind.Delete, WipeLocalData)]),
        new("Setting", [.. Cache.Model.Select(entry => RowOf(entry.Key, entry.Value))]),
    ];
}
