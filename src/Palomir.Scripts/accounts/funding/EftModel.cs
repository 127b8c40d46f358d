namespace Palomir.Scripts.Model.Funding;

public enum EEftStatus
{
    NotRegistered,

    /// <summary>Registered, but the user has yet to confirm the test deposit.</summary>
    Pending,
    Active,
}

/// <summary>The bank account that withdrawals are transferred to.</summary>
public sealed class EftModel : BaseNetworkUpdatableModel<GetEftStatusRequest, GetEftStatusResponseModel>
{
    public string? BankAccountNumber { get; private set; }
    public EEftStatus Status { get; private set; }

    protected override GetEftStatusRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetEftStatusResponseModel model)
    {
        BankAccountNumber = model.BankInfo?.BankAccountNumber;
        Status = WireText.ToEnum<EEftStatus>(model.EftStatus) ?? EEftStatus.NotRegistered;
    }
}

public sealed record GetEftStatusResponseModel(
    BaseInfoModel? UserInfo, string? EftStatus, EftBankInfoModel? BankInfo, EftCommunicationInfoModel? CommunicationInfo);

/// <summary>How the server may reach the user about the bank account.</summary>
[CamelCaseJson]
public sealed record EftCommunicationInfoModel(string[]? CommunicationTypes);

public sealed record EftBankInfoModel(string? InstitutionNumber, string? BankAccountNumber, string? TransitNumber);

public sealed class GetEftStatusRequest : BasePostRequest<GetEftStatusResponseModel>
{
    public override string Url => RequestURLHelper.GET_EFT_STATUS;
}
