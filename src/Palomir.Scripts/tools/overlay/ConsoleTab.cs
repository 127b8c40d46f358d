/*
 * Rows come from DebugTools.Model.LogList in two ways: CreateItems replays the stored entries, and
 * OnLogged appends a row as an entry arrives while the tab is enabled. Both fill a LogItem first
 * and then hand it to ConstraintsFilter, which only switches the row on or off. A changed filter
 * therefore just re-tests the existing rows, while a changed collapse setting rebuilds them from
 * the other list. A LogItem follows its entry's count by event, so a collapsed row keeps up
 * without a rebuild.
 */
namespace Palomir.Scripts.Tools;

/// <summary>The recorded log. Showing it starts the recording; closing its window then ends it and empties the log.</summary>
public sealed class ConsoleTab(
    DebugItemsCreator<LogItem> creator, ConstraintsPanel constraintsPanel, InfoButton recordButton, Button clearButton)
    : BaseCreatorTab<LogItem>(creator)
{
    /// <summary>
    /// Looked up at each use, because DebugTools can replace its whole model, and a stored list
    /// would then be the old one.
    /// </summary>
    private static LogList LogList => DebugTools.Model.LogList;

    protected override void OnCreated()
    {
        // Bind calls its store only on a tap, so the starting state has to be set here as well.
        DebugTools.Model.IsActiveLogger = true;
        recordButton.Bind(isActive: true, on => DebugTools.Model.IsActiveLogger = on);
        clearButton.Clicked += LogList.Clear;
        constraintsPanel.ChangeCollapseEvent += Rebuild;
        constraintsPanel.ChangeConstractionEvent += ApplyConstraints;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LogList.LogEvent += OnLogged;
        LogList.ClearEvent += Rebuild;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LogList.LogEvent -= OnLogged;
        LogList.ClearEvent -= Rebuild;
    }

    protected override void OnDestroy()
    {
        DebugTools.Model.IsActiveLogger = false;
        // Clearing also raises ClearEvent, on which an enabled LogHandler drops what it has queued
        // but not yet added.
        LogList.Clear();
    }

    protected override void CreateItems()
    {
        var constraints = constraintsPanel.Data;
        foreach (var entry in constraints.CollapseActive ? LogList.CollapsedLogs : LogList.Logs)
            AddRow(entry, constraints);
    }

    private void OnLogged(LogData entry)
    {
        // Only the first of a group of equal entries is given a count.
        var constraints = constraintsPanel.Data;
        // LogList.Add settles the counts before it raises LogEvent. A second equal entry thus
        // arrives with Count 0 and gets no row, while the first one's row goes from 1 to 2 by
        // itself.
        if (constraints.CollapseActive && entry.Count == 0)
            return;

        AddRow(entry, constraints);
        Paint();
    }

    private void AddRow(LogData entry, ConstraintData constraints)
    {
        var row = ItemsCreator.Create();
        row.Show(entry, constraints.CollapseActive);
        ConstraintsFilter.Apply(constraints, row);
    }

    private void ApplyConstraints()
    {
        var constraints = constraintsPanel.Data;
        foreach (var row in ItemsCreator.List)
            ConstraintsFilter.Apply(constraints, row);
        Paint();
    }
}

/// <summary>One entry of the console, which folds out to show where and when it was logged.</summary>
public sealed class LogItem(Box background, LogItem.Parts parts) : TableItem(background)
{
    /// <summary>A logged answer can run to megabytes, which no label should have to lay out.</summary>
    private const int LongestShown = 2000;

    private readonly int _foldedLines = parts.MessageText.MaxLines;

    public LogData? Data { get; private set; }

    public void Show(LogData entry, bool showsCount)
    {
        // The handler moves along with the entry, or a row shown again would still react to its
        // former entry.
        Data?.ChangeCountEvent -= ShowCount;
        Data = entry;
        entry.ChangeCountEvent += ShowCount;

        // The cut comes before Strip, so that also works on at most 2000 characters; a message of
        // 300 is taken whole. The search still looks through the full entry.Message.
        var message = Markup.Strip(entry.Message[..Math.Min(entry.Message.Length, LongestShown)]);
        parts.MessageText.Text = entry.IsError ? $"[{entry.Type}] {message}" : message;
        parts.MessageText.Color = DebugColors.Of(entry.Type);
        parts.LogIcon.SetActive(entry.Type == LogType.Log);
        parts.WarningIcon.SetActive(entry.Type == LogType.Warning);
        parts.ErrorIcon.SetActive(entry.IsError);
        parts.CountText.SetActive(showsCount);
        ShowCount();
    }

    protected override void OnCreated() => parts.MoreButton.Clicked += () => Unfold(!parts.TraceText.Node.ActiveSelf);

    protected override void OnDisable() => Unfold(false);

    /// <summary>
    /// The entry can outlive the row in LogList, and its event would keep the destroyed row
    /// referenced.
    /// </summary>
    protected override void OnDestroy() => Data?.ChangeCountEvent -= ShowCount;

    private void ShowCount() => parts.CountText.Text = $"{Data?.Count}";

    private void Unfold(bool isOpen)
    {
        parts.TraceText.Text = isOpen ? $"{Data?.StackTrace}\n[{Data?.Time}]" : "";
        parts.TraceText.SetActive(isOpen);
        parts.MessageText.MaxLines = isOpen ? 0 : _foldedLines;
    }

    public sealed record Parts(
        Label MessageText, Label TraceText, Label CountText, Node LogIcon, Node WarningIcon, Node ErrorIcon, Button MoreButton);
}
