using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.Services;

/// <summary>Turns the server's PIN demands into events, and holds the bank-transfer senders.</summary>
public sealed class FundingService
{
    private const string PinRequiredCode = "700";
    private const string PinTemporaryCode = "705";

    /// <summary>The server wants the wagering PIN before it shows money.</summary>
    public event Action? PinRequested;

    /// <summary>The PIN is one that the server issued, and must be changed.</summary>
    public event Action? PinTemporary;

    public EFTSubService EFT { get; } = new();

    /// <summary>Called with the other services once all exist. The service has nothing to set up.</summary>
    public void Initialize()
    {
    }

    /// <summary>Takes the API error code of a failed balance, statement or PIN request.</summary>
    public void FundingRequestThrownError(string? errorCode)
    {
        // The answer may have been on its way when the user logged out.
        if (!App.Model.AuthToken.LoggedIn)
            return;

        if (errorCode == PinRequiredCode)
        {
            PinRequested?.Invoke();
            App.Model.User.IsPinRequested = true;
        }
        else if (errorCode == PinTemporaryCode)
        {
            PinTemporary?.Invoke();
        }
    }
}

/// <summary>The senders that set up, use and remove the bank account for withdrawals.</summary>
public sealed class EFTSubService
{
    public RemoveEftRequestEntity RemoveEft { get; } = new();
    public RegisterEftRequestEntity RegisterEft { get; } = new();
    public ActivateEftRequestEntity ActivateEft { get; } = new();
    public WithdrawEftRequestEntity WithdrawEft { get; } = new();
    public SendEftVerificationRequestEntity SendEftVerification { get; } = new();
}
