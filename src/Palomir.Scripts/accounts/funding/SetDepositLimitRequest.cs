/*
 * Posts a new deposit limit, which the entity takes as a number and the request sends as text; the
 * answer has the type GetDepositLimitResponceModel.
 */
using System.Globalization;

namespace Palomir.Scripts.Model.Funding;

public sealed record SetDepositLimitRequestModel(string DepositLimitAmount) : BaseRequestModel;

/// <summary>Asks for a new weekly limit, in whole dollars.</summary>
public sealed class SetDepositLimitRequest(float limit) : BasePostRequest<GetDepositLimitResponceModel>
{
    public override string Url => RequestURLHelper.SET_DEPOSIT_LIMIT;

    /// <summary>
    /// The format rounds to a whole number and adds no group separators: 99.6 is sent as "100", and
    /// 1500 as "1500".
    /// </summary>
    protected override IRequestModel GenerateRequestModel() =>
        new SetDepositLimitRequestModel(limit.ToString("0", CultureInfo.InvariantCulture));
}

public sealed class SetDepositLimitRequestEntity
    : BaseParametrizedRequestEntity<float, SetDepositLimitRequest, GetDepositLimitResponceModel>
{
    protected override SetDepositLimitRequest CreateRequest(float limit) => new(limit);
}
