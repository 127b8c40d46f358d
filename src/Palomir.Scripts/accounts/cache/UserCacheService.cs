namespace Palomir.Scripts.Services;

/// <summary>The small string-to-string store that keeps the user's state between runs, in one encrypted file.</summary>
public interface IUserCacheService
{
    /// <summary>Values have come from the file or from the server: read yours again.</summary>
    event Action? UpdatedFromCacheEvent;

    /// <summary>A save is about to happen: write your keys into <see cref="Model"/>.</summary>
    event Action? PreparingSavingCacheEvent;

    /// <summary>Raised after each save.</summary>
    event Action? UserCacheUpdatedEvent;

    UserCachedDataModel Model { get; }

    void SaveCurrentModel();

    /// <summary>Merges the file into <see cref="Model"/>. A file that does not decrypt is deleted.</summary>
    void GetSavedData();

    void Initialize();

    /// <summary>Empties the cache and its file.</summary>
    void ClearCache();
}

/// <inheritdoc/>
public sealed class UserCacheService : IUserCacheService
{
    public event Action? UpdatedFromCacheEvent;
    public event Action? PreparingSavingCacheEvent;
    public event Action? UserCacheUpdatedEvent;

    public static string ModelsDataFile => AppConfiguration.IsStage ? "UserModelsStage.dat" : "UserModelsProd.dat";

    public UserCachedDataModel Model { get; } = new();

    private static string FilePath => Path.Combine(Host.Current.DataFolder, ModelsDataFile);

    public void Initialize()
    {
        App.Services.Login.ForgetMe.RequestFinishedEvent += ClearCache;
        App.Services.Login.OnUserLogoutSuccess += Model.SetField.DropAll;
        App.Model.AuthToken.AccountChangedEvent += RemoveAccountKeys;
        Model.OnCacheUpdated += () => UpdatedFromCacheEvent?.Invoke();
    }

    public void GetSavedData()
    {
        if (File.Exists(FilePath))
            Attempt("read", ReadFile);
        UpdatedFromCacheEvent?.Invoke();
    }

    public void SaveCurrentModel()
    {
        PreparingSavingCacheEvent?.Invoke();
        Save();
    }

    public void ClearCache()
    {
        Model.Clear();
        Save();
    }

    private void Save()
    {
        Attempt("saved", WriteFile);
        UserCacheUpdatedEvent?.Invoke();
    }

    private void ReadFile()
    {
        if (App.Services.Encryption.Decrypt(File.ReadAllBytes(FilePath)) is not { } saved)
        {
            File.Delete(FilePath);
            return;
        }

        foreach (var (key, value) in saved)
            Model[key] = value;
    }

    private void WriteFile() => AtomicFile.Write(FilePath, App.Services.Encryption.Encrypt(Model));

    // A full or read-only disk must not break the login or the log-out that asked for the save.
    private static void Attempt(string what, Action fileOperation)
    {
        try
        {
            fileOperation();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The user cache cannot be {what}: {e.Message}");
        }
    }

    private void RemoveAccountKeys()
    {
        foreach (var key in Model.Keys.Where(CacheNamingHelper.BelongsToAccount).ToList())
            Model.Remove(key);
        UpdatedFromCacheEvent?.Invoke();
    }
}
