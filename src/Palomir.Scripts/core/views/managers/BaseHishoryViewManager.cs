namespace Palomir.Scripts.UI;

/// <summary>A view manager that keeps its open views in the order they were opened.</summary>
public abstract class BaseHishoryViewManager(string commonParentFolder, string name)
    : BaseViewManager(commonParentFolder, name)
{
    private readonly List<BaseView> _history = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<BaseView> History => _history;

    public BaseView? CurrentView => _history.Count > 0 ? _history[^1] : null;
    public BaseView? PreviousView => _history.Count > 1 ? _history[^2] : null;

    /// <summary>Closes every view but the current one.</summary>
    public void CleanHistory()
    {
        Printer.Log(LogLayer.UI, $"Cleaning history for {GetType().Name}");
        while (PreviousView is { } view)
            RemoveFromHistory(view);
    }

    /// <summary>Does nothing for a view that is not open.</summary>
    public virtual void Close(BaseView view) => RemoveFromHistory(view);

    protected void AddInHistory(BaseView view)
    {
        Printer.Log(LogLayer.UI, $"Opening {view.Node.Name} for {GetType().Name}");
        _history.Add(view);
    }

    /// <summary>Destroys or parks the view. False when it was not in the history.</summary>
    protected bool RemoveFromHistory(BaseView view)
    {
        if (!_history.Contains(view))
            return false;

        Printer.Log(LogLayer.UI, $"Closing {view.Node.Name} for {GetType().Name}");
        DestroyObject(view.Node);
        _history.Remove(view);
        return true;
    }
}
