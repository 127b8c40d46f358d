namespace Palomir.Scripts.UI.Wagering;

/// <summary>One position card to each selected horse, numbered from 0 in the order of the positions that they hold.</summary>
public sealed class BetSelectedHorsesComponent(ViewSpawner horseSpawner) : BaseResultsDataComponent
{
    protected override void InitializeData() => horseSpawner.Spawn<HorseCardPositionedInitializationData>(
        [.. CurrentBet.Picks.Select((pick, index) => new HorseCardPositionedInitializationData(pick.Horse, index))]);
}

/// <summary>One card to each selected horse, naming every runner of the race that carries its number.</summary>
public sealed class BetMyPickHorsesComponent(ViewSpawner horseSpawner) : BaseResultsDataComponent
{
    private bool SpansRaces =>
        CurrentBet.HasSeveralLegs || StrategiesHelpers.SpansRaces((CurrentBet as IBetModel)?.SelectedStrategy?.Code);

    protected override void InitializeData()
    {
        if (ParticipantHorses is not { } participants)
        {
            horseSpawner.Spawn<MyPickHorseCardInitializationData>([]);
            return;
        }

        var entries = participants.ToLookup(horse => horse.HorseToteEntryNumber);
        horseSpawner.Spawn<MyPickHorseCardInitializationData>(
            [.. CurrentBet.Picks.Select(pick => Card(pick.Horse, pick.Position, entries))]);
    }

    /// <summary>A pick that its race does not list stands alone.</summary>
    private MyPickHorseCardInitializationData Card(
        GeneralizedHorseModel pick, int position, ILookup<int, GeneralizedHorseModel> entries)
    {
        var entry = position == 0 || !SpansRaces ? entries[pick.HorseToteEntryNumber] : LaterLeg(pick, position);
        return new(entry.DefaultIfEmpty(pick));
    }

    /// <summary>
    /// The participants run in the first race. In a later leg the same number is another horse, which only that leg's
    /// runners name; a ticket from the statement names its picks from their own races.
    /// </summary>
    private IEnumerable<GeneralizedHorseModel> LaterLeg(GeneralizedHorseModel pick, int position) =>
        (CurrentBet as IBetModel)?.Race.AvailableHorses.GroupedHorsesForSubsequentRaces.GetValueOrDefault(position)
            ?.SelectMany(group => group).Where(horse => horse.HorseToteEntryNumber == pick.HorseToteEntryNumber) ?? [];
}
