/*
 * Builds the badges page and the achievements page, along with two medals that the reward dialogs
 * reuse. The badges page is a list of cards whose grids spawn Badge, and the achievements page
 * hands DetailedSet to a container that creates sets from it. Medal shows progress through
 * components that need a BadgeItem around them, while CompletedMedal is plain and leaves its icon
 * to the caller. The row and set methods end in Add and so return the view component instead of
 * its node.
 */
using Palomir.Scripts.UI.Screens.Profile;

namespace Palomir.Scripts.Templates;

/// <summary>The profile's pages of badges and achievements, and the medals that the reward dialogs share with them.</summary>
internal static class BadgeTemplates
{
    public static IElement BadgesPage()
    {
        var sets = Kit.List(BadgeSet, NoCatalogue(), gap: 12);
        return Kit.Scroll(0, sets.With(new BadgePanel(sets)));
    }

    /// <summary>
    /// The placeholder is captured while the column's arguments are evaluated, before With runs, so
    /// the container can receive it. DetailedSet is passed as a factory and is not called here.
    /// </summary>
    public static IElement AchievementsPage() =>
        Kit.Scroll(0, Column(12, NoCatalogue().Out(out var empty)).With(new AchievementContainer(DetailedSet, empty)));

    /// <summary>The icon on a disc in the colours of its rank, inside a ring of progress. It goes into a badge view.</summary>
    public static Node Medal(float size)
    {
        // The ring's width is taken off both sides and rounded to a whole number. For size 62, 62
        // / 9 rounds to 7 and the disc is 48; for 104 it rounds to 12 and the disc is 80.
        var disc = Disc(size - 2 * MathF.Round(size / 9), Theme.Ranks[0], out var icon);
        // The ring's centre is empty because the disc is a separate layer beneath it in the stack.
        var ring = Kit.Ring(size, Gap(0), out var paint, track: Theme.Track);
        var rim = new Box(Theme.Card, Corners.Round);
        Node inProgress = Stack(
            ring.With(new BadgeBarProgressComponent(ring), new BadgeBarColorComponent(paint.Bar, paint.Head, paint.Tail, Theme.Ranks)),
            Seal(Kit.Caption().Bold().Tinted(Theme.Text).Out(out var stage).With(new BadgeLevelNumberComponent(stage))));
        Node completed = Stack(Seal(Kit.Icon(IconKind.CheckBold, 14, Theme.Gold)));
        // The box exists because Disc ends in Filled. If Disc stopped filling its node, this
        // lookup would have nothing to find despite the exclamation mark.
        disc.With(new BadgeIconComponent(icon), new BadgeLevelColorComponent(disc.Get<Box>()!, Theme.Ranks));
        // Order sets the layers: rim at the bottom, then the disc, then the two state overlays.
        // The completeness component receives both overlays and the rim with its two colours.
        return Stack(rim, Center(disc), inProgress, completed).Sized(size)
            .With(new BadgeCompletenessComponent(inProgress, completed, rim, Theme.Card, Theme.Coin));
    }

    /// <summary>A gold icon on the last rank's disc, in a gold rim.</summary>
    public static Node CompletedMedal(float size, out Picture icon)
    {
        // The rim is thinner here, a sixteenth of the size. For 44 it is 3, which leaves a disc of
        // 38. For 104 the quotient is 6.5, which MathF.Round takes to the even 6, so the disc is
        // 92.
        var disc = Disc(size - 2 * MathF.Round(size / 16), Theme.Ranks[^1], out icon);
        icon.Color = Theme.Coin;
        return Center(disc).Sized(size).Filled(Theme.Coin, Corners.Round);
    }

    /// <summary>
    /// Half the icon's size is rounded and then doubled, so the icon is always an even number wide.
    /// For a disc of 48, 13.92 becomes 14 and the icon 28.
    /// </summary>
    private static Node Disc(float size, Gradient colors, out Picture icon) =>
        Center(icon = new Picture().Sized(MathF.Round(size * 0.29f) * 2)).Sized(size).Filled(colors, Corners.Round);

    private static Node Seal(IElement mark) =>
        Center(mark).Sized(20).Outlined(Corners.Round).Pin(Align.End, Align.End, right: 2, up: -2);

    private static Node NoCatalogue() => Kit.Empty(IconKind.MedalOutline, "PROFILE_NO_BADGES_TITLE", "PROFILE_NO_BADGES_TEXT");

    private static Node Done() =>
        Row(4, Kit.Icon(IconKind.Trophy, 16, Theme.Gold), Kit.PillText("PROFILE_SET_COMPLETE"))
            .Padded(10, 0).High(28).Filled(Theme.CoinTint, Corners.Round);

    /// <summary>
    /// The percentage and the completed pill carry the same visibility component with opposite
    /// actions, so they trade places when the set is complete. The badges are spawned into the grid
    /// from the Badge template.
    /// </summary>
    private static Node BadgeSet()
    {
        Label title = Kit.Title().Plain(), percent = Kit.Secondary().OneLine();
        var (badges, bar) = (Grid(4, 8).Spawning(Badge), Kit.ProgressBar());
        return Kit.Card(
                Row(8,
                    title.Grow(),
                    percent.With(new BadgeSetCompleteVisibilityComponent(EVisibilityAction.Hide)),
                    Done().With(new BadgeSetCompleteVisibilityComponent(EVisibilityAction.Show))),
                badges,
                bar)
            .With(
                new BadgeSetItem(),
                new BadgeSetTitleComponent(title),
                new BadgeSetSpawnerComponent(badges),
                new BadgeSetProgressComponent(bar, percent));
    }

    /// <summary>
    /// BadgeItem sits on the column, above the medal and both labels, so their badge components
    /// share one view.
    /// </summary>
    private static Node Badge()
    {
        Label title = Kit.Caption().Tinted(Theme.Text).Plain().Centered().Shrinking();
        Label progress = Kit.Caption().Centered().Shrinking();
        return Column(Medal(62), Gap(8), title, progress)
            .With(new BadgeItem(), new BadgeTitleComponent(title), new BadgeProgressTextComponent(progress));
    }

    private static AchievementSetItemDetailed DetailedSet()
    {
        Label title = Kit.Section().OneLine().Plain(), reward = Kit.PillText(), progress = Kit.Secondary().OneLine();
        // CompletedRow and RowInProgress go in as factories, each after the empty column that its
        // rows belong to. Swapping a pair would still compile if the parameter types match, so
        // keep the order.
        var parts = new AchievementSetItemDetailed.Parts(
            title, reward, progress, Done(), Kit.Pill(reward), Column(), CompletedRow, Column(), RowInProgress);
        var heading = Row(8, title, progress.Grow(), parts.RewardPanel, parts.DonePanel).Padded(0, 12);
        return Column(heading, parts.ItemsCompleted, parts.ItemsInProgress).Padded(12, 0).Raised()
            .Add(new AchievementSetItemDetailed(parts));
    }

    /// <summary>
    /// A finished achievement has no progress block, so details is null and the row ends after the
    /// goal.
    /// </summary>
    private static AchievementItem CompletedRow() =>
        AchievementRow(CompletedMedal(44, out var icon), icon, Kit.Icon(IconKind.CheckCircle, 22, Theme.Green), details: null);

    private static AchievementItem RowInProgress()
    {
        Label rank = Kit.Caption(), reward = Kit.PillText().Tinted(Theme.GreenText), tally = Kit.Caption();
        var bar = Kit.ProgressBar();
        // The reward label is handed to this progress item although it is laid out elsewhere: it
        // goes to AchievementRow as the trailing element beside the title. Add returns the item,
        // which then stands for the whole column.
        var details = Column(4, Gap(2), bar, Row(8, rank.Grow(), tally))
            .Add(new AchievmentInProgressItem(rank.Localized(), reward.Localized(), tally, bar));
        var disc = Center(new Picture().Tinted(Theme.DeepBlue).Sized(26).Out(out var icon)).Sized(44)
            .Filled(Theme.Track, Corners.Round);
        return AchievementRow(disc, icon, reward, details);
    }

    /// <summary>
    /// Details is used twice, as the last line of the texts and as an argument of the item. Both
    /// places must accept null, which is what a completed row passes.
    /// </summary>
    private static AchievementItem AchievementRow(Node disc, Picture icon, IElement trailing, AchievmentInProgressItem? details)
    {
        Label title = Kit.Title().Plain(), goal = Kit.Secondary().Plain().Lines(2);
        var texts = Column(Row(8, title.Grow(), trailing), goal, details);
        return Column(Kit.Divider(), Row(12, disc.AlignSelf(y: Align.Start), texts.Grow()).Padded(0, 12))
            .Add(new AchievementItem(icon, title, goal, details));
    }
}
