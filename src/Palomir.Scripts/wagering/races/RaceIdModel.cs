namespace Palomir.Scripts.Model.Wagering;

/// <summary>The key of a race. The session date travels with it but takes no part in equality.</summary>
public sealed record RaceIdModel(string TrackId, int RaceNumber, string? Date)
{
    public bool Equals(RaceIdModel? other) => other is not null && TrackId == other.TrackId && RaceNumber == other.RaceNumber;

    public override int GetHashCode() => HashCode.Combine(TrackId, RaceNumber);

    public override string ToString() => $"{TrackId} #{RaceNumber}, {Date}";
}
