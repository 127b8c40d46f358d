namespace Palomir.Scripts.UI.Components;

/// <summary>The side from which a curtain comes.</summary>
public enum EDrawerPosition
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>
/// Shows or hides its node by whether a curtain's pager has reached the end that lies towards the curtain's side: a
/// curtain from the bottom is there when it rests closed.
/// </summary>
public sealed class DrawerComponentsVisibilityComponent(ScrollRectPages rect, EDrawerPosition position, EVisibilityAction action)
    : Component
{
    /// <summary>How near the end, in shares of the whole travel, still counts as there.</summary>
    public const float DRAG_TRESHOLD = 0.01f;

    private bool _started;

    protected override void OnCreated() => rect.PositionChanged += () => Apply(Position());

    // The curtain starts closed, and its pager has no position until its first layout.
    protected override void OnFirstFrame()
    {
        Apply(Vector2.One);
        _started = true;
    }

    protected override void OnEnable()
    {
        if (_started)
            Apply(Position());
    }

    private void Apply(Vector2 normalized)
    {
        float distance = position switch
        {
            EDrawerPosition.Top => normalized.Y,
            EDrawerPosition.Bottom => 1 - normalized.Y,
            EDrawerPosition.Left => normalized.X,
            _ => 1 - normalized.X,
        };
        action.Apply(this, distance < DRAG_TRESHOLD);
    }

    /// <summary>Across the pager's axis it reads as content that fits: at its start, the left or the top.</summary>
    private Vector2 Position() =>
        rect.Horizontal ? new(rect.NormalizedPosition, 1) : new(0, rect.NormalizedPosition);
}
