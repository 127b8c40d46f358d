namespace Palomir.Scripts.UI.Components;

/// <summary>A section that its button opens and closes. The arrow is upside down while it is open.</summary>
public sealed class AccordionComponent(Button button, Node hiddenComponent, Node arrow, bool expanded = false) : Component
{
    /// <summary>The part shown only while the section is open.</summary>
    public Node HiddenComponent => hiddenComponent;

    public Node Arrow => arrow;

    /// <summary>Raised with <see cref="Collapsed"/> before the first frame and at each tap.</summary>
    public event Action<bool>? StateChanged;

    public bool Collapsed { get; private set; } = !expanded;

    protected override void OnCreated() => button.Clicked += () => Show(!Collapsed);

    protected override void OnFirstFrame() => Show(Collapsed);

    private void Show(bool collapsed)
    {
        Collapsed = collapsed;
        arrow.Scale = new Vector2(1, collapsed ? 1 : -1);
        hiddenComponent.SetActive(!collapsed);
        // The lists around the section take its new height before anyone hears of it.
        Scene.UpdateLayout();
        StateChanged?.Invoke(collapsed);
    }
}
