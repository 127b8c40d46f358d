/*
 * Holds one period's career figures for a runner and merges newer figures into them in place. Each
 * constructor turns the horse, jockey and trainer records into blocks of seven figures, and the
 * private block properties spread these over the public properties. Update later reads the same
 * blocks back, merges them figure by figure with those of a newer copy, and writes the result. The
 * driver and trainer ratings lie outside the blocks, so both the constructors and Update handle
 * them separately.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>The periods for which a runner holds career figures.</summary>
public enum HorseInfoPeriod { Last10Races, YTD, Lifetime, None }

/// <summary>The figures of a horse, its jockey and its trainer in one period. A figure that was not sent is -1.</summary>
public sealed class HistoryStats
{
    /// <summary>
    /// Used in place of an absent record. Its -1 figures fail the zero-or-more test in Latest, so a
    /// merge with them leaves the held figures untouched.
    /// </summary>
    private static readonly HistoryStatsModel Missing = new(null, -1, -1, -1, -1, -1, -1, -1, null, -1, -1);

    /// <summary>
    /// The period must equal a record's StatName exactly, case included, as with "Last 10 races" or
    /// the current year as text.
    /// </summary>
    public HistoryStats(ThoroughBredHorseInfoModel runner, string period)
    {
        HorseFigures = Block.Of(Find(runner.HorseStats));
        JockeyFigures = Block.Of(Find(runner.JockeyStats));
        TrainerFigures = Block.Of(Find(runner.TrainerStats));

        // Driver and trainer ratings belong to harness racing.
        (JockeyUDR, TrainerUTR) = (0, 0);

        // Takes the first match, skipping null entries. A null array, or one without the period,
        // gives Missing, so the horse can have figures for a period in which its trainer has none.
        HistoryStatsModel Find(HistoryStatsModel?[]? records) =>
            records?.FirstOrDefault(record => record?.StatName == period) ?? Missing;
    }

    /// <summary>
    /// Takes no period, so GeneralizedHorseModel builds equal figures from the same records for
    /// each period it holds.
    /// </summary>
    public HistoryStats(StandardBredHorseInfoModel runner)
    {
        HorseFigures = Block.Of(runner.HorseStats ?? Missing);
        JockeyFigures = Block.Of(runner.JockeyStats ?? Missing);
        TrainerFigures = Block.Of(runner.TrainerStats ?? Missing);
        JockeyUDR = (runner.JockeyStats ?? Missing).Udr;
        TrainerUTR = (runner.TrainerStats ?? Missing).Utr;
    }

    public float HorseHistoryEarnings { get; set; }
    public int HorseHistoryWinPercent { get; set; }
    public float HorseHistoryTopThreePercent { get; set; }
    public int HorseHistoryFirsts { get; set; }
    public int HorseHistorySeconds { get; set; }
    public int HorseHistoryThirds { get; set; }
    public int HorseHistoryStarts { get; set; }
    public float JockeyHistoryEarnings { get; set; }
    public int JockeyHistoryWinPercent { get; set; }
    public float JockeyHistoryTopThreePercent { get; set; }
    public int JockeyHistoryFirsts { get; set; }
    public int JockeyHistorySeconds { get; set; }
    public int JockeyHistoryThirds { get; set; }
    public int JockeyHistoryStarts { get; set; }
    /// <summary>
    /// 0 for a thoroughbred, but -1 for a standardbred that came without a jockey record.
    /// </summary>
    public float JockeyUDR { get; set; }
    public float TrainerHistoryEarnings { get; set; }
    public int TrainerHistoryWinPercent { get; set; }
    public float TrainerHistoryTopThreePercent { get; set; }
    public int TrainerHistoryFirsts { get; set; }
    public int TrainerHistorySeconds { get; set; }
    public int TrainerHistoryThirds { get; set; }
    public int TrainerHistoryStarts { get; set; }
    public float TrainerUTR { get; set; }

    /// <summary>Takes the figures that a newer copy of the runner holds for the period, and keeps those it lacks.</summary>
    public void Update(IReadOnlyDictionary<HorseInfoPeriod, HistoryStats> newer, HorseInfoPeriod period)
    {
        // When the newer copy lacks the period, everything held stays as it is.
        if (!newer.TryGetValue(period, out HistoryStats? stats))
            return;
        HorseFigures = Block.Latest(HorseFigures, stats.HorseFigures);
        JockeyFigures = Block.Latest(JockeyFigures, stats.JockeyFigures);
        JockeyUDR = Block.Latest(JockeyUDR, stats.JockeyUDR);
        TrainerFigures = Block.Latest(TrainerFigures, stats.TrainerFigures);
        TrainerUTR = Block.Latest(TrainerUTR, stats.TrainerUTR);
    }

    /// <summary>
    /// The getter builds a copy, so a merged block must be assigned back to reach the properties.
    /// Both lists must follow the parameter order of Block: two swapped int figures, such as
    /// seconds and thirds, would still compile.
    /// </summary>
    private Block HorseFigures
    {
        get => new(HorseHistoryEarnings, HorseHistoryWinPercent, HorseHistoryTopThreePercent, HorseHistoryFirsts,
            HorseHistorySeconds, HorseHistoryThirds, HorseHistoryStarts);
        set => (HorseHistoryEarnings, HorseHistoryWinPercent, HorseHistoryTopThreePercent, HorseHistoryFirsts,
            HorseHistorySeconds, HorseHistoryThirds, HorseHistoryStarts) = value;
    }

    private Block JockeyFigures
    {
        get => new(JockeyHistoryEarnings, JockeyHistoryWinPercent, JockeyHistoryTopThreePercent, JockeyHistoryFirsts,
            JockeyHistorySeconds, JockeyHistoryThirds, JockeyHistoryStarts);
        set => (JockeyHistoryEarnings, JockeyHistoryWinPercent, JockeyHistoryTopThreePercent, JockeyHistoryFirsts,
            JockeyHistorySeconds, JockeyHistoryThirds, JockeyHistoryStarts) = value;
    }

    private Block TrainerFigures
    {
        get => new(TrainerHistoryEarnings, TrainerHistoryWinPercent, TrainerHistoryTopThreePercent, TrainerHistoryFirsts,
            TrainerHistorySeconds, TrainerHistoryThirds, TrainerHistoryStarts);
        set => (TrainerHistoryEarnings, TrainerHistoryWinPercent, TrainerHistoryTopThreePercent, TrainerHistoryFirsts,
            TrainerHistorySeconds, TrainerHistoryThirds, TrainerHistoryStarts) = value;
    }

    /// <summary>The seven figures of a horse, a jockey or a trainer, in the order in which every block declares them.</summary>
    private readonly record struct Block(
        float Earned, int WinPercent, float TopThreePercent, int Firsts, int Seconds, int Thirds, int Starts)
    {
        /// <summary>
        /// Leaves out the record's Udr and Utr, which is why the standardbred constructor reads
        /// them itself.
        /// </summary>
        public static Block Of(HistoryStatsModel record) => new(
            record.Earned, record.WinPerc, record.Top3Perc, record.Firsts, record.Seconds, record.Thirds, record.Starts);

        /// <summary>Each figure of the newer block that was sent (0 or more), and the held one otherwise.</summary>
        public static Block Latest(Block held, Block newer) => new(
            Latest(held.Earned, newer.Earned), Latest(held.WinPercent, newer.WinPercent),
            Latest(held.TopThreePercent, newer.TopThreePercent), Latest(held.Firsts, newer.Firsts),
            Latest(held.Seconds, newer.Seconds), Latest(held.Thirds, newer.Thirds), Latest(held.Starts, newer.Starts));

        /// <summary>
        /// Picks the newer value, not the larger: held 12 and newer 9 give 9, newer 0 gives 0, and
        /// newer -1 keeps 12.
        /// </summary>
        public static T Latest<T>(T held, T newer) where T : INumber<T> => newer >= T.Zero ? newer : held;
    }
}
