namespace Palomir.Scripts.UI;

/// <summary>The stack of dialogs, each on a canvas of its own above the screens.</summary>
public sealed class DialogManager() : BaseHishoryViewManager(Name)
{
    public const int DialogOrderStep = 5;

    internal const string Name = "Dialogs";

    private const int BaseOrder = 500;

    public T Open<T>(string? variantName = null) where T : BaseView, IDialog
    {
        var dialog = CreateView<T>(variantName);
        dialog.Show();

        var canvas = dialog.Fill().Node.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = dialog.FixedSortingOrder > 0 ? dialog.FixedSortingOrder : HighestRunningOrder() + DialogOrderStep;
        AddInHistory(dialog);
        return dialog;
    }

    private int HighestRunningOrder() => History
        .Where(view => view is IDialog { FixedSortingOrder: <= 0 })
        .Max(view => view.Node.Get<Canvas>()?.SortingOrder) ?? BaseOrder;
}
