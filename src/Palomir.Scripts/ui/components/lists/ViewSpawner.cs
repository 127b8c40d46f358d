namespace Palomir.Scripts.UI.Components;

/// <summary>Turns a list of items into views made from one template, and reuses the views from call to call.</summary>
public sealed class ViewSpawner(Func<Node> template) : Component
{
    private readonly List<Node> _views = [];
    private readonly List<Node> _splitters = [];
    private readonly List<Node> _grouped = [];

    /// <summary>Raised a frame after every spawn, when the views have been laid out.</summary>
    public event Action? SpawnedEvent;

    /// <summary>The parent of the views; the spawner's own node unless set.</summary>
    public Node? Target { get; init; }

    /// <summary>Builds what stands between two views of a plain list.</summary>
    public Func<Node>? Splitter { get; init; }

    /// <summary>Builds what stands between two groups.</summary>
    public Func<Node>? GroupSplitter { get; init; }

    /// <summary>Shown while the latest list is empty.</summary>
    public Node? Placeholder { get; init; }

    /// <param name="onCreate">Called for each view that had to be made, before it is activated and given its item.</param>
    /// <returns>The view of each item, in item order.</returns>
    public List<TInitializable> Spawn<TModel, TInitializable>(
        IReadOnlyList<TModel> items, Action<TInitializable>? onCreate = null)
        where TInitializable : class, IInitializable<TModel>
    {
        // Groups empty the target, the views made here included, and their own views have no place in a flat list.
        DestroyAll(_grouped);
        _views.RemoveAll(view => !view.Exists);
        _splitters.RemoveAll(splitter => !splitter.Exists);
        List<TInitializable> views = new(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            if (i == _views.Count)
            {
                if (i > 0 && Splitter != null)
                    Append(Splitter, _splitters);

                var created = ViewOn<TInitializable>(Append(template, _views));
                onCreate?.Invoke(created);
            }

            views.Add(Bind<TModel, TInitializable>(_views[i], items[i]));
        }

        for (int i = items.Count; i < _views.Count; i++)
            _views[i].SetActive(false);

        for (int i = 0; i < _splitters.Count; i++)
            _splitters[i].SetActive(i < items.Count - 1);

        Finish(items.Count);
        return views;
    }

    /// <summary>For a caller that has no use for the views.</summary>
    public void Spawn<TModel>(IReadOnlyList<TModel> items) => Spawn<TModel, IInitializable<TModel>>(items);

    /// <summary>
    /// Empties the target, whatever it holds, and builds every view anew, with a splitter after each group but the last.
    /// </summary>
    public void SpawnGroups<TModel, TInitializable>(IReadOnlyList<IReadOnlyList<TModel>> groups)
        where TInitializable : class, IInitializable<TModel>
    {
        Node[] children = [.. (Target ?? Node).Children];
        for (int i = children.Length - 1; i >= 0; i--)
            children[i].DestroyNow();

        _grouped.Clear();
        for (int i = 0; i < groups.Count; i++)
        {
            foreach (var item in groups[i])
                Bind<TModel, TInitializable>(Append(template, _grouped), item);

            if (groups[i].Count > 0 && i < groups.Count - 1 && GroupSplitter != null)
                Append(GroupSplitter, _grouped).SetActive(true);
        }

        Finish(groups.Count);
    }

    private static TInitializable ViewOn<TInitializable>(Node node) where TInitializable : class =>
        node.Get<TInitializable>()
        ?? throw new InvalidOperationException($"The template of {node.Path} has no {typeof(TInitializable).Name}.");

    private static TInitializable Bind<TModel, TInitializable>(Node node, TModel item)
        where TInitializable : class, IInitializable<TModel>
    {
        var view = ViewOn<TInitializable>(node);
        node.SetActive(true);
        view.Initialize(item);
        return view;
    }

    private static void DestroyAll(List<Node> nodes)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
            nodes[i].DestroyNow();
        nodes.Clear();
    }

    private Node Append(Func<Node> build, List<Node> register)
    {
        var node = build().Inactive();
        node.SetParent(Target ?? Node);
        register.Add(node);
        return node;
    }

    private void Finish(int count)
    {
        Placeholder?.SetActive(count == 0);
        AnnounceNextFrame().Forget();
    }

    private async Task AnnounceNextFrame()
    {
        await Wait.NextFrame();
        if (Exists)
            SpawnedEvent?.Invoke();
    }
}
