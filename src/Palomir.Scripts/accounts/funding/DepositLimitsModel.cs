using System.Globalization;

namespace Palomir.Scripts.Model.Funding;

/// <summary>The weekly deposit limit in force, and one that was asked for but is not in force yet. Zero is none.</summary>
public sealed class DepositLimitsModel : BaseNetworkUpdatableModel<GetDepositLimitRequest, GetDepositLimitResponceModel>
{
    private DepositLimitModel? _limits;

    public DepositLimitsModel() => SetDepositLimitRequestEntity.RequestFinishedWithResponseEvent += UpdateModelFromResponse;

    public decimal CurrentDepositLimit => ParseLimit(_limits?.CurrentDepositLimit);
    public string? CurrentLimitDate => _limits?.CurrentLimitDate;
    public decimal PendingDepositLimit => ParseLimit(_limits?.PendingDepositLimit);
    public string? PendingLimitDate => _limits?.PendingLimitDate;

    /// <summary>Its answer updates this model, but only the entity's own events announce that.</summary>
    public SetDepositLimitRequestEntity SetDepositLimitRequestEntity { get; } = new();

    public void Clear()
    {
        CancelUpdate();
        SetDepositLimitRequestEntity.Cancel();
        _limits = null;
    }

    protected override GetDepositLimitRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetDepositLimitResponceModel model) => _limits = model.UserLimitInfo;

    private static decimal ParseLimit(string? text) =>
        decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var limit) ? limit : 0;
}

public sealed record GetDepositLimitResponceModel
{
    public required DepositLimitModel UserLimitInfo { get; init; }
}

public sealed record DepositLimitModel(
    string? CurrentDepositLimit, string? CurrentLimitDate, string? PendingDepositLimit, string? PendingLimitDate);

public sealed class GetDepositLimitRequest : BasePostRequest<GetDepositLimitResponceModel>
{
    public override string Url => RequestURLHelper.GET_DEPOSIT_LIMIT;
}
