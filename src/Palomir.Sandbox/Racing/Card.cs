using System.Globalization;

namespace Palomir.Sandbox.Racing;

/// <summary>One meeting at a track: twelve races in a row, after which the track rests until its next card.</summary>
internal sealed class Card(RaceDay day, Track track, int number)
{
    public const int RaceCount = 12;

    /// <summary>From post to post at one track. The tracks take turns, so some race goes off every two minutes.</summary>
    public static readonly TimeSpan Gap = TimeSpan.FromMinutes(16);

    /// <summary>From one card to the next, about an hour's rest included.</summary>
    public static readonly TimeSpan Period = Gap * (RaceCount + 4);

    public RaceDay Day => day;
    public Track Track => track;
    public int Number => number;

    /// <summary>
    /// The track id on the wire: "LAR", then "LAR-2" and so on. The app tells races apart by track id and race number alone,
    /// so a second card under the same id would be mistaken for the first.
    /// </summary>
    public string Id => number == 1 ? track.Code : $"{track.Code}-{number}";

    public DateTimeOffset OpensAt =>
        day.State.OpenedEarly.TryGetValue(Id, out DateTimeOffset early) ? early : PostTime(0) + Race.Running + Race.ResultShown;

    public DateTimeOffset EndsAt => PostTime(RaceCount) + Race.Running + Race.ResultShown;
    public bool IsOpen => OpensAt <= day.Now;
    public string Status => !IsOpen ? "AvailableLater" : EndsAt <= day.Now ? "Official" : "Open";

    /// <summary>The day on which the card was first listed.</summary>
    public string SessionDate =>
        (number == 1 ? day.State.BeganAt : EndsAt - Period).UtcDateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public IEnumerable<Race> Races => Enumerable.Range(1, RaceCount).Select(race => this[race]);
    public Race Current => field ??= Races.FirstOrDefault(race => day.Now < race.LeavesAt) ?? this[RaceCount];

    public Race this[int race] => new(this, race);

    public DateTimeOffset PostTime(int race)
    {
        TimeSpan turn = TimeSpan.FromMinutes(4 + 2 * (track.Index % Track.DefaultCount));
        TimeSpan crowding = TimeSpan.FromSeconds(5 * (track.Index / Track.DefaultCount));
        return day.State.BeganAt + turn + crowding + Gap * (race - track.FirstRace) + Period * (number - 1);
    }

    /// <summary>Dice for one purpose on this card.</summary>
    public Dice DiceFor(string purpose, int race = 0) =>
        new(day.State.Seed, track.Index, number, race, purpose.Aggregate(0L, (hash, letter) => hash * 31 + letter));
}
