namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Has the bet's drawer recompute its heights once its content has changed size, as when a hint comes or goes, so that
/// a sheet that fits its content keeps the place-bet button in view.
/// </summary>
public sealed class BetDrawerHeightFollower(Drawer drawer) : Component
{
    private float _contentHeight = -1;

    protected override void OnLateUpdate()
    {
        if (drawer.Mode != DrawerMode.FitContent || !drawer.IsActiveAndEnabled)
            return;

        float preferred = Math.Min(drawer.Sheet.Measure(Axis.Vertical).Preferred, drawer.Node.Height);
        if (Replace(ref _contentHeight, preferred) && preferred != drawer.HalfExpandedHeight)
            drawer.RecalculateHeights();
    }
}
