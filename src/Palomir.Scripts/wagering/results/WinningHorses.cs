namespace Palomir.Scripts.Model.Wagering;

/// <summary>Runners in finishing order; for a multi-race bet, the winner of each leg.</summary>
public interface IWinningHorses : IReadOnlyList<GeneralizedHorseModel>
{
    event Action? HorsesUpdatedEvent;

    /// <summary>The horse in this place. A race's list answers null for a place that it does not know.</summary>
    new GeneralizedHorseModel? this[int index] { get; }
}

public interface IWinningHorsesSetter
{
    /// <param name="horses">The winners, or null when the results name none.</param>
    void SetWinningHorses(IEnumerable<GeneralizedHorseModel>? horses);
}

/// <summary>The winners of a race or of one of its bets. They stay known once a results answer has named them.</summary>
public sealed class WinningHorses : ListModel<GeneralizedHorseModel>, IWinningHorses, IWinningHorsesSetter
{
    private IRaceModel? _race;

    /// <summary>Never raised: a bet would answer it by fetching the very results that set its winners.</summary>
    public event Action? HorsesUpdatedEvent { add { } remove { } }

    GeneralizedHorseModel? IWinningHorses.this[int index] => Items.ElementAtOrDefault(index);

    public void SetWinningHorses(IEnumerable<GeneralizedHorseModel>? horses) => Items = [.. horses ?? Items];

    public void Initialize(IRaceModel race) => _race = race;
}

/// <summary>The winners of a bet on the statement.</summary>
public sealed class SimpleWinningHorses(IResultsModel resultsModel)
    : ListModel<GeneralizedHorseModel>, IWinningHorses, IWinningHorsesSetter
{
    /// <summary>The statement's bet whose winners these are.</summary>
    private readonly IResultsModel _resultsModel = resultsModel;

    public event Action? HorsesUpdatedEvent;

    public void SetWinningHorses(IEnumerable<GeneralizedHorseModel>? horses)
    {
        Items = [.. horses ?? []];
        HorsesUpdatedEvent?.Invoke();
    }
}
