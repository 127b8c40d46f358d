namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A screen that has the whole window, without the top bar.</summary>
public abstract class BarlessScreen : BaseScreen
{
    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }
}
