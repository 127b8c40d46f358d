namespace Palomir.Scripts.Model.Accounts;

/// <summary>The body of an account request that only says who is calling.</summary>
public record AccountDataRequestModel : BaseRequestModel;

/// <summary>The answer of an account request that only acknowledges it.</summary>
public abstract record AcknowledgementModel
{
    public string? Status { get; init; }
    public string? ErrorMessage { get; init; }
}
