namespace Palomir.Scripts.Network;

/// <summary>What the network layer needs to know of the user's session.</summary>
public interface ISession
{
    /// <summary>A token answer turned a logged-out user into a logged-in one.</summary>
    event Action? LogInEvent;

    bool LoggedIn { get; }

    string? AccessToken { get; }

    /// <summary>The e-mail address that names the user in request bodies; empty for a device-only account.</summary>
    string? CredentialEmail { get; }

    /// <summary>Starts renewing an access token that has expired, so that the next request waits for the new one.</summary>
    void RefreshIfDue();
}
