using System.Globalization;

namespace Palomir.Sandbox.Racing;

/// <summary>What is saved of the racing: when it began, and what the controls have changed. The rest is worked out.</summary>
public sealed record RacingState(DateTimeOffset BeganAt, int Seed)
{
    public int TrackCount { get; set; } = Track.DefaultCount;

    /// <summary>Cards opened ahead of time, by card id.</summary>
    public Dictionary<string, DateTimeOffset> OpenedEarly { get; init; } = [];

    /// <summary>By <see cref="Race.Key"/>.</summary>
    public Dictionary<string, Ruling> Rulings { get; init; } = [];
}

/// <summary>
/// The racing as it stands at one moment. Every track runs one card after another for ever, on a timetable counted from the
/// sandbox's first start, so it looks the same at any hour and nothing has to tick in the background.
/// </summary>
internal sealed class RaceDay(RacingState state, DateTimeOffset now)
{
    /// <summary>Decades of racing, and well short of the end of the calendar.</summary>
    private const int LastCard = 100_000;

    public RacingState State => state;
    public DateTimeOffset Now => now;

    /// <summary>The card that each track is running, or is about to.</summary>
    public IEnumerable<Card> Cards => Track.All.Take(state.TrackCount).Select(track => new Card(this, track, CardNumber(track)));

    /// <summary>Finds a card by its id, also one that is over: tickets outlive their card.</summary>
    public Card? FindCard(string? id)
    {
        var parts = (id ?? "").Split('-');
        var number = 1;
        if (Track.All.FirstOrDefault(track => track.Code == parts[0]) is not { } track
            || (parts.Length > 1 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out number))
            || number is < 1 or > LastCard)
        {
            return null;
        }

        var card = new Card(this, track, number);
        return card.Id == id ? card : null;
    }

    public Race RequireRace(string? cardId, int number) =>
        (number is >= 1 and <= Card.RaceCount ? FindCard(cardId)?[number] : null) ?? throw Refusal.NotFound("race");

    private int CardNumber(Track track) =>
        1 + Math.Max(0, (int)Math.Floor((now - new Card(this, track, 1).EndsAt) / Card.Period) + 1);
}
