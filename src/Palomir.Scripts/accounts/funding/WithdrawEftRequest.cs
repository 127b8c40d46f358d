using System.Globalization;

namespace Palomir.Scripts.Model.Funding;

/// <summary>A finished bank withdrawal, for its success screen.</summary>
public sealed record WithdrawAmountData(decimal WithdrawAmount);

public sealed record WithdrawEftRequestModel(string Amount) : BaseRequestModel;

public sealed record WithdrawEftResponseModel(string? Balance);

public sealed class WithdrawEftRequest(decimal amount) : BasePostRequest<WithdrawEftResponseModel>
{
    public override string Url => RequestURLHelper.WITHDRAW_EFT;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel() =>
        new WithdrawEftRequestModel(amount.ToString("0.00", CultureInfo.InvariantCulture));
}

public sealed class WithdrawEftRequestEntity : BaseWithdrawalRequestEntity<decimal, WithdrawEftRequest, WithdrawEftResponseModel>
{
    protected override WithdrawEftRequest CreateRequest(decimal amount) => new(amount);
}
