namespace Palomir.Scripts.UI.Wagering;

/// <summary>The horses of a single bet, position by position.</summary>
public sealed class StrategyBetHorseListComponent(ViewSpawner spawner) : BaseStrategyBetDataComponent
{
    protected override void InitializeData()
    {
        // A price answer names no horses. They are the bet's own, and its selection knows where each stands.
        string selection = StrategyBet.HorsesRawData ?? BetModel.FormatHorsesListToString(StrategyBet.Bet?.SelectedHorses);
        if (selection == "")
        {
            spawner.Spawn(StrategyBet.Horses.Select(Card).ToList());
            return;
        }

        spawner.SpawnGroups<HorseCardPositionedInitializationData, IInitializable<HorseCardPositionedInitializationData>>(
        [
            .. SelectionText.Parse(selection)
                .GroupBy(pick => pick.Position, pick => Card(pick.ToteNumber, pick.Position), (_, cards) => cards.ToList()),
        ]);
    }

    private HorseCardPositionedInitializationData Card(int toteNumber, int position) =>
        new(GeneralizedHorseModel.GetMockupById(toteNumber, "", StrategyBet.Bet?.Breed ?? ERaceBreed.TB, ""), position);
}

/// <summary>The best-ranked horses of the race, one to each position of the bet.</summary>
public sealed class StrategyBetAIHorseListComponent(ViewSpawner spawner) : BaseBetDataComponent
{
    protected override void InitializeData() => spawner.Spawn(CurrentBet.Race.AvailableHorses.SmartPickGroups
        .Take(CurrentBet.SelectedStrategy?.HorsesNumber ?? 0)
        .Select((group, position) => new HorseCardPositionedInitializationData(group[0], position)).ToList());
}
