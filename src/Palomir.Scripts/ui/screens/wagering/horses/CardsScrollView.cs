namespace Palomir.Scripts.UI.Screens.Horses;

/// <summary>What the cells of a carousel share.</summary>
public sealed class Context
{
    /// <summary>A cell calls this with its index to be brought to the middle.</summary>
    public Action<int>? CellClicked { get; internal set; }

    public int SelectedIndex { get; internal set; } = -1;
}

/// <summary>A carousel with one selected card, which goes round at both ends. No screen has one at present.</summary>
/// <param name="cellTemplate">Builds one cell; its views are made in the scroller's content.</param>
public class CardsScrollView<T>(ScrollRectPages scroller, Func<Node> cellTemplate) : Component
{
    /// <summary>How long a step to the next or previous cell, or to a tapped one, takes.</summary>
    private const float GlideSeconds = 0.35f;

    private IReadOnlyList<T> _items = [];

    public Context Context { get; } = new();

    /// <summary>Told the index of each newly selected cell.</summary>
    public Action<int>? SelectionChanged { get; private set; }

    private ViewSpawner Cells => field ??= scroller.Content.Add(new ViewSpawner(GetCellTemplate()));

    public void Initialize()
    {
        Context.CellClicked = index => ScrollTo(index, GlideSeconds, Ease.OutCubic);
        scroller.OnPageChanged += Select;
    }

    public void UpdateData(IReadOnlyList<T> items)
    {
        Cells.Spawn(_items = items);
        scroller.RecalculateChildren();
    }

    /// <summary>Replaces any earlier callback.</summary>
    public void OnSelectionChanged(Action<int> callback) => SelectionChanged = callback;

    public void SelectNextCell() => ScrollTo(Context.SelectedIndex + 1, GlideSeconds, Ease.OutCubic);

    public void SelectPrevCell() => ScrollTo(Context.SelectedIndex - 1, GlideSeconds, Ease.OutCubic);

    /// <summary>Goes there without gliding.</summary>
    public void SelectCell(int index) => ScrollTo(index, 0, Ease.Linear);

    protected virtual Func<Node> GetCellTemplate() => cellTemplate;

    // Without cells there is no index to hand on.
    private void ScrollTo(int index, float seconds, Easing easing)
    {
        if (_items.Count == 0)
            return;
        Select(index < 0 ? _items.Count - 1 : index);
        scroller.ScrollToPosition(Context.SelectedIndex, seconds, easing);
    }

    private void Select(int index)
    {
        index = index < _items.Count ? index : 0;
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        Cells.Spawn(_items);
        SelectionChanged?.Invoke(index);
    }
}
