/*
 * Builds a pager of promotion banners with page dots below it. The pager starts without pages: its
 * content gets a spawner that makes cards with Banner, and PromotionsContainer receives that
 * spawner. Each card's parts go both into the layout and to PromotionBanner, which fills them.
 */
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Templates;

/// <summary>The promotion banners, for a navy header.</summary>
internal static class PromotionTemplates
{
    private const float BannerHeight = 124;

    public static Node Banners()
    {
        var pager = Kit.Pager().High(BannerHeight);
        var banners = pager.Content.Spawning(Banner);
        return Column(pager, Kit.Dots(pager, Theme.TextOnDark, Theme.Muted).High(28))
            .With(new ScrollRectPagesSpawnerParameters(banners, pager), new PromotionsContainer(banners));
    }

    private static Node Banner()
    {
        var parts = new PromotionBanner.Parts(
            new Box(Theme.NavyRaised, Theme.CardRadius),
            new Picture { Fit = ImageFit.Cover, Radius = Theme.CardRadius }.Fill(),
            new Box { Radius = Theme.CardRadius }.Fill(),
            new Picture().Sized(20),
            Kit.Section().OnDark().Shrinking().Plain(),
            Kit.Secondary().Tinted(Theme.TextOnDark).Lines(2).Plain(),
            Action(Theme.Card, Theme.Text),
            Action(Theme.Card.WithAlpha(0.18f), Theme.TextOnDark));
        // The bottom padding is only 6 because each action is 44 high around a 30 high pill, which
        // leaves 7 empty below it: 13 in all, close to the 14 at the sides.
        var card = Column(2,
                parts.Gradient,
                parts.BackgroundImage,
                Row(6, parts.Icon, parts.Title.Share()),
                Column(parts.Description).Padded(new Insets(0, 104, 0, 0)).Grow(),
                Row(8, parts.ActionButton, parts.SecondActionButton))
            .Padded(new Insets(14, 14, 12, 6)).With(parts.BackgroundSolidColor);
        return Stack(card).Padded(Theme.Gutter, 0).With(new PromotionBanner(parts));
    }

    /// <summary>A small pill inside a full-sized touch area.</summary>
    private static WebLoadingButton Action(Color fill, Color ink)
    {
        // The face colours only the pill, while the button component sits on the taller outer
        // node, so touches just above or below the pill count too.
        var (face, text) = (new Box(fill, Corners.Round), Kit.PillText().Tinted(ink).Plain());
        var spinner = Kit.Spinner(14, ink, isLoading: false);
        return Center(Row(6, spinner, text).Padded(14, 0).High(30).With(face)).High(Theme.TouchSize)
            .Add(new WebLoadingButton(face, CustomButton.ColorScheme.Custom, text.Localized(), spinner));
    }
}
