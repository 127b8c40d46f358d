namespace Palomir.Scripts.Model.Wagering;

/// <summary>The tote pools of a race, as the race data and poll answers list them.</summary>
[CamelCaseJson]
public sealed record PoolDataModel(RacePool[]? BasicPools, RacePool[]? AdvancedPools)
{
    public IEnumerable<RacePool> AllPools() => [.. BasicPools ?? [], .. AdvancedPools ?? []];
}

/// <summary>One pool: its name, its total so far, and the amounts that it takes.</summary>
[CamelCaseJson]
public sealed record RacePool(
    string? Pool, float Amount, decimal AmountStep, decimal MaxTotalAmount, decimal MinBaseAmount, int NumberOfRaces,
    bool PoolOpen, bool ProModeOnly);
