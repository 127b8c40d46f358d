namespace Palomir.Scripts.Model.Accounts;

/// <summary>The body of an account request that only says who is calling.</summary>
public record AccountDataRequestModel : BaseRequestModel;
