/*
 * Registers a bank account for transfers. The entity receives the account as EftBankData, the
 * request copies its three numbers into the body, and a successful answer makes the entity reload
 * the user's balance.
 */
namespace Palomir.Scripts.Model.Funding;

public sealed record EftBankData(string InstitutionNumber, string BankAccountNumber, string TransitNumber);

public sealed record RegisterEftRequestModel(EftBankInfoModel BankInfo) : BaseRequestModel;

/// <summary>Names the bank account. The server answers by making a small test deposit into it.</summary>
public sealed class RegisterEftRequest(EftBankData bank) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.REGISTER_EFT;

    /// <summary>
    /// The arguments go by position and are all strings, so a swapped pair would still compile;
    /// keep the order institution, account, transit.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() =>
        new RegisterEftRequestModel(new EftBankInfoModel(bank.InstitutionNumber, bank.BankAccountNumber, bank.TransitNumber));
}

public sealed class RegisterEftRequestEntity : BaseParametrizedRequestEntity<EftBankData, RegisterEftRequest, EmptyResponseModel>
{
    protected override RegisterEftRequest CreateRequest(EftBankData bank) => new(bank);

    protected override void ProcessResponse(EftBankData bank, EmptyResponseModel model) => App.Model.User.Balance.Reload();
}
