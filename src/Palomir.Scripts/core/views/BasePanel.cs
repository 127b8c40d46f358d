namespace Palomir.Scripts.UI;

/// <summary>A view that stays while screens come and go.</summary>
public interface IPanel
{
    /// <summary>When above 0, the panel's place in the drawing order; otherwise it lies between screens and dialogs.</summary>
    int SortingOrder { get; }

    void Close();
}

/// <inheritdoc cref="IPanel"/>
public abstract class BasePanel : BaseView, IPanel
{
    public virtual int SortingOrder => 0;

    public void Close() => UIManager.ClosePanel(this);
}

/// <summary>A panel bound to one object.</summary>
public abstract class BaseDataContextPanel<T> : BaseDataContextView<T>, IPanel
{
    public int SortingOrder { get; set; }

    public void Close() => UIManager.ClosePanel(this);
}
