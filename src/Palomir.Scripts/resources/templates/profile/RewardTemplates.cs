/*
 * Builds the four reward dialogs and registers a template for each. Every builder prepares a prize
 * and its labels, then calls Reward for the common layout, which returns the collect button
 * through an out parameter. The dialog component is attached afterwards, because it takes that
 * button together with the labels and pictures it has to fill.
 */
using Palomir.Scripts.UI.Screens.Profile;

namespace Palomir.Scripts.Templates;

/// <summary>The four reward dialogs: a prize in a burst of confetti, what it is for, and a button that collects it.</summary>
internal static class RewardTemplates
{
    private const float PrizeSize = 104;

    /// <summary>
    /// Each read asks Resources for the image, and the exclamation mark asserts that it is there. A
    /// missing texture is not caught at this point.
    /// </summary>
    private static Image GreenBurst => Resources.LoadImage("Textures/profile/burst-green")!;
    private static Image GoldBurst => Resources.LoadImage("Textures/profile/burst-gold")!;

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<DailyTaskRewardDialog>(DailyTask);
        catalog.Add<AchievementRewardDialog>(Achievement);
        catalog.Add<AchievementSetRewardDialog>(Trophy);
        catalog.Add<LevelUpRewardDialog>(LevelUp);
    }

    private static Node DailyTask()
    {
        Label title = Kit.Heading(), text = Kit.Body("REWARDS_DAILY_TASK_TEXT");
        var icon = new Picture().Sized(PrizeSize);
        return Reward(new Picture(GreenBurst), Center(icon), title, text, details: null, out var collect)
            .With(new DailyTaskRewardDialog(title, icon, DailyTaskTemplates.Pictures, collect));
    }

    /// <summary>
    /// The dialog serves both an unfinished and a completed achievement. Two prizes share one
    /// stack, and the parts also carry both bursts, an empty background picture and an empty text
    /// for the dialog to fill.
    /// </summary>
    private static Node Achievement()
    {
        Label title = Kit.Heading().Plain(), text = Kit.Body(), goal = Kit.PillText().Plain().Shrinking();
        // Add returns the BadgeItem, so badge is the view that the medal's and the description's
        // components sit under.
        var badge = Stack(
                Center(BadgeTemplates.Medal(PrizeSize)),
                Kit.Pill(goal.With(new BadgeDescriptionComponent(goal))).AlignSelf(Align.Center, Align.End))
            .Add(new BadgeItem());
        var complete = Center(BadgeTemplates.CompletedMedal(PrizeSize, out var logo));
        var parts = new AchievementRewardDialog.Parts(
            complete, logo, Stack(badge), badge, new Picture(), GoldBurst, GreenBurst, title, text.Localized());
        return Reward(parts.Background, Stack(parts.InProgress, complete), title, text, details: null, out var collect)
            .With(new AchievementRewardDialog(parts, collect));
    }

    private static Node Trophy()
    {
        Label title = Kit.Heading().Plain();
        var cup = new Picture(Resources.LoadImage("Textures/profile/trophy")).Sized(PrizeSize + 16);
        // Spawned medals need their own BadgeItem and icon component, because CompletedMedal adds
        // neither. At size 52 the rim is 3, the disc 46 and the icon 26.
        var logos = Wrap(8).Aligned(x: Align.Center).Spawning(
            () => BadgeTemplates.CompletedMedal(52, out var icon).With(new BadgeItem(), new BadgeIconComponent(icon)));
        return Reward(new Picture(GoldBurst), Center(cup), title, Kit.Body("REWARDS_SET_TEXT"), logos, out var collect)
            .With(new AchievementSetRewardDialog(title, logos, collect));
    }

    private static Node LevelUp()
    {
        Label title = Kit.Heading(), number = Kit.Numeral().OnDark().Centered().Shrinking();
        var ring = Kit.Ring(PrizeSize, number);
        // Set once while building. The ring is not passed to the dialog, which changes just the
        // title and the number.
        ring.SetPercents(1);
        var prize = Center(ring.Filled(Theme.Navy, Corners.Round));
        return Reward(new Picture(GreenBurst), prize, title, Kit.Body("REWARDS_LEVEL_TEXT"), details: null, out var collect)
            .With(new LevelUpRewardDialog(title.Localized(), number, collect));
    }

    /// <summary>
    /// Collect is assigned inside the argument list, so it is set by the time the caller's With
    /// runs. Title and text are centred here in place, so callers need not do it. Details may be
    /// null, as it is for three of the dialogs.
    /// </summary>
    private static Node Reward(
        Picture burst, IElement prize, Label title, Label text, IElement? details, out WebLoadingButton collect) =>
        Frames.Dialog(
            Stack(burst, prize).High(176),
            Column(4, title.Centered().Lines(2), text.Muted().Centered()),
            details,
            Gap(0),
            collect = Kit.PrimaryButton("REWARDS_COLLECT_1_PARAM"));
}
