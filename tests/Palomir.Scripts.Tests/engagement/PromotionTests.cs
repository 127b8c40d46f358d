/*
 * Covers promotions at two points: reading a banner from JSON, which needs no app, and requesting
 * a code's terms through a logged-in app.
 */
using System.Text.Json;
using Palomir.Scripts.Model.Promotions;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class PromotionTests
{
    [Fact]
    public void ABannerTakesNamesOrNumbersAndKeepsOpacityApartFromColour()
    {
        var banner = JsonSerializer.Deserialize<PromotionBannerModel>("""
            {"ActionType":2,"UserGroup":"Guest",
             "Gradient":[{"Color":{"r":255,"a":255},"Time":0},{"Color":{"b":255,"a":0},"Time":1}]}
            """, JsonSerializerOptions.Web)!;

        // The action came as the number 2 and the group as a name, and both must become enum
        // values.
        Assert.Equal((ActionType.Claim30DollarPromo, UserGroup.Guest), (banner.ActionType, banner.UserGroup));
        // Halfway between opaque red and transparent blue, each channel is 0.5. Colour multiplied
        // by opacity would give less blue. Channels missing from the JSON count as 0.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), banner.Gradient.ToGradient().Evaluate(0.5f));
    }

    [Fact]
    public void ACodesTermsAreAskedForByTheCodeAlone()
    {
        using var app = new AppDriver();
        app.LogIn();

        var details = app.Succeed(new PromoDetailsRequestEntity().SendRequestAwaitable("GET30")).Result!;

        Assert.Equal("""{"promo_code":"GET30"}""", app.Sandbox.LastCall("getPromoRewardsCodeDetails").Body);
        Assert.NotEmpty(details.TermsAndConditions!);
    }
}
