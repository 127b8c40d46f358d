namespace Palomir.Engine;

/// <summary>
/// A rectangle in the scene tree. Later children draw above earlier ones; components give it looks and behaviour.
/// </summary>
public sealed partial class Node(string name = "Node") : IElement
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _destroying;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>The node and all its ancestors are active, and it is in the scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>False once the destruction has been carried out.</summary>
    public bool Exists { get; private set; } = true;

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == value)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    Node IElement.Node => this;

    /// <summary>Counts activations, which tells a routine that its node has been off in between.</summary>
    internal int Activation { get; private set; }

    // The concrete lists let per-frame walks run without allocating an enumerator.
    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        InvalidateLayout();
        Parent?.InvalidateLayout();
        SyncActive();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping its anchors and offsets.</summary>
    public void SetParent(Node? parent)
    {
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot be moved into itself.");

        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?._children.Add(this);
        UpdateSize();
        InvalidateLayout();
        SyncActive();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>Disables and destroys the component at once, and takes it off. The node and its other components stay.</summary>
    public void Remove(Component component)
    {
        if (!_components.Remove(component))
            return;

        component.Enabled = false;
        component.Destroy();
        ComponentToggled(component);
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAll<T>() => _components.OfType<T>();

    /// <summary>Every match on this node or above it, nearest first.</summary>
    public IEnumerable<T> GetAllInParents<T>() => Parent is null ? GetAll<T>() : GetAll<T>().Concat(Parent.GetAllInParents<T>());

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) =>
        Subtree(includeInactive).SelectMany(node => node.GetAll<T>());

    /// <summary>This node and those below it, in drawing order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var ahead = new Stack<Node>([this]);
        while (ahead.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].ActiveSelf)
                    ahead.Push(node._children[i]);
            }
        }
    }

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => Scene.Doom(this);

    /// <summary>Destroys the subtree at once: all of it is disabled, then parents are destroyed before their children.</summary>
    public void DestroyNow()
    {
        if (_destroying)
            return;

        Node[] doomed = [.. Subtree(includeInactive: true).Where(node => !node._destroying)];
        foreach (var node in doomed)
            node._destroying = true;

        SyncActive();
        foreach (var node in doomed)
        {
            for (int i = 0; i < node._components.Count; i++)
                node._components[i].Destroy();
        }

        foreach (var node in doomed)
            node.Exists = false;

        SetParent(null);
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Scene") { IsActive = true, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };

    internal void Attach(Component component)
    {
        component.PlaceOn(this);
        _components.Add(component);
        ComponentToggled(component);
        if (!IsActive)
            return;

        component.Create();
        component.SyncRunning();
    }

    internal void ComponentToggled(Component component)
    {
        if (component is ISizeSource or SizeFitter)
        {
            InvalidateLayout();
        }
        else if (component is Graphic or Canvas or CanvasGroup or Mask)
        {
            InvalidatePicture();
        }
    }

    private void SyncActive()
    {
        bool active = ActiveSelf && !_destroying && Parent is { IsActive: true };
        if (active == IsActive)
            return;

        // Flags first, hooks after: a hook always sees a consistent tree, and may change it again.
        List<Component> affected = [];
        SetActiveInHierarchy(active, affected);
        Renderer.Invalidate();
        if (active)
            affected.ForEach(static component => component.Create());

        affected.ForEach(static component => component.SyncRunning());
    }

    private void SetActiveInHierarchy(bool active, List<Component> affected)
    {
        IsActive = active;
        Activation++;
        foreach (var child in _children)
        {
            if (child.ActiveSelf && child.IsActive != active && !(active && child._destroying))
                child.SetActiveInHierarchy(active, affected);
        }

        affected.AddRange(_components);
    }
}
