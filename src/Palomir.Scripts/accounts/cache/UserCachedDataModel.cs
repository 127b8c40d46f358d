using System.Collections;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The user cache in memory, with the two requests of its server mirror.</summary>
public sealed class UserCachedDataModel : IDictionary<string, string?>, IReadOnlyDictionary<string, string?>
{
    /// <summary>The mirror's word for a key that has no value.</summary>
    public const string DeletedValue = "null";

    public UserCachedDataModel()
    {
        GetFields.RequestFinishedWithResponseEvent += OnCacheGetFields;
        SetField.RequestFinishedWithParameterEvent += OnCacheSetField;
    }

    /// <summary>Raised when values from the server have been merged in.</summary>
    public event Action? OnCacheUpdated;

    /// <summary>The keys and values; the only part that is stored.</summary>
    public Dictionary<string, string?> Data { get; } = [];

    public GetCacheFieldsRequestEntity GetFields { get; } = new();

    /// <summary>Writes a key to the server, and here once the server has accepted it. It neither saves nor announces.</summary>
    public SetCacheFieldRequestEntity SetField { get; } = new();

    public ICollection<string> Keys => Data.Keys;

    public ICollection<string?> Values => Data.Values;

    public int Count => Data.Count;

    public bool IsReadOnly => false;

    IEnumerable<string> IReadOnlyDictionary<string, string?>.Keys => Data.Keys;

    IEnumerable<string?> IReadOnlyDictionary<string, string?>.Values => Data.Values;

    public string? this[string key]
    {
        get => Data[key];
        set => Data[key] = value;
    }

    public void Add(string key, string? value) => Data.Add(key, value);

    public void Add(KeyValuePair<string, string?> pair) => Data.Add(pair.Key, pair.Value);

    public bool Contains(KeyValuePair<string, string?> pair) => ((ICollection<KeyValuePair<string, string?>>)Data).Contains(pair);

    public bool ContainsKey(string key) => Data.ContainsKey(key);

    public void CopyTo(KeyValuePair<string, string?>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<string, string?>>)Data).CopyTo(array, arrayIndex);

    public bool Remove(string key) => Data.Remove(key);

    /// <summary>Removes the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<string, string?> pair) => Data.Remove(pair.Key);

    public bool TryGetValue(string key, out string? value) => Data.TryGetValue(key, out value);

    public void Clear() => Data.Clear();

    public IEnumerator<KeyValuePair<string, string?>> GetEnumerator() => Data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void OnCacheGetFields(GetCacheFieldsResponseModel answer)
    {
        foreach (var entry in answer.RequestedData)
        {
            if (entry?.Split(':', 2) is [var key, var value])
                Mirror(key, value);
        }

        OnCacheUpdated?.Invoke();
    }

    private void OnCacheSetField(SetCacheFieldInput field) => Mirror(field.FieldName, field.FieldValue);

    private void Mirror(string key, string? value)
    {
        if (value == DeletedValue)
            Remove(key);
        else
            this[key] = value;
    }
}
