namespace Palomir.Scripts.UI.Components;

/// <summary>Holds the row in a sideways scroll view to the view's width, until its items can be squeezed no further.</summary>
public sealed class SqueezedRow(ScrollView scroll) : Component
{
    protected override void OnEnable() => OnLateUpdate();

    protected override void OnResize() => OnLateUpdate();

    protected override void OnLateUpdate() =>
        scroll.Content.Wide(Math.Max(Node.Width, scroll.Content.Get<LayoutGroup>()!.Measure(Axis.Horizontal).Min));
}
