namespace Palomir.Scripts.UI.Panels;

public interface ITopBarView
{
    event Action? TopBarUpdated;

    ScreenTopBarOptions TopBarOptions { get; }
}

/// <summary>The one top bar. Each screen hands it its options, and each of its components redraws one detail from them.</summary>
public sealed class TopBarPanel : BasePanel, ITopBarView
{
    public event Action? TopBarUpdated;

    public ScreenTopBarOptions TopBarOptions { get; private set; } = new();

    public void Initialize(ScreenTopBarOptions options)
    {
        TopBarOptions = options;
        TopBarUpdated?.Invoke();
    }
}

public abstract class BaseTopBarComponent : BaseView
{
    private ITopBarView _topBar = null!;

    protected ScreenTopBarOptions Options => _topBar.TopBarOptions;

    /// <summary>The colour of a title or an icon that reads well on the bar as it is now.</summary>
    protected Color Ink => Theme.InkOn(Options.BackgroundColor);

    protected abstract void OnTopBarUpdated();

    protected override void OnCreate()
    {
        _topBar = Node.GetInParent<ITopBarView>() ?? throw new InvalidOperationException($"{Node.Path} is not on the top bar.");
        _topBar.TopBarUpdated += OnTopBarUpdated;
    }

    protected override void OnClose() => _topBar.TopBarUpdated -= OnTopBarUpdated;
}
