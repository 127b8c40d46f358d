using System.Security.Cryptography;
using Palomir.Scripts.Model.Promotions;

namespace Palomir.Scripts;

/// <summary>The one call by which a host starts the app.</summary>
public static class AppLauncher
{
    /// <summary>
    /// Sets other threads to the libraries' one-time work that the first frame would wait for. It needs no host, so a host can
    /// call it before opening its window. A job that fails here fails again, and is reported, when the app needs its result.
    /// </summary>
    public static void WarmUp()
    {
        Task.Run(() => AppConfiguration.Default);
        Task.Run(Icons.WarmUp);
        Task.Run(Label.WarmUp);
        Task.Run(() => Theme.Go);
        Resources.Mount(typeof(App).Assembly);
        Task.Run(() => Resources.LoadJson<PrinterSettings>(Printer.SettingsPath));
        Task.Run(() => new PromotionsList().InitializeFromResources());
        Task.Run(SupportService.ReadQuestions);
        Task.Run(() => SHA256.HashData([]));
    }

    /// <summary>Loads the first scene into the current host. The app is running once a frame has passed.</summary>
    public static void Launch(AppConfiguration configuration)
    {
        AppConfiguration.Instance = configuration;
        Resources.Mount(typeof(App).Assembly);
        InlineSprites.Register("Coin", Resources.LoadImage("Textures/Coin")!, keepColors: true);
        Scenes.Load(Scenes.First);
    }
}
