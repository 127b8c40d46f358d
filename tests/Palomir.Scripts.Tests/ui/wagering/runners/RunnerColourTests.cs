/*
 * Picks a runner for the first position and reads the colour and highlight of its card. Block
 * finds a position's list and CardOf the card in it, and the highlight is recognised by its green
 * tint.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Runners;

/// <summary>How a runner picked for the first position looks in the lists of the first two positions.</summary>
public sealed class RunnerColourTests : RunnerTest
{
    /// <summary>
    /// Outside pro mode the Trifecta's second list marks the runner as taken. In Pick 3 the second
    /// list is another race, and in pro mode the runner stays open to both positions, so the card
    /// keeps its own colour.
    /// </summary>
    [Theory]
    [InlineData("Trifecta", false, "own picked|other picked")]
    [InlineData("Pick 3", false, "own picked|own -")]
    [InlineData("Trifecta", true, "own picked|own -")]
    public void APickTakesTheOtherPositionsColourOnlyWhereItCannotBePickedAgain(string betType, bool pro, string expected)
    {
        OpenSetup(betType, pro);

        Pick(Block(0), "2");

        Assert.Equal(expected, string.Join("|", Enumerable.Range(0, 2).Select(position =>
        {
            var card = CardOf(Block(position), "2");
            // Disabled boxes are searched too, because the highlight exists even when it is off;
            // Enabled then tells whether it shows.
            var highlight = card.Node.GetAllInChildren<Box>(includeInactive: true).First(box => box.Color == Theme.GreenTint);
            string colour = card.HorseColor == ColorsDatabase.GetSelectedForOtherColor() ? "other" : "own";
            return $"{colour} {(highlight.Enabled ? "picked" : "-")}";
        })));
    }

    [Fact]
    public void AnEntryIsHighlightedWhereItsPositionHoldsEitherOfItsRunners()
    {
        Begin("Trifecta", pro: true, track: "SAL");
        Driver.Settle();

        // Sets 1A straight into the slot, since the list has one card for the entry and it is
        // found under number 1.
        Block(0).HorseSlot!.SwitchHorse(Runner(Bet.Race, "1A"));
        Driver.Settle();

        var card = CardOf(Block(0), "1");
        var highlight = card.Node.GetAllInChildren<Box>(includeInactive: true).First(box => box.Color == Theme.GreenTint);
        Assert.True(card.IsHorseSelected);
        Assert.True(highlight.Enabled);
    }
}
