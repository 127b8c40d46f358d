namespace Palomir.Scripts.UI.Wagering;

/// <summary>What several ticket components read from a bet.</summary>
internal static class ResultsReading
{
    extension(IResultsModel bet)
    {
        public IReadOnlyList<StrategyBetModel> Portfolio => bet.SelectedStrategy?.PortfolioBets ?? [];

        /// <summary>Empty until the statement or a results answer has named the bet's races.</summary>
        public IReadOnlyList<SubsequentRacesDataModel> Legs => bet.SelectedStrategy?.SubsequentRacesData ?? [];

        public bool HasSeveralLegs => bet.Legs.Count > 1;

        /// <summary>The selected horses by the first position that each holds, whatever the order of picking.</summary>
        public IEnumerable<(GeneralizedHorseModel Horse, int Position)> Picks => bet.SelectedHorses.Runners
            .Select((horse, index) => (Horse: horse, Position: horse.PositionsSelected.DefaultIfEmpty(index).Min()))
            .OrderBy(pick => pick.Position);
    }
}
