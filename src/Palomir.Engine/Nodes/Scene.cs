/*
 * Holds the root of the running tree and the queues and lists through which nodes and components
 * get their turn in a frame. A component that starts running comes in through Join, has its
 * first-frame hook in RunFirstFrames, and gets its update hooks from the two hook lists only after
 * that. Resized and doomed nodes wait in queues for UpdateLayout and DestroyDoomed. The state is
 * static, so the registered reset has to clear it.
 */
using System.Reflection;

namespace Palomir.Engine;

/// <summary>The tree of everything that runs. Its root covers the display, in pixels from the lower left corner.</summary>
public static class Scene
{
    /// <summary>How often resize hooks may undo the layout within one frame.</summary>
    private const int MaxLayoutPasses = 4;

    private static readonly Queue<Component> Starting = new();
    private static readonly Queue<Node> Resized = new();
    private static readonly Queue<Node> Doomed = new();
    private static readonly HookList Updating = new(nameof(Component.OnUpdate), static component => component.OnUpdate());
    private static readonly HookList LateUpdating =
        new(nameof(Component.OnLateUpdate), static component => component.OnLateUpdate());

    static Scene() => StaticState.Register(() =>
    {
        Starting.Clear();
        Resized.Clear();
        Doomed.Clear();
        Updating.Clear();
        LateUpdating.Clear();
        Root = Node.CreateRoot();
    });

    public static Node Root { get; private set; } = Node.CreateRoot();

    /// <summary>Puts the element's node in the scene, which brings it to life.</summary>
    public static T Add<T>(T element) where T : IElement
    {
        element.Node.SetParent(Root);
        return element;
    }

    /// <summary>Carries out all pending layout now.</summary>
    public static void UpdateLayout()
    {
        // A resize hook can dirty the layout again, hence the repeated passes; what the last pass
        // leaves stays pending for the next call.
        for (int pass = 0; pass < MaxLayoutPasses && (Root.LayoutDirty || Resized.Count > 0); pass++)
        {
            Log.Guard(Root, static root => root.RebuildLayout());
            // The count is fixed beforehand, so nodes that a hook resizes wait until the next pass
            // has rebuilt the layout.
            for (int left = Resized.Count; left > 0 && Resized.TryDequeue(out var node); left--)
                node.RaiseResize();
        }
    }

    internal static void FitTo(Vector2 size)
    {
        if (size == Root.Size)
            return;

        Root.SizeDelta = size;
        foreach (var scaler in Root.GetAllInChildren<CanvasScaler>())
            scaler.Apply();
    }

    internal static void Join(Component component)
    {
        // Switched off and on before its first frame, a component is queued twice; RunFirstFrames
        // skips the second entry.
        if (!component.HadFirstFrame)
            Starting.Enqueue(component);

        Updating.Add(component);
        LateUpdating.Add(component);
    }

    internal static void NoteResized(Node node) => Resized.Enqueue(node);

    internal static void Doom(Node node) => Doomed.Enqueue(node);

    internal static void RunFirstFrames()
    {
        while (Starting.Count > 0)
        {
            UpdateLayout();
            // Components that start during this batch form the next one, after another layout
            // update.
            for (int left = Starting.Count; left > 0; left--)
            {
                var component = Starting.Dequeue();
                // A stopped component is dropped here, and Join queues it again when it is next
                // enabled.
                if (component.HadFirstFrame || !component.IsRunning)
                    continue;

                component.HadFirstFrame = true;
                Log.Guard(component, static component => component.OnFirstFrame());
            }
        }
    }

    internal static void RunUpdates() => Updating.Run();

    internal static void RunLateUpdates() => LateUpdating.Run();

    internal static void DestroyDoomed()
    {
        // Also takes nodes doomed by the destroy hooks it sets off. For a node queued twice, the
        // second DestroyNow returns at once.
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    internal static void Broadcast(Action<Component> hook)
    {
        // Listed before the first call, because a hook may change the tree.
        foreach (var component in Root.GetAllInChildren<Component>().Where(component => component.IsRunning).ToList())
            Log.Guard(component, hook);
    }

    /// <summary>The running components that override one per-frame hook, so that all the others cost a frame nothing.</summary>
    private sealed class HookList(string hookName, Action<Component> hook)
    {
        private readonly Dictionary<Type, bool> _overrides = [];
        private readonly List<Component> _members = [];
        /// <summary>
        /// Mirrors the members, so that stopping and restarting between two runs does not list a
        /// component twice.
        /// </summary>
        private readonly HashSet<Component> _listed = [];

        public void Add(Component component)
        {
            if (Overrides(component.GetType()) && _listed.Add(component))
                _members.Add(component);
        }

        public void Run()
        {
            // Closes gaps while walking: of A, B and C with B stopped, A stays at 0, C moves to 1
            // and the last slot is cut. The count is read afresh each step, so members added by a
            // hook are reached too.
            int kept = 0;
            for (int i = 0; i < _members.Count; i++)
            {
                var component = _members[i];
                if (!component.IsRunning)
                {
                    _listed.Remove(component);
                    continue;
                }

                _members[kept++] = component;
                if (component.HadFirstFrame)
                    Log.Guard(component, hook);
            }

            _members.RemoveRange(kept, _members.Count - kept);
        }

        public void Clear()
        {
            _members.Clear();
            _listed.Clear();
        }

        private bool Overrides(Type type)
        {
            if (_overrides.TryGetValue(type, out bool known))
                return known;

            // Reflection returns the most derived version, so Component as declaring type means
            // that no subclass overrides the hook.
            var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return _overrides[type] = method?.DeclaringType != typeof(Component);
        }
    }
}
