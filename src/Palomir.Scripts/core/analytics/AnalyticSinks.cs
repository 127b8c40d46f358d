using System.Text.Json.Nodes;

namespace Palomir.Scripts.Services;

/// <summary>A receiver of usage events. On the desktop both sinks write to a journal, and nothing leaves the device.</summary>
public interface IAnalytic
{
    void Init();
    void SendEvent(string key, IReadOnlyDictionary<string, string> values);
}

/// <summary>The attribution tracker, which takes an event's values as one JSON text.</summary>
public sealed class AttributionAnalytic : IAnalytic
{
    private readonly AttributionKeys _keys = AppConfiguration.Instance.Attribution.ForThisBuild();
    private readonly AnalyticJournal _journal = new("attribution");

    public void Init() => Log.Info($"Attribution tracker initialised; its events go to {_journal.FilePath}");

    public void SendEvent(string key, IReadOnlyDictionary<string, string> values) => _journal.Append(new JsonObject
    {
        ["app"] = OperatingSystem.IsIOS() ? _keys.Ios : _keys.Android,
        ["event"] = key,
        ["values"] = AnalyticJournal.ToJson(values).ToJsonString(),
    });
}

/// <summary>The mobile back end's analytics, which take one parameter for each value.</summary>
public sealed class FirebaseAnalytic : IAnalytic
{
    private readonly AnalyticJournal _journal = new("events");

    public void Init() { }

    public void SendEvent(string key, IReadOnlyDictionary<string, string> values) => App.Services.Firebase.WhenReady(() =>
        _journal.Append(new JsonObject
        {
            ["event"] = key,
            ["user"] = App.Services.Firebase.UserId,
            ["parameters"] = AnalyticJournal.ToJson(values),
        }));
}
