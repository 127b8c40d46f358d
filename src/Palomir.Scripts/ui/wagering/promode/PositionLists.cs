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
    /// <summary>The rows of the finishes of each combined pool.</summary>
    private static readonly Dictionary<string, int[]> CombinedRows = new()
    {
        ["Win"] = [0],
        ["Place"] = [1],
        ["Show"] = [2],
        ["Win & Place"] = [0, 1],
        ["Win & Show"] = [0, 2],
        ["Place & Show"] = [1, 2],
        ["Win, Place & Show"] = [0, 1, 2],
    };

    protected override void InitializeData()
    {
        // Shown again once there are horses, so that a sheet first seen before any pick does not stay empty.
        bool hasHorses = CurrentBet.SelectedHorses is { Count: > 0 };
        SetActive(hasHorses);
        if (!hasHorses)
            return;

        string name = CurrentBet.SelectedStrategy?.LocalizedName ?? "";
        bool namesRaces = PositionCaption.NamesRaces(name);
        if (PositionCaption.IsCombinedPool(name))
        {
            int[] shown = CombinedRows[name];
            for (int i = 0; i < positions.Count; i++)
            {
                if (shown.Contains(i))
                    positions[i].Initialize(PositionCaption.Of(i, "Position"));
                positions[i].SetActive(shown.Contains(i));
            }

            return;
        }

        string pool = namesRaces ? name.Replace(" ", "") : name;
        int count = StrategiesHelpers.GetHorseNumberForBet(StrategiesHelpers.GetBetCodeByPoolString(pool));
        for (int i = 0; i < positions.Count; i++)
        {
            positions[i].Initialize(PositionCaption.Of(i, namesRaces ? "Race" : "Position"));
            positions[i].SetActive(i < count);
        }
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
        int held = PositionCaption.IsCombinedPool(CurrentBet.SelectedStrategy?.LocalizedName) ? 0 : position;
        horseSpawner.Spawn(CurrentBet.SelectedHorses.Runners.Where(horse => horse.PositionsSelected.Contains(held))
            .OrderBy(horse => horse.HorseToteEntryNumber)
            .Select((horse, index) => new HorseCardPositionedInitializationData(horse, index)).ToList());
    }
}

internal static class PositionCaption
{
    /// <summary>Such as "2nd Place" for position 1.</summary>
    public static string Of(int position, string label) => $"{position + 1}{StringUtils.GetNumberEnding(position + 1)} {label}";

    /// <summary>Whether the bet's name is that of a combined pool, exactly.</summary>
    public static bool IsCombinedPool(string? name) => StrategiesHelpers.GetCombinedPools().Contains(name ?? "");

    /// <summary>Whether the bet's name says that its positions are races.</summary>
    public static bool NamesRaces(string? name) =>
        (name ?? "").ToLowerInvariant() is var lower && (lower.Contains("pick") || lower.Contains("double"));
}
