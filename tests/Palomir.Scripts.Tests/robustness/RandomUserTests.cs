/*
 * Plays 500 random actions for each of two fixed seeds, with one tally shared by both visits.
 */
using Palomir.Soak;

namespace Palomir.Scripts.Tests.Robustness;

/// <summary>The short form of <c>scripts/soak</c>.</summary>
public sealed class RandomUserTests
{
    [Fact]
    public void ARandomUserOnABadLineBreaksNothing()
    {
        var tally = new Tally();
        foreach (int seed in new[] { 1, 2 })
        {
            using var visit = new Visit(seed, tally);
            visit.Play(actions: 500);
        }

        // Surviving is not enough: a user stuck on the first screens would break nothing either.
        Assert.True(tally.Deeds.ContainsKey("token") && tally.Views.Count >= 20, $"The user got nowhere:\n{tally}");
    }
}
