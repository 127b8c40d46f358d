namespace Palomir.Scripts;

/// <summary>The one call by which a host starts the app.</summary>
public static class AppLauncher
{
    /// <summary>Loads the first scene into the current host. The app is running once a frame has passed.</summary>
    public static void Launch(AppConfiguration configuration)
    {
        AppConfiguration.Instance = configuration;
        Resources.Mount(typeof(App).Assembly);
        InlineSprites.Register("Coin", Resources.LoadImage("Textures/Coin")!, keepColors: true);
        Scenes.Load(Scenes.First);
    }
}
