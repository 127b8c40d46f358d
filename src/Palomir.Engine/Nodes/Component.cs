using System.Diagnostics.CodeAnalysis;

namespace Palomir.Engine;

/// <summary>
/// Behaviour on a node. When a subtree becomes active, all its new components are created, children before their parents
/// and a node's own in the order they were added, and then all are enabled in that same order.
/// </summary>
public abstract class Component : IElement
{
    private Node? _node;
    private CancellationTokenSource? _lifetime;
    private bool _created;
    private bool _running;

    /// <summary>The node this sits on. A component that was put on none gets one of its own at first use.</summary>
    public Node Node => _node ?? new Node(GetType().Name).With(this);

    /// <summary>A disabled component gets no per-frame hooks and no input, and does not draw.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SyncRunning();
            _node?.ComponentToggled(this);
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsActiveAndEnabled => Enabled && Exists && _node is { IsActive: true };

    /// <summary>False once the destruction has been carried out.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => Exists ? (_lifetime ??= new()).Token : new CancellationToken(canceled: true);

    /// <summary>The node, or null while the component is still being set up outside any.</summary>
    protected Node? Placement => _node;

    internal bool IsRunning => _running;

    internal bool HadFirstFrame { get; set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Activates or deactivates the whole node.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Runs the routine up to its first wait. On an inactive node it does not run at all.</summary>
    public Routine StartRoutine(IEnumerator<Yield> steps) => new(this, steps);

    /// <summary>Once, when the node first becomes active.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, after whoever activated the node has returned, and with the layout up to date.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after tasks, routines and tweens and before layout.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>After a layout pass in which the node's size changed.</summary>
    protected internal virtual void OnResize()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>Stores a value and tells whether it differed, so that setting the same value again costs nothing.</summary>
    protected static bool Replace<T>(ref T state, T value)
    {
        if (EqualityComparer<T>.Default.Equals(state, value))
            return false;

        state = value;
        return true;
    }

    internal void PlaceOn(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{GetType().Name} already sits on the node {_node.Path}.");

        _node = node;
    }

    internal void Create()
    {
        if (_created || !Exists)
            return;

        _created = true;
        Log.Guard(this, static component => component.OnCreated());
    }

    internal void SyncRunning()
    {
        if (!_created || _running == IsActiveAndEnabled)
            return;

        _running = !_running;
        if (_running)
        {
            Scene.Join(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Destroy()
    {
        if (_created && Exists)
            Log.Guard(this, static component => component.OnDestroy());

        Exists = false;
        Log.Guard(_lifetime, static lifetime => lifetime?.Cancel());
    }
}
