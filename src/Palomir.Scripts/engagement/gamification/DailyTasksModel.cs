using System.Globalization;

namespace Palomir.Scripts.Model.Gamification;

/// <summary>Where the day's cycle stands. It travels as its name, in exactly this case.</summary>
public enum EDailyTaskStatus
{
    locked,
    toChose,
    chosen,
    notReceived,
    completed,
}

/// <param name="Time">When the day's tasks were issued.</param>
/// <param name="RequiredLevelStatus">Not read.</param>
/// <param name="RequiredLevel">Not read.</param>
[CamelCaseJson]
public sealed record AccountDailyTasksModel(
    string? Time,
    string? Status,
    DailyTasksListModel? Tasks,
    DailyTaskWebModel? Task = null,
    float CompletedPercent = 0,
    string? RequiredLevelStatus = null,
    int RequiredLevel = 0);

public sealed record DailyTasksListModel(DailyTaskWebModel? Achiever, DailyTaskWebModel? Gambler);

/// <summary>The day's two tasks, the user's choice between them, and the progress on it.</summary>
public sealed class DailyTasksModel(GamificationModel owner)
{
    /// <summary>Raised after every change, always with true and the empty text.</summary>
    public event Action<bool, string>? DailyTasksUpdated;

    public EDailyTaskStatus Status { get; private set; }

    /// <summary>
    /// When the current tasks were issued, in local time; the next come a day later. The smallest date if unknown.
    /// </summary>
    public DateTime ExpiryTime { get; private set; }

    /// <summary>Null for a completed task too, when it was chosen in an earlier run.</summary>
    public DailyTaskItemModel? SelectedTask { get; private set; }

    /// <summary>The tasks on offer, the achiever's first. Empty once one is chosen.</summary>
    public IReadOnlyList<DailyTaskItemModel> Tasks { get; private set; } = [];

    /// <summary>From 0 to 1.</summary>
    public float CompletePercent { get; private set; }

    public void Initialize()
    {
        App.Services.WebSocket.MessageReceived += OnMessage;
        App.Model.AuthToken.AccountChangedEvent += Reset;
    }

    public void GetDailyTasks() => owner.Reload();

    public DailyTaskItemModel? OfferOf(EDailyTaskFamily family) => Tasks.FirstOrDefault(task => task.Family == family);

    /// <summary>Tells the server the choice. While the socket is down the message waits for it.</summary>
    public void SelectDailyTask(DailyTaskItemModel task) => App.Services.WebSocket.SendMessage(
        task.Family == EDailyTaskFamily.achiever ? "ChooseAchieverDailyTask" : "ChooseGamblerDailyTask", OnSelected);

    /// <summary>The socket's word on whether the choice went out. The reload's answer brings the chosen task.</summary>
    public void OnSelected(bool success)
    {
        if (success)
            GetDailyTasks();
    }

    public void ParseDailyTasks(AccountDailyTasksModel? dailyTasks)
    {
        if (dailyTasks is null)
            return;

        FromWebModel(dailyTasks);
        DailyTasksUpdated?.Invoke(true, "");
    }

    private void FromWebModel(AccountDailyTasksModel dailyTasks)
    {
        Status = WireText.ToEnum<EDailyTaskStatus>(dailyTasks.Status) ?? EDailyTaskStatus.locked;
        CompletePercent = dailyTasks.CompletedPercent / 100;
        Tasks = [];
        if (Status is EDailyTaskStatus.locked or EDailyTaskStatus.notReceived)
            return;

        // A time with a zone becomes local time; one without a zone counts as local time.
        ExpiryTime = DateTime.TryParse(dailyTasks.Time, CultureInfo.CurrentCulture, out var issued) ? issued : DateTime.MinValue;
        if (Status == EDailyTaskStatus.toChose)
        {
            SelectedTask = null;
            Tasks = [.. ToItems(dailyTasks.Tasks?.Achiever, dailyTasks.Tasks?.Gambler)];
        }
        else if (Status == EDailyTaskStatus.chosen)
        {
            SelectedTask = ToItems(dailyTasks.Task).FirstOrDefault();
        }
    }

    public void OnMessage(string type, string item)
    {
        if (type == "dailyTasksToChoose")
            ParseActiveDailyTasks(item);
        else if (type == "completedDailyTask")
            ParseCompletedDailyTask(item);
    }

    // The item has no time of its own: the tasks count as issued now, stamped with the date and zone so that the
    // moment reads back as it is wherever the device is.
    private void ParseActiveDailyTasks(string item)
    {
        if (DailyTasksSocketModel.ReadBody(item) is { Achiever.Type: not null } offer)
            ParseDailyTasks(new(App.Services.AppManagement.Now.ToString("O"), nameof(EDailyTaskStatus.toChose), offer));
    }

    private void ParseCompletedDailyTask(string item)
    {
        if (DailyTaskCompleteModel.ReadBody(item) is not { } task)
            return;

        owner.Announce(new DailyTaskItemModel(task));
        GetDailyTasks();
    }

    // Another account's tasks would otherwise show as this one's, and a locked answer would keep its chosen task.
    private void Reset()
    {
        Status = EDailyTaskStatus.locked;
        ExpiryTime = DateTime.MinValue;
        SelectedTask = null;
        Tasks = [];
        CompletePercent = 0;
    }

    // A task object that the answer lacks is left out.
    private static IEnumerable<DailyTaskItemModel> ToItems(params DailyTaskWebModel?[] tasks) =>
        tasks.OfType<DailyTaskWebModel>().Select(task => new DailyTaskItemModel(task));
}
