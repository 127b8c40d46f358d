using System.Globalization;

namespace Palomir.Scripts.Model.Boosters;

/// <summary>A promotion that raises the reward of a bet. It may be tied to a day, a track, a race or a bet type.</summary>
public sealed record AppBoosterModel
{
    public AppBoosterModel() { }

    public AppBoosterModel(BoosterWebModel booster)
    {
        PromoId = booster.PromoId;
        PromoCode = booster.PromoCode;
        PromoName = booster.PromoName;
        ShortPromoName = booster.ShortPromoName;
        PromoAmount = booster.PromoAmount;
        StrategyCode = booster.StrategyCode;
        SessionDate = booster.SessionDate;
        TrackId = booster.TrackId;
        TrackName = booster.TrackName;
        RaceNumber = booster.RaceNumber ?? -1;
        // A time with a zone becomes local time; one without a zone is kept as it reads.
        ExpireDateUtc = DateTime.TryParse(booster.ExpireDateUtc, CultureInfo.CurrentCulture, out var expiry)
            ? expiry
            : DateTime.MinValue;
        Appliable = booster.IsValidForBet ?? false;
    }

    public int PromoId { get; init; }
    public string? PromoCode { get; init; }
    public string? PromoName { get; init; }
    public string? ShortPromoName { get; init; }
    public float PromoAmount { get; init; }
    public string? StrategyCode { get; init; }
    public string? SessionDate { get; init; }
    public string? TrackId { get; init; }
    public string? TrackName { get; init; }

    /// <summary>The race that the booster is limited to, or -1.</summary>
    public int RaceNumber { get; init; } = -1;

    public DateTime ExpireDateUtc { get; init; }

    /// <summary>Whether the booster can be used now.</summary>
    public bool Appliable { get; init; }

    public override int GetHashCode()
    {
        unchecked
        {
            int hash = PromoId;
            hash = (hash * 397) ^ (PromoCode?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ (PromoName?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ (ShortPromoName?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ PromoAmount.GetHashCode();
            hash = (hash * 397) ^ (StrategyCode?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ (SessionDate?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ (TrackId?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ (TrackName?.GetHashCode() ?? 0);
            hash = (hash * 397) ^ RaceNumber;
            hash = (hash * 397) ^ ExpireDateUtc.GetHashCode();
            return (hash * 397) ^ Appliable.GetHashCode();
        }
    }
}
