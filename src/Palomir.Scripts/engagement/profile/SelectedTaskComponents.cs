using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>Draws one detail of the chosen task.</summary>
public abstract class BaseSelectedTaskComponent : BaseDailyTasksComponent
{
    protected abstract void Draw(DailyTaskItemModel task);

    // The update that takes the task away still reaches the components of the panel that it has just hidden.
    protected sealed override void Draw()
    {
        if (DailyTasks.SelectedTask is { } task)
            Draw(task);
    }
}

public sealed class SelectedTaskTitleComponent(StaticTextLabel taskTitle) : BaseSelectedTaskComponent
{
    protected override void Draw(DailyTaskItemModel task) => taskTitle.SetKey(DailyTaskTexts.TitleByType(task.Family));
}

public sealed class SelectedTaskImageComponent(Picture image, TaskPictures pictures) : BaseSelectedTaskComponent
{
    protected override void Draw(DailyTaskItemModel task) => image.Image = pictures.Of(task.Family);
}

public sealed class SelectedTaskDescriptionComponent(StaticTextLabel taskDescription) : BaseSelectedTaskComponent
{
    protected override void Draw(DailyTaskItemModel task) => taskDescription.SetKey(
        DailyTaskTexts.DescriptionByType(task.Type), task.RequiredValue, StringUtils.GetPluralEnding(task.RequiredValue));
}

/// <summary>The value reached, worked out from the server's percentage: whole coins and races, dollars as they come.</summary>
public sealed class SelectedTaskProgressComponent(StaticTextLabel taskDescription) : BaseSelectedTaskComponent
{
    protected override bool FollowsUpdates => true;

    protected override void Draw(DailyTaskItemModel task)
    {
        float reached = DailyTasks.CompletePercent * task.RequiredValue;
        if (task.Type is EDailyTaskType.WageCoins or EDailyTaskType.Participation)
            reached = MathF.Round(reached, MidpointRounding.ToEven);
        taskDescription.SetKey(DailyTaskTexts.ProgressByType(task.Type), reached, task.RequiredValue);
    }
}

public sealed class SelectedTaskBarComponent(CircularProgressBar progressBar) : BaseDailyTasksComponent
{
    protected override bool FollowsUpdates => true;

    protected override void Draw() => progressBar.SetPercents(DailyTasks.CompletePercent);
}

/// <summary>Swaps the task's progress for the word that it is done.</summary>
public sealed class SelectedTaskFinishedStatusComponent(Node task, Node taskCompleted) : BaseDailyTasksComponent
{
    protected override bool FollowsUpdates => true;

    protected override void Draw()
    {
        bool isCompleted = DailyTasks.Status == EDailyTaskStatus.completed;
        task.SetActive(!isCompleted);
        taskCompleted.SetActive(isCompleted);
    }
}
