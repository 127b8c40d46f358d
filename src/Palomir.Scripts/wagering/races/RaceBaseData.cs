/*
 * Holds the identity of a race, built from a lobby row. Both comparisons end in the equality of
 * RaceIdModel, so rows of one track and race number match even when their session dates differ.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>What never changes about a race: its key and breed.</summary>
public interface IBaseRaceModel
{
    bool IsHidden { get; }
    RaceIdModel RaceId { get; }
    ERaceBreed Breed { get; }

    bool RaceEquals(IRaceModel? race);

    bool RaceEquals(IBaseRaceModel? race);
}

/// <inheritdoc cref="IBaseRaceModel"/>
public sealed class RaceBaseData(WageringLobbyRaceDetails details) : IBaseRaceModel
{
    public RaceIdModel RaceId { get; private set; } =
        details.ToRaceId() ?? throw new ArgumentException("The row names no track or no race number.", nameof(details));

    public ERaceBreed Breed { get; private set; } = RacingText.ToBreed(details.Breed);
    /// <summary>
    /// No row sets this: it starts false and changes only through Copy.
    /// </summary>
    public bool IsHidden { get; private set; }

    public bool RaceEquals(IRaceModel? race) => RaceEquals(race?.BasicData);

    /// <summary>
    /// A null race yields a null key, which cannot equal the one held here, so the result is false.
    /// </summary>
    public bool RaceEquals(IBaseRaceModel? race) => RaceId == race?.RaceId;

    public void Copy(IBaseRaceModel source) => (RaceId, Breed, IsHidden) = (source.RaceId, source.Breed, source.IsHidden);
}
