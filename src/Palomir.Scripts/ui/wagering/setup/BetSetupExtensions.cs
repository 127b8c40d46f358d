namespace Palomir.Scripts.UI.Wagering;

/// <summary>What several components of the bet setup ask of a bet.</summary>
public static class BetSetupExtensions
{
    extension(IBetModel bet)
    {
        /// <summary>Whether every position is on show at once and takes several horses. A bundle never has it.</summary>
        public bool HasProLayout => App.Model.User.IsProMode && !bet.IsBetBundle;

        /// <summary>Whether the bet's positions are races rather than finishing places.</summary>
        public bool IsMultiRace => StrategiesHelpers.SpansRaces(bet.SelectedStrategy?.Code);
    }

    /// <summary>Replaces the selection with the main runner of each entry, the first entry in the first position.</summary>
    public static void PickInOrder(this IBetControls bet, IEnumerable<GroupedHorsesModel> entries) =>
        // The partner stands in where the main runner has been split off, or the later picks would move up a position.
        bet.PickRunnersInOrder(entries.Select(entry => entry.FirstOrDefault(horse => horse.CoupledHorse == "", entry[0])));

    /// <summary>Replaces the selection with these runners, the first in the first position.</summary>
    public static void PickRunnersInOrder(this IBetControls bet, IEnumerable<GeneralizedHorseModel> runners)
    {
        List<GeneralizedHorseModel> horses = [.. runners];
        bet.SelectedHorseControls.ClearSelection();
        for (int position = 0; position < horses.Count; position++)
            horses[position].PositionsSelected.Add(position);
        bet.SelectedHorseControls.SetHorses(horses);
    }

    /// <summary>Replaces the selection with the race's best-ranked runners.</summary>
    public static void TakeSmartPicks(this IBetControls bet) =>
        bet.PickInOrder(bet.Race.AvailableHorses.SmartPickGroups.Take(bet.SelectedStrategy?.HorsesNumber ?? 0));
}
