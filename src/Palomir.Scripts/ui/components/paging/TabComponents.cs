/*
 * Links tabs to a pager in both directions. A click goes through the proxy to the pager's page;
 * the pager's position and page events come back to the proxy, which raises them as a selection
 * value. Effects subscribe to the proxy on creation and restyle the tab from each value: one
 * blends colours all the way, the other switches font weight only at the ends.
 */
namespace Palomir.Scripts.UI.Components;

/// <summary>Ties a tab to one page. Its value is 1 on that page and falls to 0 a page away.</summary>
public sealed class ScrollRectPageProxyComponent(ScrollRectPages pages, int pageToOpen) : Component
{
    public event Action<float>? OnScrollPageSelectionValueChanged;

    public float SelectionValue { get; private set; }

    public void OpenPage() => pages.Page = pageToOpen;

    protected override void OnCreated()
    {
        pages.PositionChanged += FollowPosition;
        // A starting page equal to the current one raises no page change, so this event still
        // brings the tab its first value.
        pages.Parameters.StartEvent += FollowPosition;
        pages.OnPageChanged += FollowPage;
        FollowPage(pages.Page);
    }

    protected override void OnEnable() => SelectionValue = pages.Page == pageToOpen ? 1 : 0;

    /// <summary>
    /// Sends a whole 1 or 0 and leaves SelectionValue as it was.
    /// </summary>
    private void FollowPage(int page) => OnScrollPageSelectionValueChanged?.Invoke(page == pageToOpen ? 1 : 0);

    private void FollowPosition()
    {
        int lastPage = pages.PageCount - 1;
        float distance = Math.Abs((float)pageToOpen / lastPage - pages.NormalizedPosition);
        // With five pages a page spans 0.25: for page 2, position 0.5625 is 0.0625 away and gives
        // 0.75, while 0.8 is 0.3 away and gives 0.
        SelectionValue = distance > 1f / lastPage ? 0 : 1 - distance * lastPage;
        OnScrollPageSelectionValueChanged?.Invoke(SelectionValue);
    }
}

public sealed class ScrollRectPageNavigationButtonOnClickComponent(ScrollRectPageProxyComponent pageProxy, Button button)
    : Component
{
    protected override void OnCreated() => button.Clicked += pageProxy.OpenPage;
}

/// <summary>A look of a tab that follows how near its page is.</summary>
public abstract class BaseTabButtonEffect(ScrollRectPageProxyComponent pageProxy) : Component
{
    protected ScrollRectPageProxyComponent PageProxy => pageProxy;

    protected override void OnCreated() => pageProxy.OnScrollPageSelectionValueChanged += selection =>
    {
        SelectionPercentChanged(selection);
        // Exact comparison: a value between the ends, such as 0.75, reaches only
        // SelectionPercentChanged.
        if (selection == 1)
            OnSelected();
        else if (selection == 0)
            OnDeselected();
    };

    protected virtual void SelectionPercentChanged(float selectionPercent)
    {
    }

    protected virtual void OnSelected()
    {
    }

    protected virtual void OnDeselected()
    {
    }
}

/// <summary>Fades a tab's marker in, and blends the colour of its caption and icon.</summary>
public sealed class ScrollRectPageNavigationButtonStyleComponent(ScrollRectPageProxyComponent pageProxy, Graphic selectedImage)
    : BaseTabButtonEffect(pageProxy)
{
    public Graphic? DescriptionText { get; init; }

    public Graphic? DescriptionImage { get; init; }

    public Color ActiveTextColor { get; init; }

    public Color InactiveTextColor { get; init; }

    /// <summary>Leaves the caption's colour alone.</summary>
    public bool IsHorseScratched { get; set; }

    protected override void SelectionPercentChanged(float selectionPercent)
    {
        var color = Color.Lerp(InactiveTextColor, ActiveTextColor, selectionPercent);
        // The marker stays active even when unselected; its alpha alone hides it.
        selectedImage.SetActive(true);
        selectedImage.Color = selectedImage.Color.WithAlpha(selectionPercent);
        DescriptionImage?.Color = color;
        if (!IsHorseScratched)
            DescriptionText?.Color = color;
    }
}

public sealed class FontWeightTabButtonEffect(ScrollRectPageProxyComponent pageProxy, Label text) : BaseTabButtonEffect(pageProxy)
{
    public FontWeight SelectedFontWeight { get; init; } = FontWeight.Medium;

    public FontWeight DeselectedFontWeight { get; init; } = FontWeight.Regular;

    /// <summary>
    /// Between the ends the label keeps its last weight.
    /// </summary>
    protected override void OnSelected() => text.Weight = SelectedFontWeight;

    protected override void OnDeselected() => text.Weight = DeselectedFontWeight;
}
