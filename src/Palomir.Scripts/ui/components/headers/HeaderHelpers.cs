namespace Palomir.Scripts.UI.Components;

/// <summary>Scales a header down to a collapsed height, keeping its visible width, as a sheet rises over it.</summary>
public sealed class TopHeaderResizer(Drawer drawer, float targetCollapsedHeight) : DrawerFollower(drawer)
{
    private Vector2 _defaultSize;
    private float _defaultScale = 1;

    protected override float Stretch => _defaultSize.Y;

    protected override void OnFirstFrame() => (_defaultSize, _defaultScale) = (Node.Size, Node.Scale.X);

    protected override void Follow(float share)
    {
        if (Stretch <= 0)
            return;

        float scale = float.Lerp(_defaultScale, targetCollapsedHeight / Stretch, share);
        (Node.Scale, Node.Width) = (new Vector2(scale), _defaultSize.X / scale);
    }
}

/// <summary>Makes the system's status bar follow a graphic's colour.</summary>
public sealed class CustomStatusBarColor(Graphic statusBarBackground) : Component
{
    private Color _savedColor;

    protected override void OnEnable() => SystemUtils.SetStatusBarColor(_savedColor = statusBarBackground.Color);

    protected override void OnUpdate()
    {
        if (_savedColor != statusBarBackground.Color)
            OnEnable();
    }
}

/// <summary>Stretches a node's top edge over the system's status bar. The target must not enclose this component.</summary>
public sealed class StatusBarRectExtender(Node target) : Component
{
    private Node? _target = target;

    // Stretching an enclosing node would resize this one again, and so on for ever.
    protected override void OnCreated()
    {
        if (_target == null || !Node.IsWithin(_target))
            return;

        Log.Error("Target can't be a parent of current transform as we can end up in an infinite loop");
        _target = null;
    }

    protected override void OnResize() =>
        _target?.OffsetMax = _target.OffsetMax with { Y = App.Services.Display.ScreenSize.Y - App.Services.Display.SafeZone.Y };
}
