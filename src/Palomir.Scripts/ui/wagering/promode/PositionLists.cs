namespace Palomir.Scripts.UI.Wagering;

/// <summary>The horses of one position at a time, by number.</summary>
public sealed class ProModeSelectedHorsesPositionsListComponent(ViewSpawner spawner) : BaseHorsesPositionedListComponent(spawner)
{
    private int _selectedPosition;

    public void SetSelectedPosition(int position)
    {
        _selectedPosition = position;
        Rebind();
    }

    protected override IReadOnlyList<HorseCardPositionedInitializationData> GetHorsesList() =>
    [
        .. CurrentBet.SelectedHorses.Runners.Where(horse => horse.PositionsSelected.Contains(_selectedPosition))
            .OrderBy(horse => horse.HorseToteEntryNumber)
            .Select(horse => new HorseCardPositionedInitializationData(horse, _selectedPosition)),
    ];
}

/// <summary>
/// One horse to each position, up to the last one filled. A position in between that has none gets an empty card.
/// </summary>
public sealed class SelectedHorsesPositionsListComponent(ViewSpawner spawner) : BaseHorsesPositionedListComponent(spawner)
{
    protected override IReadOnlyList<HorseCardPositionedInitializationData> GetHorsesList()
    {
        List<GeneralizedHorseModel> horses = [.. CurrentBet.SelectedHorses.Runners];
        int filled = horses.SelectMany(horse => horse.PositionsSelected).DefaultIfEmpty(-1).Max() + 1;
        return
        [
            .. Enumerable.Range(0, Math.Min(filled, CurrentBet.SelectedStrategy?.HorsesNumber ?? 0))
                .Select(position => new HorseCardPositionedInitializationData(HorseAt(position), position)),
        ];

        GeneralizedHorseModel? HorseAt(int position) => horses.Find(horse => horse.PositionsSelected.Contains(position));
    }
}

/// <summary>Shows and captions the rows of the positions that a bet has.</summary>
public sealed class ProModeBetPositionsCountComponent(IReadOnlyList<ProModeBetSelectedHorsesComponent> positions)
    : BaseResultsDataComponent
{
    /// <summary>A combined pool has a row for each of these that its name holds.</summary>
    private static readonly string[] Finishes = ["Win", "Place", "Show"];

    internal static bool IsCombinedPool(IResultsModel bet) =>
        StrategiesHelpers.GetCombinedPools().Contains(bet.SelectedStrategy?.LocalizedName ?? "");

    protected override void InitializeData()
    {
        string name = CurrentBet.SelectedStrategy?.LocalizedName ?? "";
        string code = StrategiesHelpers.GetBetCodeByPoolString(name.Replace(" ", ""));
        bool isCombined = IsCombinedPool(CurrentBet);
        for (int i = 0; i < positions.Count; i++)
        {
            positions[i].Initialize(PositionCaption.Of(i, StrategiesHelpers.SpansRaces(code) ? "Race" : "Position"));
            positions[i].SetActive(isCombined
                ? i < Finishes.Length && name.Contains(Finishes[i])
                : i < StrategiesHelpers.GetHorseNumberForBet(code));
        }

        SetActive(CurrentBet.SelectedHorses.NumberOfSelectedHorses > 0);
    }
}

/// <summary>The row of one position of a bet. In a combined pool every row has the same horses.</summary>
public sealed class ProModeBetSelectedHorsesComponent(int position, Label positionText, ViewSpawner horseSpawner)
    : BaseResultsDataComponent
{
    public void Initialize(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            positionText.Text = text;
    }

    protected override void InitializeData()
    {
        int held = ProModeBetPositionsCountComponent.IsCombinedPool(CurrentBet) ? 0 : position;
        horseSpawner.Spawn(CurrentBet.SelectedHorses.Runners.Where(horse => horse.PositionsSelected.Contains(held))
            .OrderBy(horse => horse.HorseToteEntryNumber)
            .Select((horse, index) => new HorseCardPositionedInitializationData(horse, index)).ToList());
    }
}

internal static class PositionCaption
{
    /// <summary>Such as "2nd Place" for position 1.</summary>
    public static string Of(int position, string label) => $"{position + 1}{StringUtils.GetNumberEnding(position + 1)} {label}";
}
