namespace Palomir.Scripts.UI;

/// <summary>A view that fills the window and is kept in the screen history.</summary>
public interface IScreen : IView
{
    /// <summary>Opening this screen closes all earlier ones.</summary>
    bool CleanHistory { get; }

    string ScreenNameTextKey { get; }
    bool CloseByBackButtonEnabled { get; }
    Orientation DesiredOrientation { get; }
    ITopBarControls TopBarControls { get; }

    /// <summary>Goes back from the current screen, whichever it is, if that screen allows it.</summary>
    void Close();

    /// <summary>Goes back from the current screen, whichever it is.</summary>
    void ForceClose();

    void Rebuild();
}

/// <inheritdoc cref="IScreen"/>
public abstract class BaseScreen : BaseView, IScreen
{
    public bool CleanHistory { get; set; }
    public ITopBarControls TopBarControls { get; private set; } = null!;
    public virtual string ScreenNameTextKey => "SCREEN_NAME_DEFAULT";
    public virtual Orientation DesiredOrientation => Orientation.Portrait;

    public virtual void Close() => App.Services.Navigation.BackIfEnabled();

    public virtual void ForceClose() => App.Services.Navigation.ForceBack();

    public virtual void Rebuild() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitializeTopBar();
    }

    /// <summary>Override it to change <see cref="ITopBarControls.TopBarOptions"/> after calling the base.</summary>
    protected virtual void InitializeTopBar()
    {
        TopBarControls = new ScreenTopBarControls(this);
        TopBarControls.TopBarOptions.ScreenName = LocalizationProvider.GetString(ScreenNameTextKey);
    }
}

/// <summary>A screen bound to one object. Its top bar is made anew at every binding.</summary>
public abstract class BaseDataContextScreen<T> : BaseDataContextView<T>, IScreen
{
    public bool CleanHistory { get; set; }
    public ITopBarControls TopBarControls { get; private set; } = null!;
    public virtual string ScreenNameTextKey => "";
    public virtual Orientation DesiredOrientation => Orientation.Portrait;

    public virtual void Close() => App.Services.Navigation.BackIfEnabled();

    public virtual void ForceClose() => App.Services.Navigation.ForceBack();

    public virtual void Rebuild() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitializeTopBar();
        InitializedEvent += () =>
        {
            InitializeTopBar();
            TopBarControls.RebuildTopBar();
        };
    }

    /// <summary>
    /// Runs at creation, while there is no data yet, and after every binding. An override calls the base first.
    /// </summary>
    protected virtual void InitializeTopBar()
    {
        TopBarControls = new ScreenTopBarControls(this);
        TopBarControls.TopBarOptions.ScreenName = LocalizationProvider.GetString(ScreenNameTextKey);
    }
}
