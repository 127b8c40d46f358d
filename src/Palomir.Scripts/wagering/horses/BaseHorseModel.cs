namespace Palomir.Scripts.Model.Wagering;

/// <summary>What the race card says of a horse. Numbers that were not sent are -1.</summary>
public class BaseHorseModel
{
    /// <summary>A speed rating above this is noise in the feed, and reads as 0.</summary>
    private const float MaxPowerRating = 5000;

    protected BaseHorseModel() { }

    protected BaseHorseModel(HorseInfoModel info, IRaceModel race)
    {
        Race = race;
        Breed = race.BasicData.Breed;
        HorseAge = info.Age ?? -1;
        HorsePostposition = info.PostPosition ?? -1;
        HorseToteEntryNumber = info.ToteEntryNumber ?? -1;
        JockeyWeight = info.Weight ?? -1;
        HorseColor = info.Color;
        HorseRunnername = info.RunnerName;
        HorseSaddleClothColor = info.SaddleClothColor;
        HorseSex = info.Sex;
        TrainerName = info.TrainerFullName;
        PowerRating = info.SpeedRating > MaxPowerRating ? 0 : info.SpeedRating ?? -1;
        CoupledHorse = info.CoupledHorse ?? "";
        AlternateHorse = info.AlternateHorse ?? false;
        HorseId = RacingText.Of(HorseToteEntryNumber) + CoupledHorse + (AlternateHorse ? "AE" : "");
    }

    public ERaceBreed Breed { get; protected init; }

    /// <summary>The runner's key in its race: tote number, coupled-entry letter, and "AE" for an alternate.</summary>
    public string HorseId { get; protected set; } = "";

    public int HorseAge { get; private set; }
    public string? HorseColor { get; protected set; }

    /// <summary>The coupled-entry letter; empty for a runner that has none.</summary>
    public string CoupledHorse { get; } = "";

    public bool AlternateHorse { get; private set; }
    public int HorsePostposition { get; private set; }
    public string? HorseRegistrationNumber { get; protected set; }
    public string? HorseRunnername { get; protected set; }
    public string? HorseSaddleClothColor { get; protected set; }
    public string? HorseSex { get; private set; }
    public int HorseToteEntryNumber { get; protected init; }
    public int JockeyWeight { get; private set; }

    /// <summary>The jockey, or a standardbred's driver.</summary>
    public string? JockeyFullname { get; protected set; }

    public string? TrainerName { get; private set; }
    public float PowerRating { get; private set; }

    /// <summary>The race whose card brought the runner, also for a runner of a later leg. A mock-up has none.</summary>
    public IRaceModel? Race { get; }

    protected void UpdateCardData(BaseHorseModel newer)
    {
        HorseAge = Math.Max(newer.HorseAge, -1);
        HorsePostposition = Math.Max(newer.HorsePostposition, -1);
        JockeyWeight = Math.Max(newer.JockeyWeight, -1);
        HorseColor = newer.HorseColor ?? HorseColor;
        HorseRegistrationNumber = newer.HorseRegistrationNumber ?? HorseRegistrationNumber;
        HorseRunnername = newer.HorseRunnername ?? HorseRunnername;
        HorseSaddleClothColor = newer.HorseSaddleClothColor ?? HorseSaddleClothColor;
        HorseSex = newer.HorseSex ?? HorseSex;
        JockeyFullname = newer.JockeyFullname ?? JockeyFullname;
        TrainerName = newer.TrainerName ?? TrainerName;
        PowerRating = newer.PowerRating >= 0 ? newer.PowerRating : PowerRating;
        AlternateHorse = newer.AlternateHorse;
    }
}
