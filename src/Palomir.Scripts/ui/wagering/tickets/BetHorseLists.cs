namespace Palomir.Scripts.UI.Wagering;

/// <summary>One position card to each selected horse.</summary>
public sealed class BetSelectedHorsesComponent(ViewSpawner horseSpawner) : BaseResultsDataComponent
{
    protected override void InitializeData() => horseSpawner.Spawn<HorseCardPositionedInitializationData>(
        [.. CurrentBet.Picks.Select(pick => new HorseCardPositionedInitializationData(pick.Horse, pick.Position))]);
}

/// <summary>One card to each pick of a ticket, naming every runner behind its number.</summary>
public sealed class BetMyPickHorsesComponent(ViewSpawner horseSpawner) : BaseResultsDataComponent
{
    private bool SpansRaces =>
        CurrentBet.HasSeveralLegs || StrategiesHelpers.SpansRaces((CurrentBet as IBetModel)?.SelectedStrategy?.Code);

    protected override void InitializeData() => horseSpawner.Spawn<MyPickHorseCardInitializationData>(
        ParticipantHorses is null ? [] : [.. CurrentBet.Picks.Select(pick => Card(pick.Horse, pick.Position))]);

    /// <summary>A pick that is not found in its race stands alone.</summary>
    private MyPickHorseCardInitializationData Card(GeneralizedHorseModel pick, int position) =>
        new(FieldOf(position).Where(horse => horse.HorseToteEntryNumber == pick.HorseToteEntryNumber).DefaultIfEmpty(pick));

    /// <summary>The participants are those of the first race. In a later leg the same number is another horse.</summary>
    private IEnumerable<GeneralizedHorseModel> FieldOf(int position) => position == 0 || !SpansRaces
        ? ParticipantHorses!
        : (CurrentBet as IBetModel)?.Race.AvailableHorses.GroupedHorsesForSubsequentRaces.GetValueOrDefault(position)
            ?.SelectMany(group => group) ?? [];
}
