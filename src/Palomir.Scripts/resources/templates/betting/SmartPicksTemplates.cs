/*
 * Builds the node trees of the smart picks loading dialog and of two suggestion screens, along
 * with two cards that the bet setup places among its own steps. Register gives the catalog a
 * factory for each of the three. Both suggestion screens run through Suggestions and differ only
 * in the picks node passed in and in the screen component attached to the result. Labels whose
 * text depends on the bet are made without a key and handed to components on the same tree.
 */
using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.Templates;

/// <summary>A second opinion on a complete bet.</summary>
internal static class SmartPicksTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<SmartPicksLoadingDialog>(Loading);
        catalog.Add<AISuggestionsScreen>(() => Suggestions(BetDrawerTemplates.Picks()).With(new AISuggestionsScreen()));
        catalog.Add<AISuggestionsProModeScreen>(
            () => Suggestions(BetDrawerTemplates.ProPicks()).With(new AISuggestionsProModeScreen()));
    }

    /// <summary>The card of the bet setup that leads here.</summary>
    public static Node Invitation()
    {
        var button = Kit.MenuRow(IconKind.AutoFix, "SMART_PICKS_INVITATION", Kit.Secondary("SMART_PICKS_INVITATION_TEXT"))
            .Raised();
        // The outer column holds both BetAiComponent and the gap of 8 above the card, so the gap
        // belongs to the node which that component sits on and not to the button.
        return Column(button.With(new OpenAISuggestionsButtonComponent(button))).Padded(new Insets(0, 0, 8, 0))
            .With(new BetAiComponent());
    }

    /// <summary>A card that introduces horses which we have picked.</summary>
    public static Node Banner(Label text, IElement? horses = null) => Column(
        Kit.Art("Textures/betting/smart-picks", Corners.Top(Theme.CardRadius)),
        Column(12, text.Muted().Centered(), horses).Padded(Theme.Gutter)).Raised();

    private static Node Loading() =>
        Frames.Dialog(
                Center(Kit.Spinner(48)).High(64),
                Kit.Heading("SMART_PICKS_LOADING_TITLE").Centered(),
                Kit.Body("SMART_PICKS_LOADING_TEXT").Muted().Centered(),
                BetSetupTemplates.Unseen(new SmartPicksDownloadingComponent()))
            .With(new SmartPicksLoadingDialog());

    /// <summary>
    /// The note and the keep button use the visibility component with Show, while take uses it with
    /// its default action. All three rest on one component type, so weigh a change to one against
    /// the others.
    /// </summary>
    private static Node Suggestions(IElement picks)
    {
        Label text = Kit.Body(), payout = Kit.Title().Tinted(Theme.GreenText), chance = Kit.Title();
        Button take = Kit.PrimaryButton("SMART_PICKS_TAKE"), keep = Kit.PrimaryButton("SMART_PICKS_KEEP");
        Button change = Kit.LinkButton("SMART_PICKS_CHANGE"), sort = Kit.LinkButton("SMART_PICKS_SORT");
        return Frames.List(
            [
                Banner(text.With(new SmartPicksSuccessTextComponent(text.Localized())), TicketTemplates.SmartPickRunners()),
                Kit.Note(Kit.Secondary("SMART_PICKS_MATCH"), IconKind.CheckCircleOutline, Theme.GreenText).With(WhenMatching()),
                Kit.Card(
                    Kit.Section("SMART_PICKS_YOURS"),
                    picks,
                    Kit.Divider(),
                    Kit.Detail("BET_DETAILS_EST_PAYOUT", payout).With(new SmartPickEstimatedPayoutComponent(payout)),
                    Kit.Detail("SMART_PICKS_CHANCE", chance).With(new SmartPicksProbabilityComponent(chance)))
                    .Padded(Theme.Gutter),
            ],
            take.With(new StrategyBetsSmartPicksVisibilityComponent(), new TakeSmartPicksButtonComponent(take), Back(take)),
            keep.With(WhenMatching(), Back(keep)),
            Row(
                change.Share().With(new ScrollToFirstHorseButtonComponent(change), Back(change)),
                sort.Share().With(Back(sort, EDrawerAction.Open))));

        static Component WhenMatching() => new StrategyBetsSmartPicksVisibilityComponent(EVisibilityAction.Show);

        // Goes on all four buttons: three keep the default Close for the sort drawer, and only
        // sort passes Open.
        static Component Back(Button button, EDrawerAction sortDrawer = EDrawerAction.Close) =>
            new BackAndChangeDrawerCompoent(button, sortDrawer);
    }
}
