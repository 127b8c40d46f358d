namespace Palomir.Scripts.UI.Components;

/// <summary>Something that changes while the sheet around it covers the last stretch before it is full.</summary>
public abstract class DrawerFollower(Drawer? drawer = null) : Component
{
    private Drawer? _drawer = drawer;

    /// <summary>The length of that stretch.</summary>
    protected abstract float Stretch { get; }

    /// <param name="share">0 before the stretch, 1 when the sheet is full.</param>
    protected abstract void Follow(float share);

    protected override void OnEnable() => (_drawer ??= Node.GetInParent<Drawer>())?.MovedEvent += OnMoved;

    protected override void OnDisable() => _drawer?.MovedEvent -= OnMoved;

    private void OnMoved(float height) =>
        Follow(Stretch > 0 ? Math.Clamp(1 - (_drawer!.MaxHeight - height) / Stretch, 0, 1) : 0);
}

/// <summary>Squares off a sheet's corners as it reaches the top.</summary>
public sealed class DrawerCornerRounder(Box roundedImage, float pixelThreshold = 50) : DrawerFollower
{
    private readonly float _roundedMax = roundedImage.Radius.TopLeft;

    protected override float Stretch => pixelThreshold;

    protected override void Follow(float share) => roundedImage.Radius = Corners.Top(_roundedMax * (1 - share));
}

/// <summary>Shrinks a sheet's handle or icon to nothing as the sheet reaches the top.</summary>
public sealed class DrawerIconResizer(LayoutElement layoutElement) : DrawerFollower
{
    protected override float Stretch { get; } = layoutElement.PreferredHeight;

    protected override void Follow(float share) =>
        layoutElement.MinHeight = layoutElement.PreferredHeight = Stretch * (1 - share);
}
