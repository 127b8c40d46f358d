/*
 * Serves the booster list and the details of a promotion code, and adds a control that grants a
 * booster. Boosters lists what the account holds and marks each one with a test, which FitsBet
 * builds when the request names a bet. CodeDetails only quotes a code; it credits nothing.
 */
using Palomir.Sandbox.Controls;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Engagement;

/// <summary>Boosters, and the terms of promotion codes.</summary>
internal static class PromotionsApi
{
    public static void Map(Routes routes)
    {
        routes.Post("/gen2/bets/v1/getBoosterList", Boosters);
        routes.Post("/gen2/bets/v1/getPromoRewardsCodeDetails", CodeDetails);
        routes.Control("booster", "Give an account a booster", Give, AccountControls.EmailInput, "amount=2");
    }

    /// <summary>The account's boosters. When the request names a bet, those that do not fit it are marked so.</summary>
    private static object Boosters(Call call)
    {
        var account = call.Account;
        const string bet = "raceInfoWithStrategies";
        // Without a bet in the request the test accepts whatever it is given, so isValidForBet is
        // then true throughout.
        var fits = call.Body.Has(bet) ? FitsBet(call, call.Body.Object(bet)) : _ => true;
        return new
        {
            boosters = Booster.HeldBy(account, call.Now).Select(booster => new
            {
                promoId = booster.Id,
                promoCode = booster.Code,
                promoName = booster.Name,
                shortPromoName = booster.Name,
                promoAmount = booster.Amount,
                strategyCode = booster.BetCode?.ToString(),
                trackId = booster.TrackCode,
                trackName = Track.All.FirstOrDefault(track => track.Code == booster.TrackCode)?.Name,
                isValidForBet = fits(booster),
                expireDateUtc = Wire.Time(booster.Expiry),
            }),
        };
    }

    /// <summary>
    /// Looks up the race and the strategy codes once, then returns a test to run on each booster.
    /// One fitting code is enough; an empty strategyList makes no booster fit.
    /// </summary>
    private static Func<Booster, bool> FitsBet(Call call, Fields bet)
    {
        var race = call.World.RaceDay.RequireRace(bet.Text("trackId"), bet.Integer("raceNumber"));
        var codes = bet.Objects("strategyList").ConvertAll(strategy => strategy.Integer("code"));
        return booster => codes.Any(code => booster.Fits(race, code));
    }

    /// <summary>
    /// The expiry shown is counted from this request. PromoCode.Credit works out its own from the
    /// moment of crediting, so the two can differ.
    /// </summary>
    private static object CodeDetails(Call call)
    {
        call.RequireLogin();
        var promotion = PromoCode.Require(call.Body.Text("promo_code"));
        return new
        {
            promo_code = promotion.Code,
            reward_type = PromoCode.RewardType,
            description = promotion.Description,
            terms_and_conditions = PromoCode.Terms,
            expiry_date = Wire.Time(call.Now + PromoCode.Lifetime),
        };
    }

    private static object Give(Call call)
    {
        var (account, amount) = (AccountControls.Target(call), call.Body.Money("amount"));
        // The ceiling is the Win pool's largest bet, so raising that limit also raises what this
        // control may grant.
        Refusal.Unless(amount <= Betting.Pool.Win.Limits.Maximum, "T_15", "A booster is no larger than a bet.");
        return new { id = Booster.Grant(call.World, account, "BONUS", "Bonus Boost", amount).Id };
    }
}
