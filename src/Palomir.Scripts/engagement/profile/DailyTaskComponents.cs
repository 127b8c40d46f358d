using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>Draws a detail of the daily tasks each time it appears, and no more unless it follows their updates.</summary>
public abstract class BaseDailyTasksComponent : Component
{
    protected DailyTasksModel DailyTasks { get; } = App.Model.Gamification.DailyTasks;

    /// <summary>Whether it draws again at each successful update while it is visible.</summary>
    protected virtual bool FollowsUpdates => false;

    protected abstract void Draw();

    protected override void OnEnable()
    {
        if (FollowsUpdates)
        {
            DailyTasks.DailyTasksUpdated -= OnDailyTasksUpdated;
            DailyTasks.DailyTasksUpdated += OnDailyTasksUpdated;
        }

        Draw();
    }

    protected override void OnDisable() => DailyTasks.DailyTasksUpdated -= OnDailyTasksUpdated;

    private void OnDailyTasksUpdated(bool success, string error)
    {
        if (success)
            Draw();
    }
}

/// <summary>Shows the panel for where the day stands: nothing to do, a choice to make, or the chosen task.</summary>
public sealed class DailyTasksStatusComponent(Node noTasks, Node selectTask, Node submitButton, Node taskSelected)
    : BaseDailyTasksComponent
{
    protected override bool FollowsUpdates => true;

    protected override void Draw()
    {
        bool isSelected = DailyTasks.SelectedTask != null, hasChoice = !isSelected && DailyTasks.Tasks.Count > 1;
        noTasks.SetActive(!isSelected && DailyTasks.Tasks.Count == 0);
        selectTask.SetActive(hasChoice);
        submitButton.SetActive(hasChoice);
        taskSelected.SetActive(isSelected);
    }
}

/// <summary>The time until the next tasks, or nothing while that is unknown.</summary>
public sealed class ComeBackInHoursComponent(Label comeBackCaption) : BaseDailyTasksComponent
{
    private static readonly TimeSpan Cycle = TimeSpan.FromHours(24);

    protected override void Draw() => comeBackCaption.Text = DailyTasks.ExpiryTime == DateTime.MinValue
        ? ""
        : Caption(NextTasksTime - App.Services.AppManagement.Now);

    // A day after the tasks were issued by the device's wall clock, which a change to or from summer time moves.
    private DateTime NextTasksTime =>
        DateTime.SpecifyKind(DailyTasks.ExpiryTime + Cycle, DateTimeKind.Local).ToUniversalTime();

    private static string Caption(TimeSpan left)
    {
        var (value, unit) = left.TotalHours < 1
            ? ((int)Math.Max(left.TotalMinutes, 0), "minute")
            : ((int)Math.Min(left.TotalHours, Cycle.TotalHours), "hour");
        return $"Come back in {value} {unit}{StringUtils.GetPluralEnding(value)}, tasks will be updated";
    }
}

/// <summary>What the offered task of one family asks for.</summary>
public sealed class TaskDescriptionComponent(Label taskDescription, EDailyTaskFamily taskType) : BaseDailyTasksComponent
{
    // A new day's offer can come while the choice is shown, and the button chooses from it: the text must follow.
    protected override bool FollowsUpdates => true;

    protected override void Draw() => taskDescription.Text = DailyTasks.OfferOf(taskType) is { } task
        ? LocalizationProvider.GetString(
            DailyTaskTexts.DescriptionByType(task.Type), task.RequiredValue, task.RequiredValue >= 2 ? "s" : "")
        : $"No task for family {taskType}";
}

/// <summary>Keeps the submit button off until a task is picked.</summary>
public sealed class TaskSubmitButtonComponent(Toggle achieverToggle, Toggle gamblerToggle, WebLoadingButton submitButton)
    : Component
{
    protected override void OnEnable()
    {
        submitButton.Interactable = false;
        foreach (var toggle in (ReadOnlySpan<Toggle>)[achieverToggle, gamblerToggle])
        {
            toggle.ValueChanged -= ResetSubmitButtonState;
            toggle.ValueChanged += ResetSubmitButtonState;
        }
    }

    protected override void OnDisable()
    {
        achieverToggle.ValueChanged -= ResetSubmitButtonState;
        gamblerToggle.ValueChanged -= ResetSubmitButtonState;
    }

    public void ResetSubmitButtonState(bool on) => submitButton.Interactable = on;
}

/// <summary>Sends the choice, and keeps the button loading until the reload brings the chosen task.</summary>
public sealed class TaskSubmitActionComponent(Toggle achieverToggle, WebLoadingButton submitButton) : Component
{
    private readonly DailyTasksModel _dailyTasks = App.Model.Gamification.DailyTasks;

    protected override void OnEnable()
    {
        submitButton.Clicked -= SelectDailyTask;
        submitButton.Clicked += SelectDailyTask;
        _dailyTasks.DailyTasksUpdated -= DailyTaskSelected;
        _dailyTasks.DailyTasksUpdated += DailyTaskSelected;
    }

    protected override void OnDisable()
    {
        submitButton.Clicked -= SelectDailyTask;
        _dailyTasks.DailyTasksUpdated -= DailyTaskSelected;
    }

    public void SelectDailyTask()
    {
        if (_dailyTasks.OfferOf(achieverToggle.IsOn ? EDailyTaskFamily.achiever : EDailyTaskFamily.gambler) is not { } task)
            return;

        _dailyTasks.SelectDailyTask(task);
        submitButton.SetLoading(true);
    }

    // A choice that could not be sent raises no update, and the button stays loading.
    public void DailyTaskSelected(bool success, string error)
    {
        if (success && _dailyTasks.SelectedTask != null && submitButton.IsLoading)
            submitButton.SetLoading(false);
    }
}
