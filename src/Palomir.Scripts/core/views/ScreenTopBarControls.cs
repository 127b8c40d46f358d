namespace Palomir.Scripts.UI;

/// <summary>A screen's hold on the shared top bar.</summary>
public interface ITopBarControls
{
    ScreenTopBarOptions TopBarOptions { get; }

    /// <summary>Shows the options as they are now.</summary>
    void RebuildTopBar();
}

/// <summary>Starts from the default options, and hands them to the bar whenever the screen is shown.</summary>
public class ScreenTopBarControls : ITopBarControls
{
    public ScreenTopBarControls(IScreen screen)
    {
        Screen = screen;

        // A screen bound to new data makes new controls; the ones they replace stop following it, or every earlier
        // binding would redraw the bar at each showing and keep its race alive for as long as the screen lives.
        if (screen.TopBarControls is { } replaced)
            screen.OnShowEvent -= replaced.RebuildTopBar;
        screen.OnShowEvent += RebuildTopBar;

        TopBarOptions = new ScreenTopBarOptions(App.Services.DefaultUISettings.Settings.TopBar);
    }

    public virtual ScreenTopBarOptions TopBarOptions { get; set; }

    protected IScreen Screen { get; }

    public virtual void RebuildTopBar() => UIManager.PanelsManager.TopBar.Initialize(TopBarOptions);
}
