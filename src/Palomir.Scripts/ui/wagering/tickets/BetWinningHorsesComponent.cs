using System.Text.RegularExpressions;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>The podium: the winner and those behind it or, for a multi-race bet, the winner of each leg.</summary>
public sealed partial class BetWinningHorsesComponent(
    IInitializable<HorseCardPositionedInitializationData> leader, Node winnerCrown, ViewSpawner spawner)
    : BaseResultsDataComponent
{
    private const int MinLeadersNumber = 4;

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number { get; }

    /// <summary>Only its name, such as "Pick 4", tells how many legs a bet has. 0 when it does not.</summary>
    private int LegCount =>
        CurrentBet.HasSeveralLegs
        && byte.TryParse(Number.Match(CurrentBet.SelectedStrategy?.LocalizedName ?? "").Value, out byte legs)
            ? legs
            : 0;

    protected override void InitializeData()
    {
        IReadOnlyList<GeneralizedHorseModel> winners = CurrentBet.WinningHorses;
        winnerCrown.SetActive(winners.Count > 0);
        if (winners.Count == 0)
            return;

        int places = CurrentBet.Portfolio.Select(single => single.Horses.Length).Append(MinLeadersNumber).Max();
        List<HorseCardPositionedInitializationData> followers =
            [.. winners.Select((horse, place) => new HorseCardPositionedInitializationData(horse, place)).Take(1..places)];
        for (int leg = winners.Count; leg < LegCount; leg++)
        {
            var anyHorse = GeneralizedHorseModel.GetMockupById(leg, "", winners[0].Breed, winners[0].HorseColor);
            anyHorse.IsPlaceHolderHorse = true;
            followers.Add(new(anyHorse, leg));
        }

        leader.Initialize(new(winners[0], 0));
        spawner.Spawn(followers);
    }
}
