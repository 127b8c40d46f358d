/*
 * Passes one catalog to the Register method of each template class in turn, which is how their
 * views become available. A new template class has to be added to this list, or nothing here will
 * file its views.
 */
namespace Palomir.Scripts.Templates;

/// <summary>The list of all template files. Each files its own screens, dialogs and panels in the catalog.</summary>
internal static class ViewTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        // The root canvas is filed under a prefab name, while the top bar and the dialogs are
        // filed by type. These first three hand over factories, so registering them builds no
        // nodes yet.
        RootCanvasTemplate.Register(catalog);
        TopBarTemplate.Register(catalog);
        DialogTemplates.Register(catalog);
        MessageTemplates.Register(catalog);
        RewardTemplates.Register(catalog);
        ProfileTemplates.Register(catalog);
        BoosterTemplates.Register(catalog);
        MenuTemplates.Register(catalog);
        SupportTemplates.Register(catalog);
        AccountTemplates.Register(catalog);
        PreferenceTemplates.Register(catalog);
        ResponsibleGamingTemplates.Register(catalog);
        WelcomeTemplates.Register(catalog);
        LoginTemplates.Register(catalog);
        SignUpTemplates.Register(catalog);
        KycTemplates.Register(catalog);
        LicenceTemplates.Register(catalog);
        HorseDetailsTemplates.Register(catalog);
        FundingTemplates.Register(catalog);
        PaymentTemplates.Register(catalog);
        WithdrawalTemplates.Register(catalog);
        GiftCardTemplates.Register(catalog);
        HistoryTemplates.Register(catalog);
        LobbyTemplates.Register(catalog);
        RaceCardTemplates.Register(catalog);
        StrategyTemplates.Register(catalog);
        BetSetupTemplates.Register(catalog);
        SmartPicksTemplates.Register(catalog);
        VideoTemplates.Register(catalog);
        BetPlacedTemplates.Register(catalog);
        BetDetailsTemplates.Register(catalog);
    }
}
