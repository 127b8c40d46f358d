using System.Text;

namespace Palomir.Desktop;

/// <summary>The folder that holds all local state, with the preferences and the device id that are kept in it.</summary>
public sealed class UserData
{
    private FileStream? _claim;

    /// <param name="folder">Null for the user's own application data folder.</param>
    /// <exception cref="IOException">The folder cannot be used; so too for <see cref="UnauthorizedAccessException"/>.</exception>
    public UserData(string? folder)
    {
        Folder = Locate(folder);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Folder);
        else
            Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        DeviceId = ReadOrMakeDeviceId(Path.Combine(Folder, "device-id"));
        Preferences = new FilePreferences(Path.Combine(Folder, "preferences.json"));
    }

    public string Folder { get; }

    /// <summary>Kept apart from the preferences, so that clearing those does not make this another device.</summary>
    public string DeviceId { get; }

    public FilePreferences Preferences { get; }

    private static string ApplicationData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>Keeps other processes out of the folder while this lives: they would save over each other's files.</summary>
    /// <returns>False when another has it already.</returns>
    public bool Claim()
    {
        string path = Path.Combine(Folder, "lock");
        try
        {
            _claim ??= new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
    }

    /// <summary>The full path of the folder, which need not exist yet.</summary>
    public static string Locate(string? folder) => Path.GetFullPath(folder ?? Path.Combine(ApplicationData, "Palomir"));

    private static string ReadOrMakeDeviceId(string path)
    {
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var known))
            return known.ToString("N");

        string id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
