using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>What the price and place bodies share: the bet as it stands when the body is built.</summary>
[CamelCaseJson]
public abstract class BaseStrategyRequestModel(IBetModel bet) : IRequestModel
{
    public decimal Amount { get; } = bet.BetAmount;
    public decimal TotalCost { get; } = bet.TotalCost;

    /// <summary>The pool's bet type. A bundle has none.</summary>
    public EStrategyBetType? BetType { get; } =
        bet.IsBetBundle ? null : StrategiesHelpers.GetBetTypeByCode(bet.SelectedStrategy?.Code);

    public int BetCode { get; } = RacingText.ToInt(bet.SelectedStrategy?.Code) ?? 0;

    /// <summary>The day of sending, not that of the race.</summary>
    public string Date { get; } = RacingText.Day(Time.UtcNow);

    public string Horses { get; } = BetModel.FormatHorsesListToString(bet.SelectedHorses);
    public int RaceNumber { get; } = bet.Race.BasicData.RaceId.RaceNumber;
    public string TrackId { get; } = bet.Race.BasicData.RaceId.TrackId;
    public BoosterEntry[] BoosterList { get; } = [.. bet.AppliedBoosters.Select(BoosterEntry.From)];

    /// <summary>A bet names its horses, except for the bundles whose horses the server picks.</summary>
    public virtual bool IsValid() => BetCode is 930 or 940 or 950 or 955 || Horses != "";

    protected static string CurrencyOf(IBetType bet) => bet.BetType.ToString().ToUpperInvariant();
}

/// <summary>A booster as bets carry it.</summary>
[CamelCaseJson]
public sealed record BoosterEntry
{
    public float Amount { get; init; }
    public string? Code { get; init; }
    public string? Description { get; init; }
    public int Id { get; init; }
    public string? Name { get; init; }
    public int Quantity { get; init; } = 1;
    public string? ShortDescription { get; init; }
    public string? ShortName { get; init; }

    public static BoosterEntry From(AppBoosterModel booster) =>
        new() { Id = booster.PromoId, Code = booster.PromoCode, Amount = booster.PromoAmount };
}
