namespace Palomir.Engine;

// Layout runs in two sweeps, widths and then heights, and visits only the branches marked dirty.
public sealed partial class Node
{
    private SizeHint? _widthHint;
    private SizeHint? _heightHint;
    private bool _resized;

    internal bool LayoutDirty { get; private set; } = true;

    /// <summary>Takes a place in its parent's layout group.</summary>
    internal bool IsInFlow => ActiveSelf && Get<LayoutElement>() is not { IgnoreLayout: true, Enabled: true };

    /// <summary>What the node's components ask for. A layout element overrides the others.</summary>
    public SizeHint Measure(Axis axis)
    {
        ref var hint = ref axis == Axis.Horizontal ? ref _widthHint : ref _heightHint;
        return hint ??= MeasureComponents(axis);
    }

    /// <summary>Call when the size that one of the node's components asks for has changed.</summary>
    public void InvalidateLayout()
    {
        InvalidatePicture();
        for (var node = this; node is not null; node = node.Parent)
        {
            node._widthHint = node._heightHint = null;
            node.LayoutDirty = true;
        }
    }

    /// <summary>Lays the subtree out now, within its present size unless a fitter sizes it.</summary>
    public void RebuildLayout()
    {
        Arrange(Axis.Horizontal);
        Arrange(Axis.Vertical);
    }

    /// <summary>Puts the node at a distance from its parent's left or top edge, as layout groups do.</summary>
    public void Place(Axis axis, float start, float size)
    {
        bool horizontal = axis == Axis.Horizontal;
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeDelta = SizeDelta.With(axis, size);
        AnchoredPosition = AnchoredPosition.With(axis, horizontal ? start + size * Pivot.X : -start - size * (1 - Pivot.Y));
    }

    internal void RaiseResize()
    {
        _resized = false;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsRunning)
                Log.Guard(_components[i], static component => component.OnResize());
        }
    }

    private SizeHint MeasureComponents(Axis axis)
    {
        SizeHint content = SizeHint.Unset, wanted = SizeHint.Unset;
        foreach (var component in _components)
        {
            if (component is ISizeSource source && component.Enabled)
            {
                ref var hint = ref source is LayoutElement ? ref wanted : ref content;
                hint = SizeHint.Max(hint, source.Measure(axis));
            }
        }

        return wanted.Over(content);
    }

    private void Resized(bool widthChanged)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.LayoutDirty = true;
            if (widthChanged)
                node._heightHint = null;
        }

        InvalidatePicture();
        if (!_resized && IsActive)
        {
            _resized = true;
            Scene.NoteResized(this);
        }
    }

    private void Arrange(Axis axis)
    {
        if (!LayoutDirty)
            return;

        foreach (var component in _components)
        {
            if (component is SizeFitter { Enabled: true } fitter)
                fitter.Fit(axis);
        }

        if (Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        foreach (var child in _children)
        {
            if (child.ActiveSelf)
                child.Arrange(axis);
        }

        // Cleared last, because resizing a child marks all its ancestors again.
        LayoutDirty = axis == Axis.Horizontal;
    }
}
