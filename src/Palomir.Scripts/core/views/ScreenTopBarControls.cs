namespace Palomir.Scripts.UI;

/// <summary>A screen's hold on the shared top bar.</summary>
public interface ITopBarControls
{
    ScreenTopBarOptions TopBarOptions { get; }

    /// <summary>Shows the options as they are now.</summary>
    void RebuildTopBar();
}

/// <summary>
/// Starts from the default options and the screen's name, and hands them to the bar whenever the screen is shown.
/// </summary>
public class ScreenTopBarControls : ITopBarControls
{
    public ScreenTopBarControls(IScreen screen)
    {
        if (screen.TopBarControls is { } replaced)
            screen.OnShowEvent -= replaced.RebuildTopBar;
        screen.OnShowEvent += RebuildTopBar;

        TopBarOptions = new ScreenTopBarOptions(App.Services.DefaultUISettings.Settings.TopBar)
        {
            ScreenName = LocalizationProvider.GetString(screen.ScreenNameTextKey),
        };
    }

    public ScreenTopBarOptions TopBarOptions { get; set; }

    public virtual void RebuildTopBar() => UIManager.PanelsManager.TopBar.Initialize(TopBarOptions);
}
