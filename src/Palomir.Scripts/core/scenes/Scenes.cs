using Palomir.Scripts.Tools;

namespace Palomir.Scripts.Core;

/// <summary>
/// The scenes of the app. A scene is a named function that fills a node under <see cref="Scene.Root"/>; loading one
/// destroys the node of the one before, and leaves singletons alone.
/// </summary>
public static class Scenes
{
    public const string First = "Boot";

    private static readonly Dictionary<string, Action<Node>> Builders = new()
    {
        [First] = scene => scene.With(new IdfaPermissionManager()),
        [nameof(SceneName.Main)] = BuildMain,
    };

    private static Node? _current;

    static Scenes() => StaticState.Register(() =>
    {
        _current = null;
        Loaded = null;
    });

    public static event Action? Loaded;

    public static void Load(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            Log.Error($"There is no scene named {name}.");
            return;
        }

        _current?.Destroy();
        var scene = _current = new Node(name);
        build(scene);
        Scene.Add(scene);
        Loaded?.Invoke();
    }

    private static void BuildMain(Node scene)
    {
        scene.With(new EntryPoint());
        if (AppConfiguration.IsStage)
            scene.With(new DebugConfig { BugsNotifications = true }, new DeveloperConsole());
    }
}
