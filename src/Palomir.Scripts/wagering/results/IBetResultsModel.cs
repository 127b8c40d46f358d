namespace Palomir.Scripts.Model.Wagering;

/// <summary>How many of a bet's single bets the server took: all, some or none.</summary>
public enum EBetResult { Success, Partial, Fail }

/// <summary>What became of a placed bet. Updating it fetches the results of its ticket.</summary>
public interface IBetResultsModel : INetworkUpdatableModel, IBetType
{
    string? TicketNumber { get; }
    EBetResult BetPlaceResult { get; }

    /// <summary>The first error code that the server gave for any of the single bets.</summary>
    string? ErrorCode { get; }

    decimal TotalWin { get; }

    /// <summary>Whether the results are final.</summary>
    bool AreResultsResolved { get; }

    IParticipatingHorsesModel ParticipatingHorses { get; }
}

/// <summary>The runners of the race that a bet was on.</summary>
public interface IParticipatingHorsesModel : IReadOnlyList<GeneralizedHorseModel>
{
    void SetHorses(IEnumerable<GeneralizedHorseModel> horses);
}

/// <inheritdoc cref="IParticipatingHorsesModel"/>
public sealed class ParticipatingHorses : ListModel<GeneralizedHorseModel>, IParticipatingHorsesModel
{
    public void SetHorses(IEnumerable<GeneralizedHorseModel> horses) => Items = [.. horses];
}
