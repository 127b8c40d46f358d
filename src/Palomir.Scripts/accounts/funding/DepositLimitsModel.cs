using System.Globalization;

namespace Palomir.Scripts.Model.Funding;

/// <summary>The weekly deposit limit in force, and one that was asked for but is not in force yet. Zero is none.</summary>
public sealed class DepositLimitsModel : BaseNetworkUpdatableModel<GetDepositLimitRequest, GetDepositLimitResponceModel>
{
    public DepositLimitsModel() => SetDepositLimitRequestEntity.RequestFinishedWithResponseEvent += UpdateModelFromResponse;

    public float CurrentDepositLimit { get; private set; }
    public string? CurrentLimitDate { get; private set; }
    public float PendingDepositLimit { get; private set; }
    public string? PendingLimitDate { get; private set; }

    /// <summary>Its answer updates this model, but only the entity's own events announce that.</summary>
    public SetDepositLimitRequestEntity SetDepositLimitRequestEntity { get; } = new();

    /// <summary>Forgets the limits of the account that used the device before, and drops its answers on their way.</summary>
    public void Clear()
    {
        CancelUpdate();
        SetDepositLimitRequestEntity.Cancel();
        (CurrentDepositLimit, CurrentLimitDate, PendingDepositLimit, PendingLimitDate) = (0, null, 0, null);
    }

    protected override GetDepositLimitRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetDepositLimitResponceModel model)
    {
        var limits = model.UserLimitInfo;
        CurrentDepositLimit = ParseLimit(limits.CurrentDepositLimit);
        CurrentLimitDate = limits.CurrentLimitDate;
        PendingDepositLimit = ParseLimit(limits.PendingDepositLimit);
        PendingLimitDate = limits.PendingLimitDate;
    }

    /// <summary>Digits with at most one point; anything else, the words for infinity included, is no limit.</summary>
    private static float ParseLimit(string? text) =>
        text is { Length: > 0 }
        && text.All(character => char.IsAsciiDigit(character) || character == '.')
        && float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var limit)
            ? limit
            : 0;
}

public sealed record GetDepositLimitResponceModel
{
    public BaseInfoModel? UserInfo { get; init; }
    public required DepositLimitModel UserLimitInfo { get; init; }
    public string? Status { get; init; }
}

public sealed record DepositLimitModel(
    string? CurrentDepositLimit,
    string? CurrentLimitDate,
    string? MaxEligibleDeposit,
    string? PendingDepositLimit,
    string? PendingLimitDate,
    string? RunningTotal);

public sealed class GetDepositLimitRequest : BasePostRequest<GetDepositLimitResponceModel>
{
    public override string Url => RequestURLHelper.GET_DEPOSIT_LIMIT;
}
