using System.Globalization;

namespace Palomir.Sandbox.Engagement;

/// <summary>A badge that is earned in five stages by counting something.</summary>
/// <param name="Goal">The description of a stage, with its target as {0}.</param>
/// <param name="Count">How much a deed adds.</param>
internal sealed record Achievement(int Id, string Set, string Title, string Goal, int[] Targets, Func<Deed, decimal> Count)
{
    /// <summary>Coins for completing every badge of a set.</summary>
    public const int SetReward = 500;

    public static readonly string[] Stages = ["Standard", "Silver", "Gold", "Platinum", "Black"];

    /// <summary>Experience for each stage.</summary>
    public static readonly int[] StageRewards = [20, 50, 100, 200, 400];

    private static readonly int[] Often = [5, 50, 150, 400, 1000], Seldom = [3, 25, 75, 200, 500];
    private static readonly int[] Dollars = [100, 1000, 2500, 10_000, 25_000], Coins = [250, 2500, 10_000, 25_000, 100_000];

    // The app prefixes 5 and 23 with a dollar sign, 17 and 21 with a coin, and finds each icon by its id.
    public static readonly Achievement[] All =
    [
        new(1, "Steed", "Out of the Gate", "Place {0} bets", Often, deed => deed.Bets),
        new(2, "Steed", "Winner's Circle", "Cash {0} winning tickets", Seldom, deed => deed.Won > 0 ? 1 : 0),
        new(3, "Steed", "Full Gallop", "Place {0} bets on thoroughbreds", Often, deed => deed.IsHarness ? 0 : deed.Bets),
        new(4, "Steed", "In Harness", "Place {0} bets on harness races", Often, deed => deed.IsHarness ? deed.Bets : 0),
        new(11, "Tactician", "Exact Science", "Bet on the finishing order {0} times", Seldom, deed => deed.IsOrdered ? 1 : 0),
        new(12, "Tactician", "Long Game", "Place {0} bets over several races", Seldom, deed => deed.IsMultiRace ? 1 : 0),
        new(13, "Tactician", "Bundled Up", "Buy {0} bundles", Seldom, deed => deed.IsBundle ? 1 : 0),
        new(24, "Tactician", "Extra Oats", "Use {0} boosters", Seldom, deed => deed.Boosters),
        new(5, "High Roller", "Deep Pockets", "Wager ${0}", Dollars, deed => deed.Staked) { OnlyIn = Currency.Money },
        new(23, "High Roller", "Pay Day", "Win ${0}", Dollars, deed => deed.Won) { OnlyIn = Currency.Money },
        new(17, "High Roller", "Coin Tosser", "Wager {0} coins", Coins, deed => deed.Staked) { OnlyIn = Currency.Coins },
        new(21, "High Roller", "Gold Rush", "Win {0} coins", Coins, deed => deed.Won) { OnlyIn = Currency.Coins },
        new(31, "Regular", "On the Rail", "Bet on {0} different races", Often, deed => deed.NewRaces),
        new(32, "Regular", "Early Bird", "Bet ten minutes before post {0} times", Often, deed => deed.IsEarly ? 1 : 0),
        new(33, "Regular", "To the Wire", "See {0} tickets to their result", Often, deed => deed.Results),
        new(34, "Regular", "Daily Duty", "Complete {0} daily tasks", Seldom, deed => deed.Tasks),
    ];

    /// <summary>The only currency that counts, if there is one.</summary>
    public Currency? OnlyIn { get; private init; }

    public int StagesDone(Progress progress) => Targets.Count(target => target <= progress.Tallies.GetValueOrDefault(Id));

    public object Describe() => new
    {
        achievement = new { id = Id, name = Title, title = Title, set = Set },
        rewards = StageRewards,
        description = Targets.Select(target =>
            string.Format(CultureInfo.InvariantCulture, Goal, target.ToString("#,0", CultureInfo.InvariantCulture))),
        requirements = Targets.Select(target => $"{target}"),
    };

    /// <summary>The player's progress in the given stage, or else in the one being worked on.</summary>
    public object Describe(Progress progress, int? stage = null)
    {
        var index = stage ?? Math.Min(StagesDone(progress), Stages.Length - 1);
        var value = (int)Math.Min(progress.Tallies.GetValueOrDefault(Id), Targets[index]);
        return new
        {
            achievementId = Id,
            stage = Stages[index],
            achievementStage = Stages[index],
            reward = new { type = "Experience", value = StageRewards[index] },
            nextCompletedPercent = 100.0 * value / Targets[index],
            currentValue = value,
        };
    }
}
