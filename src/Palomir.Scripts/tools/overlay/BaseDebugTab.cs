namespace Palomir.Scripts.Tools;

/// <summary>A row of a tab.</summary>
public abstract class TableItem(Box background) : Component
{
    public Box Background => background;
}

/// <summary>A page of the overlay. Its node's name is its title.</summary>
public abstract class BaseDebugTab : Component
{
    protected abstract IEnumerable<TableItem> Items { get; }

    /// <summary>Stripes the rows that are showing.</summary>
    protected void Paint()
    {
        foreach (var (index, row) in Items.Where(row => row.Node.ActiveSelf).Index())
            row.Background.Color = index % 2 == 0 ? DebugColors.EvenRow : DebugColors.OddRow;
    }
}

/// <summary>A tab that makes its rows whenever it becomes active, and gives them back when it is left.</summary>
public abstract class BaseCreatorTab<TItem>(DebugItemsCreator<TItem> creator) : BaseDebugTab where TItem : TableItem
{
    protected DebugItemsCreator<TItem> ItemsCreator => creator;

    protected override IEnumerable<TableItem> Items => creator.List;

    protected abstract void CreateItems();

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable() => creator.Clear();

    protected void Rebuild()
    {
        creator.Clear();
        CreateItems();
        Paint();
    }
}

/// <summary>Hands out the rows of a container in order. Spare ones wait, hidden, at its end.</summary>
public sealed class DebugItemsCreator<TItem>(Node container, Func<TItem> template) where TItem : TableItem
{
    private readonly List<TItem> _rows = [];
    private int _handedOut;

    public IEnumerable<TItem> List => _rows.Take(_handedOut);

    public TItem Create()
    {
        if (_handedOut == _rows.Count)
        {
            _rows.Add(template().Named($"Item [{_handedOut}]"));
            container.Containing(_rows[^1]);
        }

        var row = _rows[_handedOut++];
        row.SetActive(true);
        return row;
    }

    public void Clear()
    {
        foreach (var row in List)
            row.SetActive(false);
        _handedOut = 0;
    }
}
