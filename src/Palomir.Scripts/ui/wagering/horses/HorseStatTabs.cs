namespace Palomir.Scripts.UI.Wagering;

/// <summary>A look of a statistics tab that follows both its page and the runner on the enclosing card.</summary>
public abstract class BaseHorseTabEffect(ScrollRectPageProxyComponent pageProxy) : BaseTabButtonEffect(pageProxy)
{
    private static readonly Color ScratchedColor = Color.Hex(0xC9D4DF);

    protected IHorseColorView? ToneView { get; private set; }

    /// <summary>The colour of the tab's shapes; null while there is no runner.</summary>
    protected Color? ShapeColor => ToneView is HorseCard { SelectedHorse: { } horse }
        ? horse.IsHorseScratched ? ScratchedColor : Color.White
        : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        ToneView = Node.GetInParent<IHorseColorView>();
        ToneView?.InitializedEvent += () => SelectionPercentChanged(PageProxy.SelectionValue);
    }
}

/// <summary>A tab that lies on the runner's saddle-cloth colour, and turns light when chosen.</summary>
public sealed class HorseStatsNavigationButtonStyleComponent(
    ScrollRectPageProxyComponent pageProxy, Graphic selectedImage, params Graphic[] descriptions) : BaseHorseTabEffect(pageProxy)
{
    protected override void SelectionPercentChanged(float selectionPercent)
    {
        selectedImage.SetActive(true);
        selectedImage.Color = (ShapeColor ?? selectedImage.Color).WithAlpha(selectionPercent);
        if (ToneView?.HorseColor is not { } colors)
            return;
        foreach (var description in descriptions)
            description.Color = Color.Lerp(colors.RegularTextColor, colors.LightTextColor, selectionPercent);
    }
}

/// <summary>Keeps the border around the tabs in the colour of the chosen one.</summary>
public sealed class HorseStatsNavigationTabsBorderStyleComponent(
    ScrollRectPageProxyComponent pageProxy, params Graphic[] borderImages) : BaseHorseTabEffect(pageProxy)
{
    protected override void SelectionPercentChanged(float selectionPercent)
    {
        var color = ShapeColor ?? borderImages[0].Color;
        foreach (var border in borderImages)
            border.Color = color;
    }
}

/// <summary>Tells plain tabs that their runner is scratched, so that their captions stop lighting up.</summary>
public sealed class HorseStatTabPassScratchedComponent(IReadOnlyList<ScrollRectPageNavigationButtonStyleComponent> tabsToPass)
    : BaseHorseDataComponent
{
    protected override void InitializeData()
    {
        foreach (var tab in tabsToPass)
            tab.IsHorseScratched = CurrentHorse?.IsHorseScratched ?? tab.IsHorseScratched;
    }
}

/// <summary>Holds content that differs by breed. It is built when the first runner of that breed is shown.</summary>
public sealed class HorseBreedContentComponent(Func<ERaceBreed, Node> template) : BaseHorseDataComponent
{
    private ERaceBreed? _breed;
    private Node? _content;

    protected override void InitializeData()
    {
        if (CurrentHorse is not { } horse || !Replace(ref _breed, horse.Breed))
            return;
        _content?.DestroyNow();
        Node.Containing(_content = template(horse.Breed));
    }
}
