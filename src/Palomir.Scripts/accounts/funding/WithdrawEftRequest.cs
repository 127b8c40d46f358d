/*
 * Withdraws money to the user's bank account: the entity takes the amount, and the request posts
 * it as text.
 */
using System.Globalization;

namespace Palomir.Scripts.Model.Funding;

/// <summary>A finished bank withdrawal, for its success screen.</summary>
public sealed record WithdrawAmountData(float WithdrawAmount);

public sealed record WithdrawEftRequestModel(string Amount) : BaseRequestModel;

public sealed record WithdrawEftResponseModel(BaseInfoModel? UserInfo, string? Balance);

public sealed class WithdrawEftRequest(float amount) : BasePostRequest<WithdrawEftResponseModel>
{
    public override string Url => RequestURLHelper.WITHDRAW_EFT;

    /// <summary>
    /// An answer without content still counts as success, since a reported failure could lead the
    /// user to withdraw twice.
    /// </summary>
    protected override bool AcceptsEmptyAnswer => true;

    /// <summary>
    /// Two decimals and a point in every culture: 20 is sent as "20.00".
    /// </summary>
    protected override IRequestModel GenerateRequestModel() =>
        new WithdrawEftRequestModel(amount.ToString("0.00", CultureInfo.InvariantCulture));
}

public sealed class WithdrawEftRequestEntity : BaseWithdrawalRequestEntity<float, WithdrawEftRequest, WithdrawEftResponseModel>
{
    protected override WithdrawEftRequest CreateRequest(float amount) => new(amount);
}
