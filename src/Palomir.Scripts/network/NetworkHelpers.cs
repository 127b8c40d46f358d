namespace Palomir.Scripts.Network;

/// <summary>Time spans shared by everything that talks to the server.</summary>
public static class NetworkHelpers
{
    /// <summary>The usual delay between the attempts of a send that retries.</summary>
    public static readonly TimeSpan DefaultTimeSpan = TimeSpan.FromSeconds(1);

    /// <summary>The period of the lobby and race pollers.</summary>
    public static readonly TimeSpan PollerUpdateTime = TimeSpan.FromSeconds(5);

    /// <summary>Time in the background after which a user is logged out.</summary>
    public static readonly TimeSpan ReloginTime = TimeSpan.FromMinutes(20);
}
