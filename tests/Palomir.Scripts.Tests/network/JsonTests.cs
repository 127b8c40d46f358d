/*
 * Reads loosely typed JSON into a small record and writes it back, to pin down which departures
 * from the declared types are accepted and what they turn into. The second theory sets the limit,
 * where reading must throw.
 */
using System.Text.Json;

namespace Palomir.Scripts.Tests.Network;

public sealed class JsonTests
{
    /// <summary>
    /// The order matters: the number 1 reads as Fast, while the string "1" isn't taken as a number
    /// and gives Unknown, which is also the default.
    /// </summary>
    private enum Going
    {
        Unknown,
        Fast,
        Sloppy,
    }

    /// <summary>
    /// The expected text is a fragment of the output. Its outer spaces let a raw literal begin or
    /// end with a quote, and are trimmed before the comparison.
    /// </summary>
    [Theory]
    [InlineData("""{"RACENUMBER":"7","purse":"12.50","isOpen":"True"}""", """{"raceNumber":7,"purse":12.50,"isOpen":true""")]
    [InlineData("""{"raceNumber":7.0,"purse":"","isOpen":null}""", """{"raceNumber":7,"purse":0,"isOpen":false""")]
    [InlineData("""{"trackId":12,"names":null,"laps":null}""", """ "trackId":"12","names":[],"going":"Unknown"}""")]
    [InlineData("""{"names":[null,"a",null]}""", """ "names":["a"] """)]
    [InlineData("""{"places":[null,"a"]}""", """ "places":[null,"a"] """)]
    [InlineData("""{"going":"sloppy","laps":"2"}""", """ "going":"Sloppy","laps":2""")]
    [InlineData("""{"going":1}""", """ "going":"Fast" """)]
    [InlineData("""{"going":"1"}""", """ "going":"Unknown" """)]
    [InlineData("""{"going":"Fast, Sloppy"}""", """ "going":"Unknown" """)]
    [InlineData("""{"pools":{"Fast":{"3":"x"}}}""", """ "pools":{"Fast":{"3":"x"}} """)]
    public void LooseAnswersAreRead(string answer, string written) =>
        Assert.Contains(written.Trim(), Json.Write(Json.Read<Race>(answer)!));

    /// <summary>
    /// 7.0 passes above but 7.5 would lose its fraction, and 99999999999 exceeds the int range.
    /// </summary>
    [Theory]
    [InlineData("""{"raceNumber":7.5}""")]
    [InlineData("""{"raceNumber":99999999999}""")]
    [InlineData("""{"purse":"1,000"}""")]
    [InlineData("""{"trackId":{}}""")]
    public void AValueIsNeverGuessed(string answer) => Assert.Throws<JsonException>(() => Json.Read<Race>(answer));

    [CamelCaseJson]
    private sealed record Race(int RaceNumber, decimal Purse, bool IsOpen, string? TrackId)
    {
        public string[] Names { get; init; } = [];
        public Going Going { get; init; }
        public int? Laps { get; init; }
        /// <summary>
        /// Nullable elements keep their nulls here, whereas Names drops them.
        /// </summary>
        public string?[]? Places { get; init; }
        public Dictionary<Going, Dictionary<int, string>>? Pools { get; init; }
    }
}
