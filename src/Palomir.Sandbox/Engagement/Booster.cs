using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Engagement;

/// <summary>A free stake that is added to one bet, perhaps only at one track or of one type.</summary>
public sealed record Booster(int Id, string Code, string Name, decimal Amount, DateTimeOffset Expiry)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public string? TrackCode { get; init; }

    public int? BetCode { get; init; }

    public bool IsUsed { get; set; }

    internal static Booster Grant(
        World world, Account account, string code, string name, decimal amount, string? trackCode = null, int? betCode = null)
    {
        var booster = new Booster(account.Boosters.Count + 1, code, name, amount, world.Now + Lifetime)
        {
            TrackCode = trackCode,
            BetCode = betCode,
        };
        account.Boosters.Add(booster);
        return booster;
    }

    internal static IEnumerable<Booster> HeldBy(Account account, DateTimeOffset now) =>
        account.Boosters.Where(booster => !booster.IsUsed && now < booster.Expiry);

    /// <summary>The boosters that a price or place request names. Only their ids count; the amounts are the account's.</summary>
    internal static List<Booster> Attached(Call call, Account account, Race race, int betCode) =>
    [
        .. call.Body.Objects("boosterList").Select(entry => entry.Integer("id")).Distinct().Select(id =>
            HeldBy(account, call.Now).FirstOrDefault(booster => booster.Id == id && booster.Fits(race, betCode))
            ?? throw new Refusal("T_6", "A booster cannot be used on this bet.")),
    ];

    internal static void MarkUsed(Account account, int[] ids, bool isUsed)
    {
        foreach (var booster in account.Boosters.Where(booster => ids.Contains(booster.Id)))
            booster.IsUsed = isUsed;
    }

    internal bool Fits(Race race, int betCode) =>
        (TrackCode is null || TrackCode == race.Card.Track.Code) && (BetCode is null || BetCode == betCode);
}
