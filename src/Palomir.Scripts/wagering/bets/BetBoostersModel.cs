/*
 * Builds the booster request around one bet, so the body carries that bet's race and strategy.
 * BetBoostersModel must receive its bet through InitializeDependencies before CreateRequest runs,
 * which otherwise throws. The request keeps the bet itself and turns it into a body only in
 * GenerateRequestModel.
 */
using System.Text.Json.Serialization;
using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The account's boosters, with the server's word on which of them this bet may use.</summary>
public sealed class BetBoostersModel : AccountBoostersModel
{
    private IBetModel? _currentBet;

    public void InitializeDependencies(IBetModel bet) => _currentBet = bet;

    protected override AccountBoostersRequest CreateRequest() =>
        new BetBoostersRequest(_currentBet ?? throw new InvalidOperationException("The boosters have no bet yet."));
}

public sealed class BetBoostersRequest(IBetModel bet) : AccountBoostersRequest
{
    /// <summary>
    /// Each call reads the bet anew, so the body names the strategy selected at that moment.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() => new GetBoosterListRequestModel(new RaceBoosterInfoModel(bet));

    /// <summary>
    /// Without a strategy the body's StrategyList would be empty, so such a request does not count
    /// as valid.
    /// </summary>
    protected override bool GetIsValidRequest() => base.GetIsValidRequest() && bet.SelectedStrategy is not null;
}

[CamelCaseJson]
public sealed record GetBoosterListRequestModel(RaceBoosterInfoModel RaceInfoWithStrategies) : BaseRequestModel;

/// <summary>
/// Values are read once, during construction, which throws if the post time yields no date.
/// </summary>
[CamelCaseJson]
public class RaceInfoWebModel(IRaceModel race)
{
    /// <summary>The day of the race's first post time.</summary>
    public string Date { get; } = RacingText.Day(
        WireText.ToUtc(race.LobbyData.OriginalPostTimeUtc) ?? throw new FormatException("The race has no post time."));

    public string TrackId { get; } = race.BasicData.RaceId.TrackId;

    /// <summary>Never set, so never sent.</summary>
    public string? Card { get; }

    public int RaceNumber { get; } = race.BasicData.RaceId.RaceNumber;
}

public sealed class RaceBoosterInfoModel(IBetModel bet) : RaceInfoWebModel(bet.Race)
{
    /// <summary>
    /// Order 1 writes the list after the inherited members, whose order defaults to 0. It holds one
    /// entry at most.
    /// </summary>
    [JsonPropertyOrder(1)]
    public WageringStrategyEntry[] StrategyList { get; } = bet.SelectedStrategy is { } strategy ? [strategy.ToWebModel()] : [];
}

/// <summary>A strategy as the booster request names it.</summary>
[CamelCaseJson]
public sealed record WageringStrategyEntry
{
    public string? Code { get; set; }
    public int Quantity { get; set; }
    public float Amount { get; set; }
    public BoosterEntry[]? BoosterList { get; set; }

    /// <summary>
    /// The explicit name overrides camel casing, so the key keeps its capital I.
    /// </summary>
    [JsonPropertyName("IsValid")]
    public bool IsValid { get; set; }
}
