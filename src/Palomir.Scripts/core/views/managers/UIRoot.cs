namespace Palomir.Scripts.UI;

/// <summary>The root canvas, and the named containers in it that hold the views.</summary>
public sealed class UIRoot : Singleton<UIRoot>
{
    public const string CANVAS_PREFAB = "UI/Root/Canvas";

    private readonly Dictionary<string, Node> _containers = [];
    private Node _canvas = null!;
    private SetCanvasBounds _canvasBounds = null!;

    public Canvas MainCanvas { get; private set; } = null!;
    public CanvasScaler MainCanvasScaler { get; private set; } = null!;
    public CanvasGroup MainCanvasGroup { get; private set; } = null!;

    /// <summary>The size of the canvas, in its own units.</summary>
    public Vector2 Resolution => _canvasBounds.Node.Size;

    /// <summary>Adds the container above all earlier ones, unless it exists. The canvas's first child holds them.</summary>
    public void CreateContainer(string name) => GetContainer(name);

    public Node GetContainer(string name)
    {
        if (!_containers.TryGetValue(name, out var container))
            _canvas.Children[0].Containing(_containers[name] = container = new Node(name));
        return container;
    }

    /// <summary>Moves the node into the container, flush with its own anchors.</summary>
    public void SetParent(string containerName, Node node)
    {
        node.SetOffsets(Vector2.Zero, Vector2.Zero);
        node.SetParent(GetContainer(containerName));
    }

    protected override void OnCreate()
    {
        if (TemplateCatalog.Current.Build(CANVAS_PREFAB) is { } canvas)
        {
            canvas.SetParent(Node);
            _canvas = canvas;
            MainCanvas = canvas.Get<Canvas>()!;
            MainCanvasScaler = canvas.Get<CanvasScaler>()!;
            MainCanvasGroup = canvas.Get<CanvasGroup>()!;
        }
        else
        {
            _canvas = Node;
        }

        _canvasBounds = _canvas.GetInChildren<SetCanvasBounds>(includeInactive: true)!;
    }
}
