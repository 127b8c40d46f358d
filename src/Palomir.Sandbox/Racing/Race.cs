namespace Palomir.Sandbox.Racing;

internal enum RaceStatus { AvailableLater, Open, Off, Official, Cancelled }

/// <summary>What the controls have changed about one race.</summary>
public sealed class Ruling
{
    public int Changes { get; set; }
    public DateTimeOffset? OffAt { get; set; }
    public DateTimeOffset? OfficialAt { get; set; }
    public DateTimeOffset? LeavesAt { get; set; }
    public bool IsCancelled { get; set; }

    /// <summary>Program numbers.</summary>
    public List<string> Scratched { get; init; } = [];

    /// <summary>Tote numbers that finish first, in this order.</summary>
    public int[] Leaders { get; set; } = [];
}

/// <summary>One race as it stands at its day's moment: status, scratches, odds and result.</summary>
internal sealed class Race(Card card, int number)
{
    /// <summary>How long a race stays Off: many polls, so that the app cannot miss it.</summary>
    public static readonly TimeSpan Running = TimeSpan.FromSeconds(60);

    /// <summary>How long a finished race remains its track's current one.</summary>
    public static readonly TimeSpan ResultShown = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan ScratchBeforePost = TimeSpan.FromMinutes(15);
    private static readonly Ruling Untouched = new();

    public Card Card => card;
    public int Number => number;
    public string Key => $"{card.Id}/{number}";
    public Conditions Conditions => field ??= Conditions.Invent(this);
    public IReadOnlyList<Runner> Runners => field ??= Runner.InventField(this);

    /// <summary>The races that follow on the card, as many as the longest multi-race bet needs.</summary>
    public IEnumerable<Race> LaterLegs => card.Races.Skip(number).Take(4);

    public DateTimeOffset PostTime => card.PostTime(number);
    public DateTimeOffset OffAt => Ruling.OffAt ?? PostTime;
    public DateTimeOffset OfficialAt => Ruling.OfficialAt ?? OffAt + Running;
    public DateTimeOffset LeavesAt => Ruling.LeavesAt ?? OfficialAt + ResultShown;

    public RaceStatus Status =>
        Ruling.IsCancelled ? RaceStatus.Cancelled
        : !card.IsOpen ? RaceStatus.AvailableLater
        : Now < OffAt ? RaceStatus.Open
        : Now < OfficialAt ? RaceStatus.Off
        : RaceStatus.Official;

    public bool IsCurrent => Now < card.EndsAt && card.Current.Number == number;
    public bool IsOver => Status is RaceStatus.Official or RaceStatus.Cancelled;

    /// <summary>1, plus every ruling and every change of status since the sandbox first started.</summary>
    public int Version =>
        1 + Ruling.Changes + new[] { card.OpensAt, OffAt, OfficialAt }.Count(at => card.Day.State.BeganAt < at && at <= Now);

    /// <summary>The tote numbers that run, the likeliest winner first. A coupled entry runs while one half does.</summary>
    public IReadOnlyList<int> Favourites =>
    [
        .. Runners.Where(runner => !IsScratched(runner)).OrderByDescending(runner => runner.Ability)
            .Select(runner => runner.Tote).Distinct(),
    ];

    /// <summary>Tote numbers from the winner down. The better a horse, the likelier it is to be near the front.</summary>
    public IReadOnlyList<int> FinishingOrder
    {
        get
        {
            Dice dice = card.DiceFor("finish", number);
            IEnumerable<int> natural = Runners
                .Select(runner => (runner, time: -Math.Log(dice.Between(1e-9, 1)) / runner.Ability))
                .OrderBy(run => run.time)
                .Select(run => run.runner.Tote);
            return [.. Ruling.Leaders.Concat(natural).Intersect(Favourites)];
        }
    }

    private DateTimeOffset Now => card.Day.Now;
    private Ruling Ruling => card.Day.State.Rulings.GetValueOrDefault(Key, Untouched);

    public bool IsScratched(Runner runner) =>
        Ruling.Scratched.Contains(runner.Program)
        || (runner.WillBeScratched && Earlier(Now, OffAt) >= PostTime - ScratchBeforePost);

    /// <summary>Each tote number's chance of winning as the handicapper saw it in the morning.</summary>
    public Dictionary<int, double> MorningChances() => Shares(Runners, runner => runner.Ability);

    /// <summary>Each running tote number's chance as the betting has it. It drifts until the race goes off.</summary>
    public Dictionary<int, double> LiveChances()
    {
        var minutes = (Earlier(Now, OffAt) - PostTime).TotalMinutes;
        return Shares(Runners.Where(runner => !IsScratched(runner)),
            runner => runner.Ability * (1 + 0.3 * Math.Sin(runner.Sway + minutes / (1 + runner.Sway / 4))));
    }

    /// <summary>Dollars in the win pool, which swells towards post time.</summary>
    public double WinPool()
    {
        var minutesToGo = Math.Max(0, (PostTime - Earlier(Now, OffAt)).TotalMinutes);
        return card.IsOpen ? Conditions.Purse * 1.8 / (1 + minutesToGo / 15) : 0;
    }

    /// <summary>Takes the next step now: the card opens, they are off, it is official, the track moves on.</summary>
    public void Advance()
    {
        RaceStatus status = Status;
        Ruling ruling = Amend();
        if (status == RaceStatus.AvailableLater)
            card.Day.State.OpenedEarly[card.Id] = Now;
        else if (status == RaceStatus.Open)
            ruling.OffAt = Now;
        else if (status == RaceStatus.Off)
            ruling.OfficialAt = Now;
        else
            ruling.LeavesAt = Earlier(Now, LeavesAt);
    }

    public void FixLeaders(int[] totes) => Amend().Leaders = totes;

    public void Cancel() => Amend().IsCancelled = true;

    public void Scratch(Runner runner) => Amend().Scratched.Add(runner.Program);

    private Ruling Amend()
    {
        card.Day.State.Rulings.TryAdd(Key, new Ruling());
        Ruling.Changes++;
        return Ruling;
    }

    private static DateTimeOffset Earlier(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;

    private static Dictionary<int, double> Shares(IEnumerable<Runner> runners, Func<Runner, double> weigh)
    {
        var weights = runners.GroupBy(runner => runner.Tote).ToDictionary(entry => entry.Key, entry => entry.Sum(weigh));
        var total = weights.Values.Sum();
        return weights.ToDictionary(entry => entry.Key, entry => entry.Value / total);
    }
}
