namespace Palomir.Scripts.Model.Wagering;

/// <summary>How many single bets a selection makes, each of which costs the bet's amount.</summary>
internal static class BetCombinations
{
    /// <param name="title">The strategy's English title, which decides the rule.</param>
    /// <param name="selections">Each selected horse's tote number with the positions that it holds.</param>
    public static int Count(string? title, IEnumerable<(int ToteNumber, HashSet<int> Positions)> selections)
    {
        // The runners of a coupled entry are one betting interest, so each position counts tote numbers.
        List<HashSet<int>> positions =
        [
            .. selections
                .SelectMany(horse => horse.Positions, (horse, position) => (position, horse.ToteNumber))
                .GroupBy(pick => pick.position, pick => pick.ToteNumber, (_, numbers) => numbers.ToHashSet()),
        ];
        HashSet<int> horses = [.. positions.SelectMany(numbers => numbers)];
        return title switch
        {
            "Double" or "Pick 3" or "Pick 4" or "Pick 5" => positions.Aggregate(1, (count, leg) => count * leg.Count),
            "Win & Place" or "Win & Show" or "Place & Show" => 2 * horses.Count,
            "Win, Place & Show" => 3 * horses.Count,
            _ => Math.Max(1, FinishingOrders(positions, horses)),
        };
    }

    /// <summary>
    /// The ways to fill every position with a different horse. A full Hi-5 box has hundreds of thousands, so they are counted
    /// rather than listed: <c>ways[set]</c> is how the horses seen so far can fill exactly that bit set of positions.
    /// </summary>
    private static int FinishingOrders(List<HashSet<int>> positions, HashSet<int> horses)
    {
        int[] ways = new int[1 << positions.Count];
        ways[0] = 1;
        foreach (int horse in horses)
        {
            // Larger sets first, so that the horse never takes a second position.
            for (int set = ways.Length - 1; set > 0; set--)
            {
                for (int position = 0; position < positions.Count; position++)
                {
                    int bit = 1 << position;
                    if ((set & bit) != 0 && positions[position].Contains(horse))
                        ways[set] += ways[set ^ bit];
                }
            }
        }
        return ways[^1];
    }
}
