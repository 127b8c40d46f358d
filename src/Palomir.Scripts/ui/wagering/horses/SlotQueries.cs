namespace Palomir.Scripts.UI.Wagering;

/// <summary>Where a runner stands in a bet that is being set up. Coupled runners count as one, by their tote number.</summary>
internal static class SlotQueries
{
    extension(IHorseSelectionSlot? slot)
    {
        public bool HoldsNumberOf(GeneralizedHorseModel? horse) => slot.HolderFor(horse) != null;

        /// <summary>The runner with this runner's number that holds this very position.</summary>
        public GeneralizedHorseModel? HolderFor(GeneralizedHorseModel? horse) => WithNumberOf(horse, slot?.HorsesInSlot());

        /// <summary>
        /// Whether the runner holds a position, in a bet where that keeps it from the others. It does not where the positions
        /// are different races, nor in pro mode's combinations.
        /// </summary>
        public bool IsTaken(GeneralizedHorseModel? horse) =>
            slot is { Bet: var bet }
            && !IsMultiLeg(bet.SelectedStrategy?.LocalizedName ?? "")
            && (bet.IsBetBundle || !App.Model.User.IsProMode)
            && slot.PickOf(horse) != null;

        /// <summary>The bet's selected runner with this runner's number.</summary>
        public GeneralizedHorseModel? PickOf(GeneralizedHorseModel? horse) =>
            WithNumberOf(horse, slot?.Bet.SelectedHorses.Runners);
    }

    private static bool IsMultiLeg(string strategy) => strategy.Contains("Pick") || strategy.Contains("Double");

    private static GeneralizedHorseModel? WithNumberOf(GeneralizedHorseModel? horse, IEnumerable<GeneralizedHorseModel>? among) =>
        horse is null ? null : among?.FirstOrDefault(other => other.HorseToteEntryNumber == horse.HorseToteEntryNumber);
}
