/*
 * Redraws the bar's visibility, colours, title, back button and extra buttons from the current
 * screen's options. The components hear of new options through BaseTopBarComponent, which finds
 * the bar and subscribes in OnCreate, so an override of OnCreate must call the base. TopBarButtons
 * spawns its buttons from the models in the options and then tints them with Ink.
 */
namespace Palomir.Scripts.UI.Panels;

public sealed class TopBarVisibilityComponent : BaseTopBarComponent
{
    /// <summary>
    /// The subscription lasts from OnCreate to OnClose whatever the active state, so a hidden bar
    /// still hears the update that shows it again.
    /// </summary>
    protected override void OnTopBarUpdated() => SetActive(Options.IsEnabled);
}

/// <summary>
/// Colours the bar and the system's status bar. A see-through bar lets taps through to the screen's own header.
/// </summary>
public sealed class TopBarStatusBarColorComponent(Graphic background) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated()
    {
        // A screen without the bar may colour the status bar itself, as RaceStreamScreen does, so
        // it is left alone here.
        if (!Options.IsEnabled)
            return;

        (background.Color, background.BlocksInput) = (Options.BackgroundColor, Options.BackgroundColor.A > 0);
        SystemUtils.SetStatusBarColor(Options.BackgroundColor);
    }
}

public sealed class TopBarTitleComponent(Label title) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated() =>
        (title.Text, title.Color) = (Options.ScreenNameEnabled ? Options.ScreenName : "", Ink);
}

public sealed class TopBarBackButtonComponent(Button closeButton, Picture closeImage, Image crossIcon, Image arrowIcon)
    : BaseTopBarComponent
{
    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += App.Services.Navigation.BackIfEnabled;
    }

    protected override void OnTopBarUpdated()
    {
        closeButton.SetActive(Options.BackButtonStyle != EBackButtonStyle.None);
        closeImage.Image = Options.BackButtonStyle == EBackButtonStyle.Cross ? crossIcon : arrowIcon;
        closeImage.Color = Options.BackButtonStyle == EBackButtonStyle.ArrowDark ? Theme.DeepBlue : Color.White;
    }
}

/// <summary>The extra buttons that a screen asks for.</summary>
public sealed class TopBarButtons(ViewSpawner spawner) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated() =>
        spawner.Spawn<TopBarButtonModel, TopBarButton>(Options.TopBarButtons).ForEach(button => button.Color = Ink);
}

public sealed class TopBarButton(Button button, Picture image) : BaseDataContextView<TopBarButtonModel>
{
    public Color Color
    {
        get => image.Color;
        set => image.Color = value;
    }

    /// <summary>
    /// The model is read at the click, so the button runs the action of the one it holds then, if
    /// that has any.
    /// </summary>
    protected override void OnCreate() => button.Clicked += () => ContextData.ClickAction?.Invoke();

    protected override void OnInitialize() => image.Image = ContextData.Sprite;
}
