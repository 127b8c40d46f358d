namespace Palomir.Scripts.Model.Kyc;

/// <summary>What outlives a single attempt at identity verification.</summary>
public sealed class KycModel
{
    public CurrentAddressModel CurrentAddress { get; } = new();

    /// <summary>Failed checks of the manual form in this run. Not even a log-out resets it.</summary>
    public int ManualNumberOfRetries { get; set; }

    /// <summary>Failed checks of licence photos in this run.</summary>
    public int ScanNumberOfRetries { get; set; }
}
