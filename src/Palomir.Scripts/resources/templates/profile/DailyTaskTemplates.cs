/*
 * Builds the daily tasks page, which has three alternative faces: nothing on offer, a choice
 * between two tasks, and the chosen task with its progress. All of them, and the submit bar, start
 * inactive and are handed to DailyTasksStatusComponent. Offer builds one radio option per task
 * family, and Chosen builds the card for the selected task.
 */
using Palomir.Scripts.Model.Gamification;
using Palomir.Scripts.UI.Screens.Profile;

namespace Palomir.Scripts.Templates;

/// <summary>The profile's page of daily tasks.</summary>
internal static class DailyTaskTemplates
{
    /// <summary>
    /// A property without a stored value: each read loads both images again and makes a new object.
    /// The two offers, the chosen card and the reward dialog each read it once.
    /// </summary>
    public static TaskPictures Pictures =>
        new(Resources.LoadImage("Textures/profile/achiever")!, Resources.LoadImage("Textures/profile/gambler")!);

    public static Node Page()
    {
        // Both offers join this one group, which is what makes them exclusive of each other.
        var group = new ToggleGroup();
        Toggle achiever = Offer(EDailyTaskFamily.achiever, group), gambler = Offer(EDailyTaskFamily.gambler, group);
        var choice = Column(12, Column(2, Kit.Section("PROFILE_DAILY_CHOOSE_TITLE"), Kit.Secondary("PROFILE_DAILY_CHOOSE_TEXT")),
            achiever, gambler).Inactive();
        var none = Kit.Empty(IconKind.CalendarClock, "PROFILE_DAILY_NONE_TITLE", "PROFILE_DAILY_NONE_TEXT", ComeBack())
            .Inactive();
        var chosen = Chosen().Inactive();
        var scroll = Kit.Scroll(0, none, choice, chosen);

        var submit = Kit.PrimaryButton("PROFILE_DAILY_SUBMIT");
        // The bar lies outside the scroll, so hiding the choice does not hide it and the status
        // component needs it separately. The button's state depends on both toggles, while the
        // submit action takes achiever alone, which is enough to tell two offers apart but not
        // three.
        var bar = Frames.ActionBar(scroll, submit).Inactive()
            .With(new TaskSubmitButtonComponent(achiever, gambler, submit), new TaskSubmitActionComponent(achiever, submit));
        return Column(scroll, bar).With(new DailyTasksStatusComponent(none, choice, bar, chosen));
    }

    /// <summary>
    /// Called for the empty face and again for the finished one, since a label can have only one
    /// place in the tree.
    /// </summary>
    private static Label ComeBack() => Kit.Secondary().Centered().Out(out var text).With(new ComeBackInHoursComponent(text));

    /// <summary>
    /// The family decides the title, the description component and the picture, so a new family
    /// needs an entry behind each of them.
    /// </summary>
    private static Toggle Offer(EDailyTaskFamily family, ToggleGroup group)
    {
        var goal = Kit.Body().Muted();
        goal.With(new TaskDescriptionComponent(goal, family));
        var texts = Column(2, Kit.Section(DailyTaskTexts.TitleByType(family)), goal);
        return Kit.Radio(Row(12, texts.Grow(), new Picture(Pictures.Of(family)).Sized(72)), group)
            .Padded(Theme.Gutter, 12).Raised().Highlighted();
    }

    /// <summary>
    /// The ring and the texts stay in both states. Below them the running pill and the done column
    /// are alternatives, and the finished status component receives the two.
    /// </summary>
    private static Node Chosen()
    {
        Label title = Kit.Heading().Centered(), goal = Kit.Body().Muted().Centered(), progress = Kit.PillText();
        var ring = Kit.Ring(132, new Picture().Sized(104).Out(out var picture), track: Theme.Track);
        var running = Center(Kit.Pill(progress));
        var done = Column(8,
            Row(6, Kit.Icon(IconKind.CheckCircle, 22, Theme.Green), Kit.Title("PROFILE_DAILY_COMPLETED").Tinted(Theme.GreenText))
                .Aligned(x: Align.Center),
            ComeBack());
        return Kit.Card(ring, Column(2, title, goal), running, done).Padded(Theme.Gutter, 24).With(
            new SelectedTaskTitleComponent(title.Localized()),
            new SelectedTaskImageComponent(picture, Pictures),
            new SelectedTaskDescriptionComponent(goal.Localized()),
            new SelectedTaskProgressComponent(progress.Localized()),
            new SelectedTaskBarComponent(ring),
            new SelectedTaskFinishedStatusComponent(running, done));
    }
}
