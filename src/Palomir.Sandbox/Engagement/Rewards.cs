/*
 * Turns a placed bet or a ticket's result into experience, achievement stages, daily task progress
 * and coins. ForBet and ForResult describe the event as a Deed and pass it to Grant. Grant makes a
 * Rewards object for that one deed, counts it, pays for the levels gained and then sends the
 * collected items in one frame. The steps share the account's Progress, which they change in
 * place, so their order matters.
 */
using Palomir.Sandbox.Betting;

namespace Palomir.Sandbox.Engagement;

/// <summary>Something that a player did, in the terms that achievements and daily tasks count.</summary>
internal sealed record Deed
{
    public int Experience { get; init; }
    /// <summary>
    /// Null when the deed belongs to no currency, as for a finished task; achievements limited to
    /// one currency then pass it by.
    /// </summary>
    public Currency? Currency { get; init; }
    public decimal Staked { get; init; }
    public decimal Won { get; init; }
    public int Bets { get; init; }
    public int NewRaces { get; init; }
    public int Boosters { get; init; }
    public int Results { get; init; }
    public int Tasks { get; init; }
    public bool IsHarness { get; init; }
    public bool IsOrdered { get; init; }
    public bool IsMultiRace { get; init; }
    public bool IsBundle { get; init; }
    public bool IsEarly { get; init; }
}

/// <summary>Turns a deed into task progress, achievements and levels, pays their rewards and tells the app.</summary>
internal sealed class Rewards
{
    private const int BetExperience = 10;
    private const int WinExperience = 15;
    private const int CoinsPerLevel = 25;

    private readonly World _world;
    private readonly Account _account;
    /// <summary>
    /// Gathers what the app should be told, in the order it happened, until Grant sends it.
    /// </summary>
    private readonly List<SocketItem> _items = [];

    private Rewards(World world, Account account) => (_world, _account) = (world, account);

    private Progress Progress => _account.Progress;

    public static void ForBet(World world, Account account, Ticket ticket)
    {
        var legs = ticket.Legs(world.RaceDay);
        // The count includes the ticket itself, so it must already be in account.Tickets: 1 then
        // means the first bet on this race, and a second ticket gives 2 and no new race.
        var onThisRace = account.Tickets.Count(other => other.CardId == ticket.CardId && other.RaceNumber == ticket.RaceNumber);
        Grant(world, account, new Deed
        {
            Experience = BetExperience,
            Currency = ticket.Currency,
            Staked = ticket.Cost,
            Bets = 1,
            NewRaces = onThisRace == 1 ? 1 : 0,
            Boosters = ticket.BoosterIds.Length,
            IsHarness = legs[0].Card.Track.IsHarness,
            IsOrdered = legs.Length == 1 && ticket.Accepted.Any(line => line.Horses.Length > 1),
            IsMultiRace = legs.Length > 1,
            IsBundle = ticket.Bundle is not null,
            IsEarly = legs[0].PostTime - world.Now >= TimeSpan.FromMinutes(10),
        });
    }

    /// <summary>
    /// A losing ticket earns no experience but still counts as one result.
    /// </summary>
    public static void ForResult(World world, Account account, Ticket ticket, decimal winnings) => Grant(world, account,
        new Deed { Experience = winnings > 0 ? WinExperience : 0, Currency = ticket.Currency, Won = winnings, Results = 1 });

    /// <summary>The frame goes out even without items: it is what makes the app read the new experience and balance.</summary>
    public static void Grant(World world, Account account, Deed deed)
    {
        var rewards = new Rewards(world, account);
        // Must be read before Count changes the progress. The loop below then pays for each level
        // passed: going from 3 to 5 pays level 4 (100 coins) and level 5 (125 coins).
        var level = account.Progress.Level;
        rewards.Count(deed);
        while (level < account.Progress.Level)
            rewards.ReachLevel(++level);
        GameSocket.Send(world, account, rewards._items);
    }

    private void Count(Deed deed)
    {
        Progress.Experience += deed.Experience;
        // An achievement with no currency of its own falls back to the deed's, which equals
        // itself, so it counts deeds of either currency and of none.
        foreach (var achievement in Achievement.All.Where(badge => (badge.OnlyIn ?? deed.Currency) == deed.Currency))
            Count(achievement, achievement.Count(deed));

        // With no task chosen, or with today's already completed, the deed adds nothing here. That
        // also keeps the task from paying twice.
        if (Progress.DailyTasks is not { Chosen: { } task, IsCompleted: false } today)
            return;
        today.Done += task.Count(deed);
        if (!today.IsCompleted)
            return;

        _items.Add(new("completedDailyTask", task.Describe()));
        if (!task.IsAchiever)
            PayCoins(task.Reward, "Daily task");
        // An achiever task pays in experience instead of coins. This nested count lets the
        // finished task advance achievements; it ends at the check above, because the task is
        // completed by now.
        Count(new Deed { Tasks = 1, Experience = task.IsAchiever ? task.Reward : 0 });
    }

    private void Count(Achievement achievement, decimal amount)
    {
        var before = achievement.StagesDone(Progress);
        Progress.Tallies[achievement.Id] = Progress.Tallies.GetValueOrDefault(achievement.Id) + amount;
        var after = achievement.StagesDone(Progress);
        // One large amount can pass several stages: from 0 stages done to 2, it pays
        // StageRewards[0] and StageRewards[1].
        for (var stage = before; stage < after; stage++)
        {
            Progress.Experience += Achievement.StageRewards[stage];
            _items.Add(new("achievementCompleted", achievement.Describe(Progress, stage)));
        }

        var set = Achievement.All.Where(other => other.Set == achievement.Set);
        // The set is paid by the deed that finishes its last open achievement. Later deeds leave
        // before equal to after, so the trophy is not paid again. The query runs only here, after
        // the tally has changed.
        if (before < after && set.All(other => other.StagesDone(Progress) == Achievement.Stages.Length))
        {
            PayCoins(Achievement.SetReward, $"{achievement.Set} trophy");
            var reward = new { type = "Coin", value = Achievement.SetReward };
            _items.Add(new("trophySetReward", new { set = achievement.Set, reward }));
        }
    }

    private void ReachLevel(int level)
    {
        var coinReward = CoinsPerLevel * level;
        PayCoins(coinReward, $"Level {level}");
        _items.Add(new("levelUpdated", new { levelStatus = Progress.RankOf(level), level, coinReward }));
    }

    private void PayCoins(int coins, string reason) =>
        _world.Post(_account, new(Currency.Coins, EntryType.Deposit, "Coin reward") { Credit = coins, Details = reason });
}
