namespace Palomir.Scripts.UI;

/// <summary>Makes views from their templates inside one container of the root canvas, and disposes of them.</summary>
public abstract class BaseViewManager
{
    public const string PreSpawnedContainersRoot = "PreSpawnedIdle";

    private readonly string _name;
    private readonly string _commonPath;
    private readonly Dictionary<string, Node> _preSpawnedObjects = [];

    protected BaseViewManager(string commonParentFolder, string name)
    {
        _name = name;
        _commonPath = $"{commonParentFolder}/{name}/";
        UIRoot.Instance.CreateContainer(name);
        PreSpawn();
    }

    public IReadOnlyCollection<Node> PreSpawnedObjects => _preSpawnedObjects.Values;

    /// <summary>The view, created and inactive.</summary>
    /// <exception cref="InvalidOperationException">It has no template.</exception>
    protected T CreateView<T>(string? variantName) where T : BaseView
    {
        var path = TemplateCatalog.PathOf(_commonPath, typeof(T), variantName);
        return Spawn(path, _name)?.Get<T>()
            ?? throw new InvalidOperationException($"There is no template at {path} with a {typeof(T).Name} at its root.");
    }

    protected void DestroyObject(Node node)
    {
        if (_preSpawnedObjects.ContainsValue(node))
        {
            node.SetActive(false);
            UIRoot.Instance.SetParent(PreSpawnedContainersRoot, node);
        }
        else
        {
            node.Destroy();
        }
    }

    private Node? Spawn(string path, string container)
    {
        if (_preSpawnedObjects.TryGetValue(path, out var node))
        {
            if (node.IsActive)
                Log.Error("Trying to create pre-loaded view for the second time");
        }
        else
        {
            node = TemplateCatalog.Current.Build(path);
            if (node == null)
                return null;
            if (TemplateCatalog.Current.PreSpawnedPaths.Contains(path))
                _preSpawnedObjects.Add(path, node);
        }

        // Entering the scene is what creates a new view, so it has to be active for that moment.
        UIRoot.Instance.SetParent(container, node);
        node.SetActive(false);
        return node;
    }

    /// <summary>Builds and parks the views of this manager's folder that are made in advance.</summary>
    private void PreSpawn()
    {
        foreach (var path in TemplateCatalog.Current.PreSpawnedPaths.Where(path => path.StartsWith(_commonPath)))
            Spawn(path, PreSpawnedContainersRoot);
    }
}
