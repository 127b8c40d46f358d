/*
 * The state of the console's buttons and search becomes a yes or no for each row. ConstraintsPanel
 * gathers that state into a new ConstraintData whenever Data is read, and raises one of two
 * events, depending on whether the rows need only be tested again or must be rebuilt.
 * ConstraintsFilter then weighs an entry's type and text against that snapshot. Separately, the
 * panel refreshes its counts from LogList while it is enabled.
 */
namespace Palomir.Scripts.Tools;

/// <summary>What the console's buttons and search ask for at one moment.</summary>
public sealed record ConstraintData(
    bool LogActive, bool WarningActive, bool ErrorActive, bool CollapseActive,
    bool FilterActive, bool CaseSensitive, string Filter);

/// <summary>Decides which rows of the console show.</summary>
internal static class ConstraintsFilter
{
    /// <summary>
    /// A row that has no entry yet is hidden, and one that has must pass both the type and the text
    /// test.
    /// </summary>
    public static void Apply(ConstraintData constraints, LogItem row) =>
        row.SetActive(row.Data is { } entry && IsWanted(constraints, entry.Type) && Matches(constraints, entry.Message));

    /// <summary>
    /// Error, Assert and Exception share the error button, the same grouping as LogData.IsError.
    /// </summary>
    private static bool IsWanted(ConstraintData constraints, LogType type) => type switch
    {
        LogType.Log => constraints.LogActive,
        LogType.Warning => constraints.WarningActive,
        _ => constraints.ErrorActive,
    };

    private static bool Matches(ConstraintData constraints, string message)
    {
        if (!constraints.FilterActive)
            return true;

        // With the filter "disk", the message "Disk full" matches only while case is ignored. Both
        // sides are lowered for that, so capitals in the filter do not matter either.
        return constraints.CaseSensitive
            ? message.Contains(constraints.Filter, StringComparison.Ordinal)
            : message.ToLowerInvariant().Contains(constraints.Filter.ToLowerInvariant(), StringComparison.Ordinal);
    }
}

/// <summary>The console's filter buttons, three of which also count their kind of entry.</summary>
public sealed class ConstraintsPanel(ConstraintsPanel.Parts parts) : Component
{
    public event Action? ChangeConstractionEvent;

    public event Action? ChangeCollapseEvent;

    /// <summary>
    /// The first six arguments are all bool, so swapping two of them would still compile and
    /// quietly mix up the filters.
    /// </summary>
    public ConstraintData Data => new(
        parts.LogButton.IsActive,
        parts.WarningButton.IsActive,
        parts.ErrorButton.IsActive,
        parts.CollapseButton.IsActive,
        parts.FilterButton.IsActive,
        parts.FilterPanel.IsCaseSensitive,
        parts.FilterPanel.Text);

    private static LogList LogList => DebugTools.Model.LogList;

    protected override void OnCreated()
    {
        // Bind flips the button and stores its state before it announces, so a listener that reads
        // Data already sees the new one.
        parts.LogButton.Bind(DebugSettings.ConsoleShowLogs, on => DebugSettings.ConsoleShowLogs = on, Announce);
        parts.WarningButton.Bind(DebugSettings.ConsoleShowWarnings, on => DebugSettings.ConsoleShowWarnings = on, Announce);
        parts.ErrorButton.Bind(DebugSettings.ConsoleShowErrors, on => DebugSettings.ConsoleShowErrors = on, Announce);
        parts.CollapseButton.Bind(
            DebugSettings.ConsoleCollapseLogs, on => DebugSettings.ConsoleCollapseLogs = on, () => ChangeCollapseEvent?.Invoke());
        // The inner assignment stores the new state and also yields it to SetActive, so the search
        // panel opens or closes before the rows are filtered again.
        parts.FilterButton.Bind(isActive: false, on => parts.FilterPanel.SetActive(DebugSettings.ConsoleSearch = on), Announce);
        parts.FilterPanel.FilterChangeEvent += Announce;
    }

    protected override void OnEnable()
    {
        LogList.LogEvent += OnLogged;
        LogList.ClearEvent += ShowCounts;
        // Entries that arrived while the panel was disabled raised no handler here, so the counts
        // are caught up first.
        ShowCounts();
    }

    protected override void OnDisable()
    {
        LogList.LogEvent -= OnLogged;
        LogList.ClearEvent -= ShowCounts;
    }

    private void Announce() => ChangeConstractionEvent?.Invoke();

    private void OnLogged(LogData entry) => ShowCounts();

    private void ShowCounts()
    {
        // A button without a label is skipped. The counts come as text that is already capped: 999
        // stays "999", and 1000 becomes "999+".
        parts.LogButton.Label?.Text = LogList.LogsCount;
        parts.WarningButton.Label?.Text = LogList.WarningsCount;
        parts.ErrorButton.Label?.Text = LogList.ErrorsCount;
    }

    public sealed record Parts(
        InfoButton LogButton,
        InfoButton WarningButton,
        InfoButton ErrorButton,
        InfoButton CollapseButton,
        InfoButton FilterButton,
        FilterPanel FilterPanel);
}

/// <summary>The console's text search.</summary>
public sealed class FilterPanel(TextField inputField, Button cleanButton, InfoButton caseSensitiveToggle) : Component
{
    public event Action? FilterChangeEvent;

    public string Text => inputField.Text;

    public bool IsCaseSensitive => caseSensitiveToggle.IsActive;

    protected override void OnCreated()
    {
        inputField.ValueChanged += _ => FilterChangeEvent?.Invoke();
        caseSensitiveToggle.Bind(isActive: false, _ => FilterChangeEvent?.Invoke());
        cleanButton.Clicked += () => inputField.Text = "";
    }
}
