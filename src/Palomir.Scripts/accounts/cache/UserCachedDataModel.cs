namespace Palomir.Scripts.Model.Accounts;

/// <summary>The user cache in memory, with the two requests of its server mirror.</summary>
public sealed class UserCachedDataModel : Dictionary<string, string?>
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

    public GetCacheFieldsRequestEntity GetFields { get; } = new();

    /// <summary>Writes a key to the server, and here once the server has accepted it. It neither saves nor announces.</summary>
    public SetCacheFieldRequestEntity SetField { get; } = new();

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
