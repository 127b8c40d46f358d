namespace Palomir.Scripts.Model.Wagering;

/// <summary>What a strategy costs and may pay, as last priced or placed.</summary>
public interface IStrategySummaryModel
{
    string? BundleId { get; }
    decimal BoostersAmount { get; }
    decimal TotalCost { get; }
    decimal TotalBet { get; }
    float Probability { get; }

    /// <summary>The low estimate of the payout.</summary>
    float ExpectedPayout { get; }

    /// <summary>The high estimate of the payout.</summary>
    float ExpectedPayoutBurst { get; }

    IReadOnlyList<StrategyBetModel> PortfolioBets { get; }
    string? LocalizedName { get; }

    /// <summary>The server's category of a bundle, such as "PickN".</summary>
    string? Category { get; }

    IReadOnlyList<SubsequentRacesDataModel> SubsequentRacesData { get; }
}

/// <summary>The side of a summary that a bet's results write to.</summary>
public interface IStrategySummarySetter : IStrategySummaryModel
{
    new decimal BoostersAmount { get; set; }
    new decimal TotalCost { get; set; }
    new decimal TotalBet { get; set; }
    new float ExpectedPayout { get; set; }
    new float ExpectedPayoutBurst { get; set; }
    new IReadOnlyList<StrategyBetModel> PortfolioBets { get; set; }
    new string? LocalizedName { get; set; }
    new IReadOnlyList<SubsequentRacesDataModel> SubsequentRacesData { get; set; }

    void Update(WageringStrategyInfo info);
}

/// <summary>A way to bet on a race: a pool of the tote, or a bundle that the server composes.</summary>
public interface IStrategyModel : IStrategySummaryModel
{
    /// <summary>Prices the connected bet and stores the answer in this strategy.</summary>
    IRequestEntityControls PriceBetRequest { get; }

    /// <summary>The bet that owns this copy. The strategies of a race's list have none.</summary>
    IBetModel? ConnectedBet { get; }

    IReadOnlyList<GeneralizedHorseModel?>? SelectedHorses { get; }
    string? Code { get; }
    bool IsBetBundle { get; }

    /// <summary>Whether this is a multi-race bundle, for which the server picks the horses.</summary>
    bool IsPickN { get; }

    /// <summary>How many positions, or legs, the bet has.</summary>
    int HorsesNumber { get; }

    decimal MinAmount { get; }
    decimal MaxAmount { get; }
    decimal AmountStep { get; }
    decimal[] RecommendedAmmounts { get; }

    /// <summary>Whether the user may type an amount besides the recommended ones.</summary>
    bool HasCustomAmount { get; }

    string? LongDescription { get; }
    string? LocalizedShortDescription { get; }

    /// <summary>When the last price request started, in UTC.</summary>
    DateTime LastUpdateTime { get; }

    WageringStrategyEntry ToWebModel();
}

/// <summary>Points a strategy at the selection that it is played with.</summary>
public interface IStrategySetter
{
    ISelectedHorsesModel? SelectedHorsesGetter { set; }
}

/// <summary>One leg of a multi-race bet.</summary>
public sealed record SubsequentRacesDataModel(int RaceNumber, string? RaceStatus = null)
{
    public IResultsModel? Bet { get; set; }

    public bool IsOfficial => RaceStatus?.Contains(nameof(ERaceStatus.Official), StringComparison.OrdinalIgnoreCase) ?? false;
}
