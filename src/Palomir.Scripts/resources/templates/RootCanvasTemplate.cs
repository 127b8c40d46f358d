namespace Palomir.Scripts.Templates;

/// <summary>
/// The canvas that every view lives in: 375 units wide in portrait, with a child that keeps to the safe area.
/// </summary>
internal static class RootCanvasTemplate
{
    public static void Register(TemplateCatalog catalog) => catalog.Add(UIRoot.CANVAS_PREFAB, RootCanvas);

    private static Node RootCanvas()
    {
        var safeArea = new Node("SafeArea");
        var canvas = new Node().With(new Canvas(), new CanvasScaler(), new CanvasGroup(), new SetCanvasBounds(safeArea));
        return canvas.Containing(safeArea, KeyboardTitle(canvas));
    }

    private static Node KeyboardTitle(Node canvas)
    {
        var strip = Column(Kit.Secondary().OneLine().Out(out var title)).Padded(Theme.Gutter, 8).Filled(Theme.Track);
        return new Node().Containing(strip.Dock(Edge.Bottom).Inactive()).With(new InputTitlePanel(strip, title, canvas));
    }
}
