using Palomir.Scripts.Tools;

namespace Palomir.Scripts.Templates;

/// <summary>The debug overlay: its window with four tabs, and the badge that counts errors.</summary>
internal static class OverlayTemplates
{
    public static BugIndicator BugIndicator()
    {
        var count = Kit.PillText().OnDark();
        var badge = Row(4, Kit.Icon(IconKind.Bug, 18, Theme.TextOnDark), count).Padded(10, 0).High(Theme.TouchSize)
            .Filled(Theme.Urgent, new Corners(Theme.FieldRadius, 0, 0, Theme.FieldRadius))
            .Pin(Align.End, Align.Center).Tappable();
        return new Node(nameof(BugIndicator)).Containing(badge.Inactive()).Add(new BugIndicator(badge, count));
    }

    public static DebugTabs DebugTabs()
    {
        BaseDebugTab[] tabs =
            [Console().Named("Console"), Actions().Named("Actions"), Device().Named("Device"), Statistics().Named("Statistics")];
        Button next = BarButton(IconKind.ChevronRight).Named("NextTab"), close = BarButton(IconKind.Close).Named("Close");
        var maximize = Switch(IconKind.ArrowExpandVertical).Named("Maximize");
        var title = Kit.Section().OnDark().OneLine();
        var content = Column(
                Row(title.Grow(), next, maximize, close).Padded(new Insets(Theme.Gutter, 4, 0, 0)).High(48).Filled(Theme.Navy),
                Stack([.. tabs.Select(tab => tab.Inactive())]).Grow())
            .Filled(DebugColors.EvenRow).Clipped().Dock(Edge.Top, 0);
        return new Node(nameof(DebugTabs)).Containing(content)
            .Add(new DebugTabs(content, close, next, maximize, new TabsChanger(title, tabs)));
    }

    private static ConsoleTab Console()
    {
        var parts = new ConstraintsPanel.Parts(
            Counter(IconKind.Information, DebugColors.Info).Named("Logs"),
            Counter(IconKind.Alert, DebugColors.Warning).Named("Warnings"),
            Counter(IconKind.AlertOctagon, DebugColors.Error).Named("Errors"),
            Switch(IconKind.ArrowCollapseVertical).Named("Collapse"),
            Switch(IconKind.Magnify).Named("Search"),
            Search().Inactive());
        var record = Switch(IconKind.RecordCircleOutline).Named("Record");
        var clear = BarButton(IconKind.DeleteOutline).Named("Clear");
        var panel = Column(
                Row(parts.LogButton, parts.WarningButton, parts.ErrorButton,
                        parts.CollapseButton, parts.FilterButton, record, clear)
                    .Padded(4, 0),
                parts.FilterPanel)
            .Filled(Theme.NavyRaised).Add(new ConstraintsPanel(parts));
        return Column(panel, Table(out var rows)).Add(new ConsoleTab(new(rows, LogRow), panel, record, clear));
    }

    private static FilterPanel Search()
    {
        var field = Kit.Field(null, trailing: _ => Gap(0));
        var matchCase = Switch(IconKind.FormatLetterCase).Named("MatchCase");
        var clean = BarButton(IconKind.BackspaceOutline).Named("Clean");
        return Row(field.Grow(), Gap(4), matchCase, clean).Padded(new Insets(12, 4, 0, 8))
            .Add(new FilterPanel(field.InputField, clean, matchCase));
    }

    private static LogItem LogRow()
    {
        Label message = Kit.Secondary().Lines(2).Plain(), trace = Kit.Caption().OnDark().Lines(0).Plain().Inactive();
        Label count = Kit.PillText().Tinted(Theme.MutedOnDark);
        Node log = Kit.Icon(IconKind.Information, 16, Theme.MutedOnDark);
        Node warning = Kit.Icon(IconKind.Alert, 16, DebugColors.Warning);
        Node error = Kit.Icon(IconKind.AlertOctagon, 16, DebugColors.Error);
        var row = TableRow(out var background, Column(6, Row(10, log, warning, error, message.Grow(), count), trace).Grow());
        return row.Add(new LogItem(background, new(message, trace, count, log, warning, error, row.Tappable())));
    }

    private static ActionsTab Actions()
    {
        var placeholder = Center(Kit.Body().Muted().OnDark().Saying("No actions have been registered.")).Padded(Theme.Gutter, 40);
        return Column(placeholder, Table(out var rows)).Add(new ActionsTab(new(rows, ActionRow), placeholder));
    }

    private static ActionItem ActionRow()
    {
        var title = Kit.Body().Medium().Lines(2).Plain();
        var row = TableRow(out var background, title.Grow(), Kit.Icon(IconKind.Play, 20, Theme.MutedOnDark));
        return row.Add(new ActionItem(background, title, row.Tappable()));
    }

    private static DeviceInfoTab Device() => Column(Table(out var rows)).Add(new DeviceInfoTab(new(rows, InfoRow)));

    private static InfoItem InfoRow()
    {
        Label title = Kit.Secondary().OnDark().Plain(), value = Kit.Body().OnDark().Plain();
        return TableRow(out var background, Column(2, title, value).Grow()).Add(new InfoItem(background, title, value));
    }

    private static StatisticTab Statistics()
    {
        var collect = Kit.DarkButton("");
        collect.Caption.UsedKey = null;
        collect.Caption.Label.Saying("Collect garbage");
        var table = Table(out var rows);
        rows.Containing(
            Statistic("Frames a second", (background, value) => new FpsStatistic(background, value)),
            Statistic("Memory", (background, value) => new MemoryStatistic(background, value)),
            Statistic("Textures", (background, value) => new TexturesStatistic(background, value)),
            Column(collect).Padded(Theme.Gutter));
        return Column(table).Add(new StatisticTab(collect));
    }

    private static Node Statistic(string name, Func<Box, Label, StatisticItem> item) =>
        TableRow(out var background, Kit.Body().Muted().OnDark().Saying(name).Grow(), Kit.Title().OnDark().Out(out var value))
            .With(item(background, value));

    private static ScrollView Table(out Node rows) => ScrollView.Around(new ScrollView(rows = Column())).Grow();

    private static Node TableRow(out Box background, params ReadOnlySpan<IElement?> content) =>
        Row(12, content).Padded(Theme.Gutter, 8).AtLeast(height: Theme.TouchSize).With(background = new Box(DebugColors.EvenRow));

    private static Button BarButton(IconKind icon) => Kit.IconButton(icon, Theme.TextOnDark);

    private static InfoButton Switch(IconKind kind) => Center(Kit.Icon(kind).Out(out var icon)).Sized(Theme.TouchSize)
        .Add(new InfoButton(icon, label: null, DebugColors.Good, Theme.TextOnDark));

    private static InfoButton Counter(IconKind kind, Color color) =>
        Row(4, Kit.Icon(kind, 18).Out(out var icon), Kit.PillText().Out(out var count))
            .Aligned(x: Align.Center).High(Theme.TouchSize).Share().Add(new InfoButton(icon, count, color, Theme.Muted));
}
