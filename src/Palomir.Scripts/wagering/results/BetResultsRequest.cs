/*
 * Asks the server how a ticket came out and holds the typed answer. The request picks its address
 * from the bet's type and builds its body from the ticket number; the answer is read into the
 * records below. Once it is filled, the response corrects its own totals, so code such as
 * RaceBetResultsStats reads figures that already account for failed bets.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Fetches the results of one ticket.</summary>
public sealed class BetResultsRequest(IBetResultsModel results, bool includeRaceResults) : BasePostRequest<BetResultsResponse>
{
    /// <summary>
    /// Chosen once, when the request is built. Every bet type other than Money goes to the coin
    /// address.
    /// </summary>
    public override string Url { get; } =
        results.BetType == EBetType.Money ? RequestURLHelper.MONEY_BET_RESULTS_URL : RequestURLHelper.COIN_BET_RESULTS_URL;

    /// <summary>
    /// The ticket number is read here rather than at construction, and it may be null when the bet
    /// has no ticket.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() =>
        new BetResultsRequestModel(results.TicketNumber, includeRaceResults);
}

[CamelCaseJson]
public sealed record BetResultsRequestModel(string? TicketNumber, bool IncludeSelectionResults) : IRequestModel;

[CamelCaseJson]
public sealed record BetResultsResponse : IJsonOnDeserialized
{
    public string? Status { get; init; }
    public WageringStrategyInfo[]? StrategyResults { get; init; }
    public bool IsResolved { get; init; }
    public decimal TotalBoostersAmount { get; set; }

    /// <summary>The user's own stake, without boosters.</summary>
    public decimal YourBet { get; init; }

    public decimal Win { get; set; }
    public decimal TotalBet { get; set; }
    public RaceResultsWithSubsequentRacesModel?[]? RaceResults { get; init; }
    public string? HorseSelections { get; init; }
    public string? Breed { get; init; }
    public HorseDetailsWithSubsequentRacesModel?[]? HorseDetails { get; init; }

    /// <summary>
    /// Runs after the serializer has filled the properties, which is why the three totals it may
    /// reset have setters and not init. YourBet keeps the value sent. A missing strategy list is
    /// checked as an empty one.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (WageringStrategyInfo.ClearIfAllFailed(StrategyResults ?? []))
            TotalBoostersAmount = Win = TotalBet = 0;
    }
}

[CamelCaseJson]
public sealed record RaceResultsWithSubsequentRacesModel(int RaceNumber, BetResultsEntry[]? Values);

[CamelCaseJson]
public sealed record BetResultsEntry(int FinishPosition, int ToteNumber);

[CamelCaseJson]
public sealed record HorseDetailsWithSubsequentRacesModel(int RaceNumber, BetHorseDataInfo[]? Values);

[CamelCaseJson]
public sealed record BetHorseDataInfo(
    string? RunnerName, string? Color, int ToteEntryNumber, string? ProgramNumber, bool IsScratched);
