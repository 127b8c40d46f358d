namespace Palomir.Scripts.Core;

/// <summary>Copies of one template, kept for reuse. A copy is free again once its user deactivates it.</summary>
public sealed class Pool
{
    private readonly List<Node> _objects = [];
    private readonly Node _root;
    private readonly Func<Node> _template;
    private readonly bool _autoResize;

    public Pool(Node root, Func<Node> template, int size, bool autoResize)
    {
        (_root, _template, _autoResize) = (root, template, autoResize);
        while (_objects.Count < size)
            Grow();
    }

    public IReadOnlyList<Node> Objects => _objects;

    /// <summary>A free copy, activated; null when all are in use and the pool may not grow.</summary>
    public Node? GetObject()
    {
        var free = _objects.Find(copy => !copy.ActiveSelf) ?? (_autoResize ? Grow() : null);
        free?.SetActive(true);
        return free;
    }

    private Node Grow()
    {
        var copy = _template().Named($"Clone [{_objects.Count}]").Inactive();
        copy.SetParent(_root);
        _objects.Add(copy);
        return copy;
    }
}

/// <summary>The nodes that the pools of <see cref="ResourcesCache"/> hang from, one for each template path.</summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    private readonly Dictionary<string, Node> _parents = [];

    public Node GetParent(string path)
    {
        if (!_parents.TryGetValue(path, out var parent))
            Node.Containing(_parents[path] = parent = new Node(path));
        return parent;
    }

    public void Destruct(string path)
    {
        if (_parents.Remove(path, out var parent))
            parent.Destroy();
    }

    public void Destruct()
    {
        Node.Clear();
        _parents.Clear();
    }
}
