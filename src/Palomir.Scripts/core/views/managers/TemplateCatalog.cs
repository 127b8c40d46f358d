using System.Reflection;

namespace Palomir.Scripts.UI;

/// <summary>The functions that build the app's node trees, by path. <see cref="ViewTemplates"/> fills it.</summary>
public sealed class TemplateCatalog
{
    private const string VariantsFolder = "Variants";

    private static TemplateCatalog? _current;

    private readonly Dictionary<string, Func<Node>> _templates = [];
    private readonly List<string> _preSpawned = [];

    static TemplateCatalog() => StaticState.Register(() => _current = null);

    private TemplateCatalog() => ViewTemplates.Register(this);

    public static TemplateCatalog Current => _current ??= new TemplateCatalog();

    public IReadOnlyCollection<string> Paths => _templates.Keys;

    /// <summary>The paths of the views that are built once and reused.</summary>
    public IReadOnlyList<string> PreSpawnedPaths => _preSpawned;

    /// <summary>
    /// Such as "Common/UI/Screens/Lobby/LobbyScreen" or "Common/UI/Screens/Wagering/Variants/BetSetupScreenBundles".
    /// </summary>
    public static string PathOf(Type view, string? variant = null)
    {
        var kind = view.IsAssignableTo(typeof(IScreen)) ? ScreenManager.Name
            : view.IsAssignableTo(typeof(IDialog)) ? DialogManager.Name
            : PanelManager.Name;
        return PathOf($"{UIManager.COMMON_PARENT_FOLDER}/{kind}/", view, variant);
    }

    /// <summary>The path of a view's template in the folder of the manager that opens it.</summary>
    public static string PathOf(string commonPath, Type view, string? variant)
    {
        var folder = view.GetCustomAttribute<PrefabFolderAttribute>() is { } mark ? mark.Folder + "/" : "";
        var name = string.IsNullOrEmpty(variant) ? view.Name : $"{VariantsFolder}/{variant}";
        return $"{commonPath}{folder}{name}";
    }

    /// <summary>Files the template of a screen, dialog or panel. It must return a node with the view on it.</summary>
    public void Add<TView>(Func<Node> template, string? variant = null) where TView : BaseView =>
        Add(typeof(TView), template, variant);

    public void Add(string path, Func<Node> template) => _templates.Add(path, template);

    /// <summary>A new tree outside the scene, named after its template; null when the path has none.</summary>
    public Node? Build(string path)
    {
        if (!_templates.TryGetValue(path, out var template))
            return null;

        var node = template();
        node.Name = path[(path.LastIndexOf('/') + 1)..];
        return node;
    }

    private static bool IsPreSpawned(Type view, string? variant) =>
        view.IsDefined(typeof(PreSpawnedViewAttribute))
        && (variant == null
            || view.GetCustomAttributes<PreSpawnedViewVariantAttribute>().Any(mark => mark.VariantName == variant));

    private void Add(Type view, Func<Node> template, string? variant)
    {
        var path = PathOf(view, variant);
        Add(path, template);
        if (IsPreSpawned(view, variant))
            _preSpawned.Add(path);
    }
}
