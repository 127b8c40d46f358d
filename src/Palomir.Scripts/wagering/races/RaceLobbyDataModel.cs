namespace Palomir.Scripts.Model.Wagering;

/// <summary>The lobby record of a race, filled from lobby rows and touched by the race poll.</summary>
public class RaceLobbyDataModel : IRaceLobbyDataSetter
{
    private readonly Dictionary<EStrategyBetType, float> _poolTotals = [];
    private readonly IRaceModel _race;

    public RaceLobbyDataModel(IRaceModel race, WageringLobbyRaceDetails source)
    {
        _race = race;
        Update(source);
    }

    public ERaceBreed Breed { get; private set; }
    public ERaceCardStatus CardStatus { get; internal set; }
    public bool IsCurrent { get; set; }
    public string? Distance { get; private set; }
    public string? RaceDifficulty { get; private set; }
    public bool IsFeatured { get; private set; }
    public int FeaturedRaceOrder { get; private set; }
    public string? CustomRaceTitle { get; private set; }
    public int HorseNumber { get; private set; }
    public string? OriginalPostTimeUtc { get; private set; }
    public DateTime StartTimeUTC { get; private set; }
    public int Purse { get; private set; }
    public int RaceNumber { get; private set; }
    public ERaceStatus RaceStatus { get; protected set; }
    public string? RaceDescription { get; private set; }
    public string? RaceType { get; private set; }
    public bool SmartPicksAvailable { get; private set; }
    public string? SmartPicksConfidence { get; private set; }
    public string? SurfaceCondition { get; private set; }
    public string? SurfaceType { get; private set; }
    public string Summary => "BE";
    public string? TrackLongName { get; private set; }
    public string? TrackShortName { get; private set; }
    public int Version { get; set; }
    public IReadOnlyDictionary<EStrategyBetType, float> WinPoolDetails => _poolTotals;
    public string? TrackImageURL { get; private set; }
    public string? TrackEventCode { get; private set; }
    public string? SessionDate { get; private set; }
    public bool VideoAvailable { get; private set; }

    /// <summary>Applies a lobby row. What the row leaves out stays, except the current flag and the session date.</summary>
    public virtual void Update(WageringLobbyRaceDetails source)
    {
        Breed = source.Breed is null ? Breed : RacingText.ToBreed(source.Breed);
        CardStatus = RacingText.ToEnum<ERaceCardStatus>(source.CardStatus) ?? CardStatus;
        IsCurrent = source.IsCurrentRace;
        Distance = source.Distance ?? Distance;
        IsFeatured = source.IsFeatured ?? IsFeatured;
        FeaturedRaceOrder = IsFeatured ? source.FeaturedRaceOrder ?? FeaturedRaceOrder : 0;
        CustomRaceTitle = source.ShortDescription ?? CustomRaceTitle;
        HorseNumber = source.NumberofHorses ?? HorseNumber;
        OriginalPostTimeUtc = source.OrigPosttimeUTC ?? OriginalPostTimeUtc;
        StartTimeUTC = WireText.ToUtc(OriginalPostTimeUtc) ?? Time.UtcNow;
        Purse = source.Purse ?? Purse;
        RaceNumber = source.RaceNumber ?? RaceNumber;
        RaceStatus = RacingText.ToEnum<ERaceStatus>(source.RaceStatus) ?? RaceStatus;
        RaceType = source.RaceType ?? RaceType;
        SmartPicksConfidence = source.SmartPicksConfidence ?? SmartPicksConfidence;
        SurfaceCondition = source.SurfaceCondition ?? SurfaceCondition;
        SurfaceType = source.SurfaceType ?? SurfaceType;
        SessionDate = source.SessionDate;
        TrackLongName = source.TrackLongName ?? TrackLongName;
        TrackShortName = source.TrackShortName ?? TrackShortName;
        RaceDifficulty = source.RaceDifficuilty ?? RaceDifficulty;
        RaceDescription = source.RaceDescription ?? RaceDescription;
        Version = 0;
        TrackImageURL = source.TrackImageURL ?? TrackImageURL;
        TrackEventCode = source.TrackEventCode ?? TrackEventCode;
        SmartPicksAvailable |= source.IsAiPredictionAvailable ?? false;
        if (RaceStatus == ERaceStatus.Official)
            PromoteToPayout();
    }

    /// <summary>Applies the status of a race poll, which cannot reopen a race that has paid out or was cancelled.</summary>
    public void UpdateRaceStatus(string? raceStatus)
    {
        if (RaceStatus < ERaceStatus.Payout)
            RaceStatus = RacingText.ToEnum<ERaceStatus>(raceStatus) ?? RaceStatus;
    }

    /// <summary>Takes the video flag of a race poll. A poll that did not ask for it leaves the flag as it was.</summary>
    public void UpdateVideoStatus(bool? videoAvailable) => VideoAvailable = videoAvailable ?? VideoAvailable;

    public void ProcessPoolTotals(PoolDataModel? pools)
    {
        if (pools is not { BasicPools: not null, AdvancedPools: not null })
            return;
        foreach (RacePool pool in pools.AllPools())
            _poolTotals[RacingText.ToEnum<EStrategyBetType>(pool.Pool) ?? EStrategyBetType.None] = pool.Amount;
    }

    /// <summary>A lobby row turns official only once the winnings are in the accounts.</summary>
    private void PromoteToPayout()
    {
        RaceStatus = ERaceStatus.Payout;
        // While its race is being built, the race has no bet list yet.
        if (_race.BetList is { } bets && bets.AreAnyBetsPlaced())
            App.Model.User.Balance.UpdateBalanceAvoidExcessiveCalls();
    }
}

/// <summary>The lobby record of stage builds, whose race a developer can cancel.</summary>
public sealed class RaceLobbyDataModelDev(IRaceModel race, WageringLobbyRaceDetails source) : RaceLobbyDataModel(race, source)
{
    /// <summary>Makes every later update end in <see cref="ERaceStatus.Cancelled"/>.</summary>
    public bool ForceCancelled { get; set; }

    public override void Update(WageringLobbyRaceDetails source)
    {
        base.Update(source);
        if (ForceCancelled)
            RaceStatus = ERaceStatus.Cancelled;
    }
}
