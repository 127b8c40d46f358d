namespace Palomir.Scripts.Core;

/// <summary>Fresh copies of the catalog's templates, by path.</summary>
public static class PrefabCache
{
    public static Node? Instantiate(string path)
    {
        var copy = TemplateCatalog.Current.Build(path);
        if (copy == null)
            Log.Error($"There is no template at {path}.");
        return copy;
    }

    public static T? Instantiate<T>(string path) where T : class => Instantiate(path)?.Get<T>();
}

/// <summary>Pooled copies of the catalog's templates, by path.</summary>
public static class ResourcesCache
{
    public const int AUTO_CACHING_COUNT = 5;

    private static readonly Dictionary<string, Pool> Pools = [];

    static ResourcesCache() => StaticState.Register(Pools.Clear);

    /// <summary>Makes the path's pool, unless it exists or the path has no template.</summary>
    public static void Cache(string path, int size, bool autoResize)
    {
        if (!Pools.ContainsKey(path) && TemplateCatalog.Current.Paths.Contains(path))
            Pools[path] = new Pool(ObjectPool.Instance.GetParent(path), () => PrefabCache.Instantiate(path)!, size, autoResize);
    }

    public static Node? GetObject(string path)
    {
        Cache(path, AUTO_CACHING_COUNT, autoResize: true);
        return Pools.GetValueOrDefault(path)?.GetObject();
    }

    public static T? GetObject<T>(string path) where T : class => GetObject(path)?.Get<T>();

    /// <summary>The engine keeps every image it has loaded.</summary>
    public static Image? GetSprite(string path) => Resources.LoadImage(path);

    public static void Destruct()
    {
        ObjectPool.Instance.Destruct();
        Pools.Clear();
    }
}
