/*
 * Checks how bet type words and portfolio records from the server are read, without starting the
 * app.
 */
namespace Palomir.Scripts.Tests.Wagering;

public sealed class StrategyBetTests
{
    /// <summary>
    /// "EXACTA" and "exactor" give the same type. Unknown text, null and even "None" fall back to
    /// Win, so a caller cannot tell them from a real Win.
    /// </summary>
    [Theory]
    [InlineData("EXACTA", EStrategyBetType.Exactor)]
    [InlineData("exactor", EStrategyBetType.Exactor)]
    [InlineData("TriActor", EStrategyBetType.Triactor)]
    [InlineData("WinPlaceShow", EStrategyBetType.WinPlaceShow)]
    [InlineData("Hi-5", EStrategyBetType.Win)]
    [InlineData("None", EStrategyBetType.Win)]
    [InlineData(null, EStrategyBetType.Win)]
    public void ABetTypeIsReadInAnyCaseAndAnyOtherIsAWin(string? text, EStrategyBetType type) =>
        Assert.Equal(type, StrategyBetModel.ParseBetType(text));

    [Theory]
    [InlineData("failed", true)]
    [InlineData("Failed", false)]
    public void APortfolioRecordKeepsItsNumbersInOrderAndOnlyALowerCaseFailureFails(string status, bool failed)
    {
        // "3,5/x/7" yields 3, 5 and 7: the part that is no number is skipped, while the raw text
        // is kept whole.
        var single = new StrategyBetModel(
            new WageringStrategyBet("1 in 9", 0, null, 12, "T_46", status, "3,5/x/7", "pick3", 2), null, isResultBet: false);

        Assert.Equal([3, 5, 7], single.Horses);
        Assert.Equal(
            ("3,5/x/7", EStrategyBetType.Pick3, 0m, failed),
            (single.HorsesRawData, single.BetType, single.TotalBet, single.IsFalied));
    }
}
