namespace Palomir.Desktop;

/// <summary>
/// A temporary folder for one run of the browser. Its owner holds a file in it open, by which the next run tells the folder
/// of a killed app from one in use.
/// </summary>
internal sealed class BrowserProfile : IDisposable
{
    private const string Prefix = "palomir-web-";
    private const string LockName = "owner.lock";

    private readonly FileStream _lock;

    public BrowserProfile()
    {
        SweepAbandoned();
        Folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        _lock = Lock(Folder, FileMode.CreateNew);
    }

    public string Folder { get; }

    public void Dispose()
    {
        _lock.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // Another app has just swept it away.
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine($"The browser's profile could not be removed: {failure.Message}");
        }
    }

    private static FileStream Lock(string folder, FileMode mode) =>
        new(Path.Combine(folder, LockName), mode, FileAccess.Write, FileShare.None);

    private static void SweepAbandoned()
    {
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            try
            {
                Lock(folder, FileMode.Open).Dispose();
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // It is in use, or another user's.
            }
        }
    }
}
