namespace Palomir.Scripts.Tools;

/// <summary>A canvas apart from the app's, above every dialog, that keeps its scale when the display is turned.</summary>
internal sealed class ToolCanvas(CanvasScaler scaler) : Component
{
    public const int ConsoleOrder = 20_000;
    public const int OverlayOrder = ConsoleOrder + 1;

    public static Node Create(string name, int sortingOrder)
    {
        var scaler = new CanvasScaler();
        scaler.ReferenceResolution = new Vector2(scaler.ReferenceResolution.X);
        return new Node(name)
            .With(new Canvas { OverrideSorting = true, SortingOrder = sortingOrder }, scaler, new ToolCanvas(scaler));
    }

    protected override void OnResize() => FitShortSide();

    protected override void OnCreated() => FitShortSide();

    private void FitShortSide() => scaler.MatchWidthOrHeight = Host.Current.Display.Orientation == Orientation.Portrait ? 0 : 1;
}
