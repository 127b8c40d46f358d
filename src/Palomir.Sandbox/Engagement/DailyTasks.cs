/*
 * Runs the daily choice between two tasks. RenewDue replaces a player's DailyTasks with a new
 * offer, Choose fixes one of its tasks, and Describe reports the state to the app. Count says how
 * much a deed is worth to a task, and Done holds the running total. The achiever's task must stand
 * first in the offer and the gambler's second, because RenewDue and DescribeOffer go by position.
 */
namespace Palomir.Sandbox.Engagement;

public enum TaskKind { WageDollars, Participation, WinDollars, WageCoins }

/// <summary>A task on offer. An achiever's pays experience, a gambler's coins.</summary>
public sealed record DailyTask(TaskKind Kind, bool IsAchiever, int Target, int Reward)
{
    /// <summary>
    /// A deed in the wrong currency counts as nothing: staking 10 coins adds 10 to WageCoins but 0
    /// to WageDollars. Participation accepts either currency.
    /// </summary>
    internal decimal Count(Deed deed) => (Kind, deed.Currency) switch
    {
        (TaskKind.WageDollars, Currency.Money) or (TaskKind.WageCoins, Currency.Coins) => deed.Staked,
        (TaskKind.WinDollars, Currency.Money) => deed.Won,
        (TaskKind.Participation, _) => deed.NewRaces,
        _ => 0,
    };

    internal object Describe() => new
    {
        type = Kind,
        baseType = IsAchiever ? "achiever" : "gambler",
        valueToComplete = Target,
        reward = new { rewardType = IsAchiever ? "XP" : "Coin", value = Reward, boosterPercent = 0, boosterTime = 0 },
    };
}

/// <summary>The two tasks that a player was offered for 24 hours, and how far the chosen one has got.</summary>
public sealed record DailyTasks(DateTimeOffset IssuedAt, DailyTask[] Offer)
{
    public const int RequiredLevel = 2;

    public DailyTask? Chosen { get; set; }

    public decimal Done { get; set; }

    /// <summary>
    /// While nothing is chosen, the comparison with null is false, so an unchosen task is never
    /// completed.
    /// </summary>
    public bool IsCompleted => Done >= Chosen?.Target;

    /// <summary>Makes a new offer to every player whose last one is a day old, or who has just reached the level.</summary>
    internal static void RenewDue(World world)
    {
        foreach (var account in world.State.Accounts)
        {
            var progress = account.Progress;
            // A new player's IssuedAt is the default date, long past, so reaching the level is
            // enough to become due.
            if (progress.Level < RequiredLevel || world.Now < progress.DailyTasks.IssuedAt.AddDays(1))
                continue;

            // Verified players alternate between wagering and winning dollars. An empty offer does
            // not match the pattern, so they start with wagering.
            var wageredLastTime = progress.DailyTasks.Offer is [_, { Kind: TaskKind.WageDollars }];
            var gamble = !account.IsVerified ? new DailyTask(TaskKind.WageCoins, false, 50, 100)
                : wageredLastTime ? new DailyTask(TaskKind.WinDollars, false, 10, 200)
                : new DailyTask(TaskKind.WageDollars, false, 20, 150);
            // The new record also drops the previous choice and its count, finished or not.
            progress.DailyTasks = new DailyTasks(world.Now, [new DailyTask(TaskKind.Participation, true, 3, 100), gamble]);
            // The frame need not wait for an absent player, since Describe reports the same offer
            // on request.
            GameSocket.Send(world, account, [new("dailyTasksToChoose", progress.DailyTasks.DescribeOffer())], keep: false);
        }
    }

    /// <summary>The first choice stands.</summary>
    internal void Choose(bool achiever) => Chosen ??= Array.Find(Offer, task => task.IsAchiever == achiever);

    /// <summary>
    /// An empty offer has to be tested before DescribeOffer, which would fail on its indexes. With
    /// 7 of 20 done the percentage is 35, and it stops at 100 when Done passes the target.
    /// </summary>
    internal object Describe() => new
    {
        time = Offer is [] ? null : Wire.Time(IssuedAt),
        status = Offer is [] ? "locked" : Chosen is null ? "toChose" : IsCompleted ? "completed" : "chosen",
        requiredLevelStatus = Progress.RankOf(RequiredLevel),
        requiredLevel = RequiredLevel,
        tasks = Offer is [] ? null : DescribeOffer(),
        task = Chosen?.Describe(),
        completedPercent = Chosen is null ? 0 : Math.Min(100, Math.Round(100 * Done / Chosen.Target, 4)),
    };

    private object DescribeOffer() => new { achiever = Offer[0].Describe(), gambler = Offer[1].Describe() };
}
