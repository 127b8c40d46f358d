namespace Palomir.Scripts.Core;

/// <summary>A component that exists once: found in the scene, or made on first use where scene loads don't reach it.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private const string RootName = "[Singletones]";

    private static readonly Lock Lock = new();
    private static T? _instance;

    static Singleton() => StaticState.Register(() => (_instance, ApplicationIsQuitting) = (null, false));

    /// <summary>Set once an instance has been destroyed, which closes the type for the rest of the run.</summary>
    public static bool ApplicationIsQuitting { get; private set; }

    /// <summary>
    /// The instance. It is null only after <see cref="ApplicationIsQuitting"/>, which code run at quit must check.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (ApplicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null!;
            }

            lock (Lock)
                return (_instance ??= Find()) ?? Create();
        }
    }

    /// <summary>Runs once, after the singleton has made its own node.</summary>
    protected virtual void OnCreate()
    {
    }

    protected override void OnDestroy() => ApplicationIsQuitting = true;

    private static T? Find()
    {
        var found = Scene.Root.GetAllInChildren<T>().ToList();
        if (found.Count > 1)
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        else if (found.Count == 1)
            Log.Info($"[Singleton] Using instance already created: {found[0].Node.Name}");
        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var root = Scene.Root.Children.FirstOrDefault(child => child.Name == RootName) ?? Scene.Add(new Node(RootName));
        var instance = _instance = new T();
        var node = new Node($"(singleton) {typeof(T).FullName}").With(instance);
        node.SetParent(root);
        Log.Info($"[Singleton] An instance of {typeof(T)} is needed, so '{node.Name}' was created to survive scene loads.");
        instance.OnCreate();
        return instance;
    }
}
