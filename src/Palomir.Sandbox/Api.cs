using Palomir.Sandbox.Betting;
using Palomir.Sandbox.Controls;
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Funding;
using Palomir.Sandbox.Racing;
using Palomir.Sandbox.Scenery;

namespace Palomir.Sandbox;

/// <summary>The areas that make up the back end. The table is built once and shared by every sandbox of the process.</summary>
internal static class Api
{
    public static Routes Routes { get; } = new(
        TokenApi.Map,
        ProfileApi.Map,
        SignUpApi.Map,
        SocialApi.Map,
        CredentialsApi.Map,
        KycApi.Map,
        AddressApi.Map,
        CardApi.Map,
        CardPages.Map,
        PayPalPage.Map,
        EftApi.Map,
        GiftCardApi.Map,
        DepositApi.Map,
        StatementApi.Map,
        RacingApi.Map,
        BettingApi.Map,
        SceneryApi.Map,
        PromotionsApi.Map,
        GamificationApi.Map,
        PushApi.Map,
        LinksApi.Map,
        RootPage.Map,
        Page.Map,
        RacingControls.Map,
        AccountControls.Map,
        FaultControls.Map);
}
