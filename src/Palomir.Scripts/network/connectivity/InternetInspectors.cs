using System.Net.NetworkInformation;
using Palomir.Engine.Net;

namespace Palomir.Scripts.Network;

public enum InspectorType
{
    Ping,
    WebRequest,
    Www,
}

/// <summary>One way to find out whether the network is there.</summary>
public abstract class BaseInternetInspector
{
    /// <summary>The outcome of the last inspection.</summary>
    public bool IsInternetReachable { get; protected set; }

    /// <summary>A routine that ends with <see cref="IsInternetReachable"/> set.</summary>
    public abstract IEnumerator<Yield> InspectConnection();
}

/// <summary>Asks the back end's health endpoint, so it also notices a server that is down.</summary>
public sealed class WebRequestInternetInspector : BaseInternetInspector
{
    public const int RetryTimesTillDisconnect = 3;
    private const string Url = "/gen2/ui/v1/health";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>The attempts this inspection has left.</summary>
    private int _numRetries;

    public override IEnumerator<Yield> InspectConnection()
    {
        for (_numRetries = RetryTimesTillDisconnect; _numRetries > 0; _numRetries--)
        {
            var probe = WebRequest.Get(RequestURLHelper.SERVER_URL + Url, Timeout).Send();
            while (!probe.IsCompleted)
                yield return Yield.EndOfFrame;

            if (probe.IsCompletedSuccessfully && probe.Result.Status is (>= 200 and <= 298) or 400)
            {
                IsInternetReachable = true;
                yield break;
            }
        }

        IsInternetReachable = false;
    }
}

/// <summary>Pings a public host, and gives up once the frames since have taken longer than it may.</summary>
public sealed class PingInternetInspector : BaseInternetInspector
{
    private const int CRITICAL_PING_SEC = 3;

    public override IEnumerator<Yield> InspectConnection()
    {
        using var ping = new Ping();
        var reply = ping.SendPingAsync(AppConfiguration.Instance.Network.PingAddress);
        float elapsed = 0;
        while (!reply.IsCompleted)
        {
            yield return Yield.EndOfFrame;
            elapsed += Time.Delta;
            if (elapsed > CRITICAL_PING_SEC)
            {
                IsInternetReachable = false;
                yield break;
            }
        }

        IsInternetReachable = reply.Exception is null && reply.Result.Status == IPStatus.Success;
    }
}

/// <summary>Fetches a fixed web address.</summary>
public sealed class WwwInternetInspector : BaseInternetInspector
{
    public override IEnumerator<Yield> InspectConnection()
    {
        var probe = WebRequest.Get(AppConfiguration.Instance.Network.ProbeAddress).Send();
        yield return Yield.While(() => !probe.IsCompleted);
        IsInternetReachable = probe.IsCompletedSuccessfully && probe.Result.Error is null;
    }
}
