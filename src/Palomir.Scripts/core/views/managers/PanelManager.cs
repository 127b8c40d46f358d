/*
 * Opens panels and keeps them in the inherited history, starting with the top bar, which the
 * constructor opens once the base has made the container.
 */
using Palomir.Scripts.UI.Panels;

namespace Palomir.Scripts.UI;

/// <summary>The panels that stay while screens come and go.</summary>
public sealed class PanelManager : BaseHishoryViewManager
{
    internal const string Name = "Panels";

    public PanelManager(string commonFolder) : base(commonFolder, Name) => TopBar = Open<TopBarPanel>();

    public TopBarPanel TopBar { get; }

    public T Open<T>(string? variantName = null) where T : BaseView, IPanel
    {
        var panel = CreateView<T>(variantName);
        panel.Show();

        // An order of 0 or less leaves overriding off, so the canvas sorts with its parent.
        var canvas = panel.Node.GetOrAdd<Canvas>();
        (canvas.SortingOrder, canvas.OverrideSorting) = (panel.SortingOrder, panel.SortingOrder > 0);
        AddInHistory(panel);
        return panel;
    }
}
