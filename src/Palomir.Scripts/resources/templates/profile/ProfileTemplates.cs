/*
 * Builds the profile screen and registers it as the template for ProfileScreen. A header on navy
 * shows the avatar in a level ring, the name and the experience. The sheet below holds tabs over a
 * pager whose three pages come from BadgeTemplates and DailyTaskTemplates.
 */
using Palomir.Scripts.UI.Screens.Profile;

namespace Palomir.Scripts.Templates;

/// <summary>The profile screen: the user on navy, above a sheet of three pages.</summary>
internal static class ProfileTemplates
{
    public static void Register(TemplateCatalog catalog) => catalog.Add<ProfileScreen>(Profile);

    private static Node Profile()
    {
        // The tabs below name these pages in the same order, so a page moved here needs its tab
        // moved too.
        var pager = Kit.Pager(BadgeTemplates.BadgesPage(), BadgeTemplates.AchievementsPage(), DailyTaskTemplates.Page());
        var tabs = Kit.Tabs(pager, "PROFILE_TAB_BADGES", "PROFILE_TAB_ACHIEVEMENTS", "PROFILE_TAB_DAILY");
        var sheet = Column(tabs, pager.Grow()).Filled(Theme.Page, Corners.Top(Theme.SheetRadius));
        // The header is an argument of Column and is thus built before With runs, which is why
        // avatar is already set when ProfileScreen takes it.
        return Column(Header(out var avatar), sheet.Grow()).Filled(Theme.Navy).With(new ProfileScreen(avatar));
    }

    /// <summary>
    /// The avatar leaves through an out parameter because the screen component needs it, while the
    /// method's result is the whole header.
    /// </summary>
    private static Node Header(out AvatarItem avatar)
    {
        Label name = Kit.Heading().OnDark().Centered().OneLine().Plain();
        Label level = Kit.Secondary().OnDark().OneLine(), experience = Kit.Secondary().OnDark().OneLine();
        avatar = Center(new Picture().Sized(52).Out(out var silks)).Sized(72).Filled(Theme.LinkTint, Corners.Round)
            .Add(new AvatarItem(silks));
        // The level label goes to the ring and also appears in the row below. It has no component
        // of its own here, unlike the experience beside it.
        var ring = Kit.Ring(92, avatar, level);
        // Pinned to the corner, the button stays out of the column's flow even though it is listed
        // last.
        var back = Kit.IconButton(IconKind.ArrowLeft, Theme.TextOnDark).Pin(Align.Start, Align.Start, right: 6, up: -6);
        return Column(
                LobbyTemplates.FollowingLevel(ring),
                Gap(8),
                ServerSwitchTemplates.Behind(name.With(new UsernameComponent(name))),
                Row(4,
                        Kit.Secondary("PROFILE_LEVEL").OnDark().OneLine(),
                        level,
                        Kit.Icon(IconKind.CircleSmall, 12, Theme.MutedOnDark),
                        experience.With(new ExperienceComponent(experience)))
                    .Aligned(x: Align.Center),
                back.With(new BackButtonComponent(back)))
            .Padded(new Insets(Theme.Gutter, Theme.Gutter, 28, 18));
    }
}
