/*
 * Turns racing actions into the HTTP calls behind them, so tests speak of slips and races instead
 * of paths and JSON. A Slip holds one bet and produces the body shared by Price and Place. Methods
 * returning JsonNode or a ticket number have already asserted success, while those returning
 * Answer leave it to the test to expect Ok or Refused.
 */
using System.Text.Json.Nodes;
using Palomir.Sandbox.Hosting;

namespace Palomir.Sandbox.Tests;

/// <summary>The body of a price or place request. By default: $2 to win on horse 1 in Larch Park's fourth.</summary>
public sealed record Slip(int Code = 1000, string Horses = "1", decimal Amount = 2, decimal? Cost = null)
{
    public string Track { get; init; } = "LAR";

    public int Race { get; init; } = 4;

    public string Currency { get; init; } = "MONEY";

    public int[] Boosters { get; init; } = [];

    /// <summary>
    /// Without a Cost the total equals Amount, which suits a single combination; three combinations
    /// at 0.70 need Cost 2.10. Boosters are sent with a fixed amount of 999, whatever their id.
    /// </summary>
    public JsonObject Body() => Wire.Object(new
    {
        amount = Amount,
        totalCost = Cost ?? Amount,
        betCode = Code,
        horses = Horses,
        raceNumber = Race,
        trackId = Track,
        requestType = Currency,
        boosterList = Boosters.Select(id => new { id, amount = 999 }),
    });
}

/// <summary>What a player does at the races, as the calls that the app makes.</summary>
public static class RacingSteps
{
    /// <summary>
    /// Throws when the list is missing, so an absent property fails the test instead of passing as
    /// empty.
    /// </summary>
    public static JsonNode[] Items(this JsonNode? array) => [.. array!.AsArray().Select(item => item!)];

    public static JsonNode[] Lobby(this TestSandbox box) => box.Get("/gen2/ui/v1/lobbyData/true/ON/").Ok().Items();

    public static JsonNode[] LobbyPoll(this TestSandbox box) => box.Get("/gen2/ui/v1/lobbyDataPoller/").Ok().Items();

    /// <summary>
    /// Asks for liveOdds by name, yet tests also read scratches from the answer.
    /// </summary>
    public static JsonNode RacePoll(this TestSandbox box, string track = "LAR", int race = 4) =>
        box.Post($"/gen2/ui/v3/racePoller/{track}/{race}/", new { fields = new[] { "liveOdds" } }).Ok();

    /// <summary>
    /// Codes below 1000 are bundles and have their own route, with the currency fixed in its path.
    /// </summary>
    public static Answer Price(this TestSandbox box, Slip slip) =>
        box.Post(slip.Code < 1000 ? "/gen2/bets/v3/priceBundle/MONEY/" : "/gen2/bets/v3/priceBet/", slip.Body());

    public static Answer Place(this TestSandbox box, Slip slip) => box.Post("/gen2/bets/v3/placeBet", slip.Body());

    /// <summary>Places the bet, and returns its ticket number.</summary>
    public static string Bet(this TestSandbox box, Slip slip) => (string)box.Place(slip).Ok()["ticketNumber"]!;

    /// <summary>
    /// The currency is part of the route name, so it is spelt "Money" here and not "MONEY" as in a
    /// Slip.
    /// </summary>
    public static Answer Results(this TestSandbox box, string ticketNumber, string currency = "Money") =>
        box.Post($"/gen2/bets/v3/get{currency}BetResults", new { ticketNumber, includeSelectionResults = true });

    public static void RunRace(this TestSandbox box, string order, int race = 4) =>
        box.Control("run-race", new { track = "LAR", race, order });
}
