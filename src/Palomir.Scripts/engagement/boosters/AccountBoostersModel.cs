using System.Collections;

namespace Palomir.Scripts.Model.Boosters;

/// <summary>Boosters in display order: those that can be used first, then by name, expiry and amount.</summary>
public interface IBoostersModel : IReadOnlyList<AppBoosterModel>, INetworkUpdatableModel;

/// <summary>All the boosters that the account holds. Empty until someone updates it.</summary>
public class AccountBoostersModel : BaseNetworkUpdatableModel<AccountBoostersRequest, BoostersListResponseModel>, IBoostersModel
{
    private IReadOnlyList<AppBoosterModel> _boostersList = [];

    public int Count => _boostersList.Count;

    public AppBoosterModel this[int index] => _boostersList[index];

    public IEnumerator<AppBoosterModel> GetEnumerator() => _boostersList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Forgets the list, and any answer that is on its way.</summary>
    public void Clear()
    {
        CancelUpdate();
        _boostersList = [];
    }

    protected override AccountBoostersRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(BoostersListResponseModel model) => _boostersList =
    [
        .. (model.Boosters ?? []).OfType<BoosterWebModel>().Select(booster => new AppBoosterModel(booster))
            .OrderByDescending(booster => booster.Appliable)
            .ThenBy(booster => booster.PromoName, StringComparer.CurrentCulture)
            .ThenBy(booster => booster.ExpireDateUtc)
            .ThenBy(booster => booster.PromoAmount),
    ];
}

public class AccountBoostersRequest : BasePostRequest<BoostersListResponseModel>
{
    public override string Url => RequestURLHelper.BOOSTER_LIST_URL;
}

public sealed record BoostersListResponseModel(BoosterWebModel?[]? Boosters);

[CamelCaseJson]
public sealed record BoosterWebModel(
    int PromoId, string? PromoCode, string? PromoName, string? ShortPromoName, float PromoAmount, string? StrategyCode,
    string? SessionDate, string? TrackId, string? TrackName, int? RaceNumber, bool? IsValidForBet, string? ExpireDateUtc);
