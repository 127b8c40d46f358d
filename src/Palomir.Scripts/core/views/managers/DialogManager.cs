/*
 * Stacks dialogs by giving each canvas a drawing order, either the dialog's own fixed one or a
 * step above the others. The inherited history says which dialogs are open. Opening and closing
 * update it first, then choose afresh which shade dims.
 */
namespace Palomir.Scripts.UI;

/// <summary>The stack of dialogs, each on a canvas of its own above the screens.</summary>
public sealed class DialogManager(string commonFolder) : BaseHishoryViewManager(commonFolder, Name)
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
        // Worked out before the dialog joins the history, so its own canvas is not counted.
        canvas.SortingOrder = dialog.FixedSortingOrder > 0 ? dialog.FixedSortingOrder : HighestRunningOrder() + DialogOrderStep;
        AddInHistory(dialog);
        DimBehindTopDialog();
        return dialog;
    }

    public override void Close(BaseView view)
    {
        base.Close(view);
        DimBehindTopDialog();
    }

    /// <summary>Lights the shade of the highest dialog that has one, and no other.</summary>
    private void DimBehindTopDialog()
    {
        // The sort keeps opening order among equals, so the later dialog dims.
        var shaded = History
            .Select(view => (
                Order: view.Node.Get<Canvas>()?.SortingOrder ?? 0,
                Shades: view.Node.GetAllInChildren<DialogShade>(includeInactive: true).ToList()))
            .Where(dialog => dialog.Shades.Count > 0)
            .OrderBy(dialog => dialog.Order)
            .ToList();
        for (int index = 0; index < shaded.Count; index++)
        {
            foreach (var shade in shaded[index].Shades)
                shade.Dims = index == shaded.Count - 1;
        }
    }

    /// <summary>
    /// With no such dialog Max yields null and 500 stands in, so the first gets 505 and the next
    /// 510. Fixed orders are left out.
    /// </summary>
    private int HighestRunningOrder() => History
        .Where(view => view is IDialog { FixedSortingOrder: <= 0 })
        .Max(view => view.Node.Get<Canvas>()?.SortingOrder) ?? BaseOrder;
}
