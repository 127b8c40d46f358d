/*
 * Keeps one sender of each kind for the service's lifetime, so callers share its events instead of
 * creating their own.
 */
using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.Services;

/// <summary>Holds the senders that change an account's credentials.</summary>
public sealed class KycService
{
    public ChangePasswordRequestEntity ChangePassword { get; } = new();
    public ChangePinRequestEntity ChangePin { get; } = new();
    public ChangeTemporaryPinRequestEntity ChangeTemporaryPin { get; } = new();
    public UpgradeOldGuestRequestEntity UpgradeOldGuest { get; } = new();
}
