namespace Palomir.Scripts.UI.Wagering;

/// <summary>The horses of a single bet: position by position as the server wrote them, else in the order of the bet.</summary>
public sealed class StrategyBetHorseListComponent(ViewSpawner spawner) : Component
{
    /// <summary>The nearest enclosing single bet, unless the template names another.</summary>
    public IStrategyBetView? View { get => field ??= Placement?.GetInParent<IStrategyBetView>(); init; }

    // The handler stays as long as the view, which the component lives with.
    protected override void OnCreated() => View?.InitializedEvent += InitializeData;

    protected override void OnEnable()
    {
        if (View?.StrategyBet != null)
            InitializeData();
    }

    private void InitializeData()
    {
        if (View?.StrategyBet is not { } bet)
            return;

        if (bet.HorsesRawData is { } raw)
            spawner.SpawnGroups<HorseCardPositionedInitializationData, IInitializable<HorseCardPositionedInitializationData>>(
                Positions(bet, raw));
        else
            spawner.Spawn(bet.Horses.Select((toteNumber, position) => Card(bet, toteNumber, position)).ToList());
    }

    /// <summary>One group to each piece between slashes, so that a position without a readable number stays, empty.</summary>
    private static List<IReadOnlyList<HorseCardPositionedInitializationData>> Positions(StrategyBetModel bet, string raw) =>
    [
        .. raw.Split('/').Select((numbers, position) => (IReadOnlyList<HorseCardPositionedInitializationData>)
        [
            .. numbers.Split(',').Select(RacingText.ToInt).OfType<int>().Select(number => Card(bet, number, position)),
        ]),
    ];

    private static HorseCardPositionedInitializationData Card(StrategyBetModel bet, int toteNumber, int position) =>
        new(GeneralizedHorseModel.GetMockupById(toteNumber, "", bet.Bet?.Breed ?? ERaceBreed.TB, ""), position);
}

/// <summary>The best-ranked horses of the race, one to each position of the bet.</summary>
public sealed class StrategyBetAIHorseListComponent(ViewSpawner spawner) : Component
{
    /// <summary>The nearest enclosing bet view, unless the template names another.</summary>
    public ISelectedBetView? View { get => field ??= Placement?.GetInParent<ISelectedBetView>(); init; }

    protected override void OnCreated() => View?.InitializedEvent += InitializeData;

    protected override void OnEnable()
    {
        if (View != null)
            InitializeData();
    }

    private void InitializeData()
    {
        if (View?.CurrentBetModel is not { Race: { } race } bet)
        {
            spawner.Spawn<HorseCardPositionedInitializationData>([]);
            return;
        }

        spawner.Spawn(race.AvailableHorses.SmartPickGroups
            .Take(bet.SelectedStrategy?.HorsesNumber ?? 0)
            .Select((group, position) => new HorseCardPositionedInitializationData(group[0], position)).ToList());
    }
}
