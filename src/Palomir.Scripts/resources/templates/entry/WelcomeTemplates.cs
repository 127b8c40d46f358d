/*
 * Builds the first screens of the app on one layout, Poster, which fills the upper part with the
 * RaceAtDusk scene and keeps a footer of fixed height below. The space left over around the
 * heading is shared 4 to 5 above and below it, and a gap of 210 keeps the heading clear of the
 * horses. The footer is navy like the ground of the scene, so no seam shows between them. TourPage
 * fills this layout for the tour, whose pages lead from a teaser through racing, video and smart
 * picks to the end.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Templates;

/// <summary>The screens on navy that come before the lobby: the welcome, the loading and the tour.</summary>
internal static class WelcomeTemplates
{
    /// <summary>The room of two buttons, kept while they are hidden so that the picture does not jump.</summary>
    private const float FooterHeight = 176;

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<InitialLoadingScreen>(Welcome);
        catalog.Add<AppLoadingScreen>(Loading);
        // The tour is set by Teaser before the screen component is made. The ring goes in through
        // the constructor and the dots through PagesBehind; both are already part of the page.
        catalog.Add<NewUserTeaserScreen>(
            () => Teaser("NEW_USER", out var tour).With(new NewUserTeaserScreen(tour.Ring) { PagesBehind = tour.Pages }));
        catalog.Add<OldUserTeaserScreen>(
            () => Teaser("OLD_USER", out var tour).With(new OldUserTeaserScreen(tour.Ring) { PagesBehind = tour.Pages }));
        catalog.Add<AboutHorseRacingScreen>(AboutRacing);
        catalog.Add<VideoAndNotificationsScreen>(AboutVideo);
        catalog.Add<AboutSmartPicksScreen>(AboutSmartPicks);
    }

    private static Node Welcome()
    {
        // Both buttons start hidden and are handed to InitialLoadingScreen. The fixed FooterHeight
        // keeps their room, so showing them does not move the wordmark.
        var signUp = Kit.PrimaryButton("WELCOME_SIGN_UP").Inactive();
        var logIn = Kit.DarkButton("WELCOME_LOG_IN").Inactive();
        return Poster(Wordmark(), signUp, logIn, Spacer(), Kit.Caption("WELCOME_FOOTNOTE").OnDark().Centered())
            .With(new InitialLoadingScreen(signUp, logIn));
    }

    private static Node Loading()
    {
        Picture silks = new Picture().Sized(44);
        Label stage = Kit.Caption("APP_LOADING_STAGE").OnDark().Centered();
        // The sizes nest around one centre: a picture of 44 in a disc of 64 in a spinner of 84,
        // which leaves 10 free on each side at both steps.
        var disc = Center(silks.With(new AvatarImage(silks))).Sized(64).Filled(Theme.LinkTint, Corners.Round);
        var rider = Center(disc, Kit.Spinner(84));
        return Poster(Wordmark(), rider, Kit.Body("APP_LOADING_TEXT").Muted().OnDark().Centered(), stage)
            .With(new AppLoadingScreen(stage), new LoadingErrorComponent());
    }

    /// <summary>
    /// The audience becomes the topic in the text keys, so NEW_USER reads ONBOARDING_NEW_USER_TITLE
    /// and ONBOARDING_NEW_USER_TEXT. Both teasers share the START button and lead to the same next
    /// page.
    /// </summary>
    private static Node Teaser(string audience, out Tour tour) =>
        TourPage(audience, IconKind.HorseVariant, "START", next => new OpenAboutHorseRacingScreenButton(next), out tour);

    private static Node AboutRacing() =>
        TourPage("RACING", IconKind.Ticket, "NEXT", next => new OpenVideoAndNotificationsScreenButton(next), out var tour)
            .With(new AboutHorseRacingScreen(tour.Ring) { PagesBehind = tour.Pages });

    private static Node AboutVideo() =>
        TourPage("VIDEO", IconKind.BellRing, "NEXT", next => new OpenAboutSmartPicksScreenButton(next), out var tour,
                VideoTemplates.Clip(VideoAndNotificationsScreen.VideoAddress).Wide(240))
            .With(new VideoAndNotificationsScreen(tour.Ring) { PagesBehind = tour.Pages });

    private static Node AboutSmartPicks() =>
        TourPage("SMART_PICKS", IconKind.LightbulbOn, "FINISH", next => new FinishOnboardingButton(next), out var tour)
            .With(new AboutSmartPicksScreen(tour.Ring) { PagesBehind = tour.Pages });

    /// <summary>
    /// The action is a function because its component needs the button, which exists only once this
    /// method has made it. The caller gets the tour back to build its own screen component.
    /// </summary>
    private static Node TourPage(
        string topic, IconKind icon, string step, Func<Button, Component> action, out Tour tour, Node? clip = null)
    {
        var next = Kit.PrimaryButton($"ONBOARDING_{step}");
        // The keys are put together from the topic, so a search for a whole key does not lead
        // here. A new topic needs both a _TITLE and a _TEXT entry.
        Label title = Kit.Display($"ONBOARDING_{topic}_TITLE"), text = Kit.Body($"ONBOARDING_{topic}_TEXT").Muted();
        var ring = Kit.Ring(84, Kit.Icon(icon, 40, Theme.TextOnDark), track: Theme.TextOnDark.WithAlpha(0.15f));
        var dots = Kit.IconRow(BaseOnboardingScreen.PageCount, 8, out var icons);
        var dot = Icons.Of(IconKind.Circle);
        // Both states use the same circle, so only the colours, green and faint, tell the dots
        // apart. The number of dots follows BaseOnboardingScreen.PageCount.
        tour = new(ring, new SpriteSwapProgressBar(icons, dot, dot, Theme.Green, Theme.TextOnDark.WithAlpha(0.3f)));
        // Only the video page passes a clip; elsewhere the null goes through to the column as a
        // missing child.
        var heading = Column(16, Row(ring).Aligned(x: Align.Center), title.OnDark().Centered(), clip?.AlignSelf(x: Align.Center));
        // The progress bar was only constructed above, and it is attached to the row of dots here.
        // The spacer takes up the spare height, so dots and button stay at the bottom whatever the
        // length of the text.
        return Poster(heading, text.OnDark().Centered(), Spacer(), Center(dots.With(tour.Pages)), next.With(action(next)));
    }

    /// <summary>What a page of the tour shows of how far the user has come.</summary>
    private readonly record struct Tour(CircularProgressBar Ring, BaseProgressBar Pages);

    private static Node Wordmark() =>
        Column(6, Kit.Wordmark().Centered(), Kit.Section("WELCOME_TAGLINE").Medium().Tinted(Theme.MutedOnDark).Centered());

    /// <summary>A heading in the sky over the race, and whatever the user can do on the ground beneath it.</summary>
    private static Node Poster(IElement heading, params ReadOnlySpan<IElement?> footer) => Column(
            Column(RaceAtDusk.Scene().Fill(), Spacer().Grow(4), heading, Spacer().Grow(5), Gap(210))
                .Padded(24, Theme.Gutter).Grow(),
            Column(12, footer).Padded(new Insets(24, 24, 0, Theme.Gutter)).High(FooterHeight))
        .Filled(Theme.Navy);
}
