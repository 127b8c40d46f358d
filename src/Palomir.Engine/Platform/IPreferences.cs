namespace Palomir.Engine.Platform;

/// <summary>A small key-value store that outlives the process. Every write is saved at once.</summary>
public interface IPreferences
{
    string? Get(string key);

    void Set(string key, string value);

    void Remove(string key);

    void Clear();
}
