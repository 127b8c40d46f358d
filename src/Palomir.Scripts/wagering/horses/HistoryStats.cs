namespace Palomir.Scripts.Model.Wagering;

/// <summary>The periods for which a runner holds career figures.</summary>
public enum HorseInfoPeriod { Last10Races, YTD, Lifetime, None }

/// <summary>The figures of a horse, its jockey and its trainer in one period. A figure that was not sent is -1.</summary>
public sealed class HistoryStats
{
    private static readonly HistoryStatsModel Missing = new(null, -1, -1, -1, -1, -1, -1, -1, null, -1, -1);

    private HistoryStatsModel _horse, _jockey, _trainer;

    public HistoryStats(ThoroughBredHorseInfoModel runner, string period)
    {
        _horse = Find(runner.HorseStats);

        // Driver and trainer ratings belong to harness racing.
        _jockey = Find(runner.JockeyStats) with { Udr = 0 };
        _trainer = Find(runner.TrainerStats) with { Utr = 0 };

        HistoryStatsModel Find(HistoryStatsModel?[]? records) =>
            records?.FirstOrDefault(record => record?.StatName == period) ?? Missing;
    }

    public HistoryStats(StandardBredHorseInfoModel runner)
    {
        _horse = runner.HorseStats ?? Missing;
        _jockey = runner.JockeyStats ?? Missing;
        _trainer = runner.TrainerStats ?? Missing;
    }

    public float HorseHistoryEarnings => _horse.Earned;
    public int HorseHistoryWinPercent => _horse.WinPerc;
    public float HorseHistoryTopThreePercent => _horse.Top3Perc;
    public int HorseHistoryFirsts => _horse.Firsts;
    public int HorseHistorySeconds => _horse.Seconds;
    public int HorseHistoryThirds => _horse.Thirds;
    public int HorseHistoryStarts => _horse.Starts;

    public float JockeyHistoryEarnings => _jockey.Earned;
    public int JockeyHistoryWinPercent => _jockey.WinPerc;
    public float JockeyHistoryTopThreePercent => _jockey.Top3Perc;
    public int JockeyHistoryFirsts => _jockey.Firsts;
    public int JockeyHistorySeconds => _jockey.Seconds;
    public int JockeyHistoryThirds => _jockey.Thirds;
    public int JockeyHistoryStarts => _jockey.Starts;
    public float JockeyUDR => _jockey.Udr;

    public float TrainerHistoryEarnings => _trainer.Earned;
    public int TrainerHistoryWinPercent => _trainer.WinPerc;
    public float TrainerHistoryTopThreePercent => _trainer.Top3Perc;
    public int TrainerHistoryFirsts => _trainer.Firsts;
    public int TrainerHistorySeconds => _trainer.Seconds;
    public int TrainerHistoryThirds => _trainer.Thirds;
    public int TrainerHistoryStarts => _trainer.Starts;
    public float TrainerUTR => _trainer.Utr;

    /// <summary>Takes the figures that a newer copy of the runner holds for the period, and keeps those it lacks.</summary>
    public void Update(IReadOnlyDictionary<HorseInfoPeriod, HistoryStats> newer, HorseInfoPeriod period)
    {
        if (!newer.TryGetValue(period, out HistoryStats? stats))
            return;
        _horse = Merge(_horse, stats._horse);
        _jockey = Merge(_jockey, stats._jockey);
        _trainer = Merge(_trainer, stats._trainer);
    }

    private static HistoryStatsModel Merge(HistoryStatsModel held, HistoryStatsModel newer) => held with
    {
        Earned = Latest(held.Earned, newer.Earned),
        WinPerc = Latest(held.WinPerc, newer.WinPerc),
        Top3Perc = Latest(held.Top3Perc, newer.Top3Perc),
        Firsts = Latest(held.Firsts, newer.Firsts),
        Seconds = Latest(held.Seconds, newer.Seconds),
        Thirds = Latest(held.Thirds, newer.Thirds),
        Starts = Latest(held.Starts, newer.Starts),
        Udr = Latest(held.Udr, newer.Udr),
        Utr = Latest(held.Utr, newer.Utr),
    };

    private static T Latest<T>(T held, T newer) where T : INumber<T> => newer >= T.Zero ? newer : held;
}
