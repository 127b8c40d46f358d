using Palomir.Engine.Net;

namespace Palomir.Scripts.Network;

/// <summary>A running request holds back those whose <c>BlockedBy</c> shares a flag with its <c>BlockerType</c>.</summary>
[Flags]
public enum ERequestBlockerType
{
    None = 0,
    Lobby = 1,
    Login = 2,
}

/// <summary>A REST call as the executor sees it.</summary>
public interface IRequest
{
    /// <summary>Raised with the failure of each attempt that is going to be repeated.</summary>
    event Action<ErrorInfoModel>? ErrorRetryEvent;

    /// <summary>The path, beginning with "/".</summary>
    string Url { get; }

    bool IsValidRequest { get; }

    ERequestBlockerType BlockerType { get; }

    ERequestBlockerType BlockedBy { get; }

    CancellationToken CancellationToken { get; }

    Action PreparedHandler { get; }

    Action<string> CompletedHandler { get; }

    Action<ErrorInfoModel> ErrorHandler { get; }

    /// <summary>Abandons the request. What is in progress runs to its end, and is then reported as cancelled.</summary>
    void Cancel();

    /// <summary>Builds the call for one attempt, with the target server and the token of this moment.</summary>
    WebRequest GenerateWebRequest();
}
