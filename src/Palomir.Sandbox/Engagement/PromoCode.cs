/*
 * Looks up promotion codes and pays them out. Require turns typed text into a known code or
 * refuses it, and Credit posts that code's amount as a money entry that carries the reward's
 * terms.
 */
namespace Palomir.Sandbox.Engagement;

/// <summary>A code that brings money when it is entered during identity verification.</summary>
internal sealed record PromoCode(string Code, decimal Amount, string Description)
{
    public const string RewardType = "Signup";

    public const string Terms = "Enter the code when you verify your identity. One reward for each person. "
        + "Wager it within 14 days; the reward itself cannot be withdrawn, but what you win with it can.";

    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(14);

    private static readonly PromoCode[] All = [new("GET30", 30, "$30 for verifying your account")];

    /// <summary>
    /// Spaces around the text and letter case do not matter, so " get30 " finds GET30. Callers
    /// never get null.
    /// </summary>
    public static PromoCode Require(string code) =>
        Array.Find(All, known => known.Code.Equals(code.Trim(), StringComparison.OrdinalIgnoreCase))
        ?? throw new Refusal(Refusal.OwnWords, "That promo code is not valid.");

    /// <summary>
    /// The deadline is fixed at crediting: 14 days from world.Now.
    /// </summary>
    public void Credit(World world, Account account) => world.Post(account, new(Currency.Money, EntryType.PromoRewards, "Reward")
    {
        Credit = Amount,
        Details = Description,
        Reward = new RewardTerms(Code, RewardType, Terms, world.Now + Lifetime),
    });
}
