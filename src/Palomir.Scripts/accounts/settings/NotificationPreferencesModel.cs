using System.Collections;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>Which kinds of push message the user wants, by the name of their bucket.</summary>
public sealed class NotificationPreferencesModel
    : BaseNetworkUpdatableModel<NotificationPreferencesRequest, NotificationPreferencesWebModel>,
        IReadOnlyDictionary<string, bool>
{
    private readonly OrderedDictionary<string, bool> _buckets = [];

    public NotificationPreferencesModel() =>
        SetRequest.RequestFinishedWithParameterEvent += input => _buckets[input.Bucket] = input.Value;

    public SetNotificationPreferencesRequestEntity SetRequest { get; } = new();

    public int Count => _buckets.Count;
    public IEnumerable<string> Keys => _buckets.Keys;
    public IEnumerable<bool> Values => _buckets.Values;

    public bool this[string key] => _buckets[key];

    public bool ContainsKey(string key) => _buckets.ContainsKey(key);

    public bool TryGetValue(string key, out bool value) => _buckets.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, bool>> GetEnumerator() => _buckets.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Clear()
    {
        CancelUpdate();
        SetRequest.Cancel();
        _buckets.Clear();
    }

    protected override NotificationPreferencesRequest CreateRequest() => new();

    /// <summary>A bucket that the answer leaves out keeps its state.</summary>
    protected override void UpdateModelFromResponse(NotificationPreferencesWebModel model)
    {
        foreach (var (bucket, isOn) in model.BucketList)
            _buckets[bucket] = isOn;
    }
}

[CamelCaseJson]
public sealed record NotificationPreferencesWebModel
{
    public Dictionary<string, bool> BucketList { get; init; } = [];
}

public sealed class NotificationPreferencesRequest : BaseRequest<NotificationPreferencesWebModel>
{
    public override string Url => RequestURLHelper.NOTIFICATION_PREFERENCES_URL;

    public override void Initialize() => RequestGenerator = new GetRequestGenerator(Url);
}
