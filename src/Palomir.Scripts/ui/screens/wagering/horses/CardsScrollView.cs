namespace Palomir.Scripts.UI.Screens.Horses;

/// <summary>What the cells of a carousel share.</summary>
public sealed class Context
{
    /// <summary>A cell calls this with its index to be brought to the middle.</summary>
    public Action<int>? CellClicked { get; internal set; }

    public int SelectedIndex { get; internal set; } = -1;
}

/// <summary>A carousel with one selected card, which goes round at both ends. No screen has one at present.</summary>
/// <param name="cells">Fills the scroller's content.</param>
public class CardsScrollView<T>(ScrollRectPages scroller, ViewSpawner cells) : Component
{
    private IReadOnlyList<T> _items = [];
    private Action<int>? _selectionChanged;

    public Context Context { get; } = new();

    public void Initialize()
    {
        Context.CellClicked = ScrollTo;
        scroller.OnPageChanged += Select;
    }

    public void UpdateData(IReadOnlyList<T> items)
    {
        cells.Spawn(_items = items);
        scroller.RecalculateChildren();
    }

    /// <summary>Replaces any earlier callback.</summary>
    public void OnSelectionChanged(Action<int> callback) => _selectionChanged = callback;

    public void SelectNextCell() => ScrollTo(Context.SelectedIndex + 1);

    public void SelectPrevCell() => ScrollTo(Context.SelectedIndex - 1);

    /// <summary>Goes there without gliding.</summary>
    public void SelectCell(int index)
    {
        ScrollTo(index);
        scroller.FinishTurn();
    }

    private void ScrollTo(int index)
    {
        if (_items.Count == 0)
            return;
        Select(index < 0 ? _items.Count - 1 : index);
        scroller.Page = Context.SelectedIndex;
    }

    private void Select(int index)
    {
        index = index < _items.Count ? index : 0;
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        cells.Spawn(_items);
        _selectionChanged?.Invoke(index);
    }
}
