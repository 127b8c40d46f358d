using System.Globalization;
using System.Security.Cryptography;
using Palomir.Scripts.Model.Promotions;

namespace Palomir.Scripts;

/// <summary>
/// The libraries' one-time work, done ahead on other threads so that no frame waits for it. None of it needs a host, and none
/// is required: a job that fails here fails again, and is reported, when the app needs its result.
/// </summary>
public static class WarmUp
{
    /// <summary>Reads the shipped JSON files in the order that the app will. The first of each shape is the slow one.</summary>
    public static void Settings() => InBackground(() =>
    {
        _ = AppConfiguration.Default;
        Resources.Mount(typeof(App).Assembly);
        new PromotionsList().InitializeFromResources();
        Resources.LoadJson<PrinterSettings>(Printer.SettingsPath);
        SupportService.ReadQuestions();
    });

    /// <summary>Call it once the window is open: native libraries load one at a time, and the window's come first.</summary>
    public static void NativeLibraries() => InBackground(() =>
    {
        _ = DateTime.Now.ToString(CultureInfo.CurrentCulture);
        GC.KeepAlive(Theme.Go);
        SHA256.HashData([]);
        Label.WarmUp();
    });

    /// <summary>Call it after the first frame, which shows no icon.</summary>
    public static void IconSet() => InBackground(Icons.WarmUp);

    // A thread of its own starts sooner than the thread pool does.
    private static void InBackground(Action job) => Task.Factory.StartNew(job, TaskCreationOptions.LongRunning);
}
