using Palomir.Desktop;
using Palomir.Engine;
using Palomir.Engine.Timing;
using Palomir.Scripts;
using Palomir.Scripts.Core;

namespace Palomir.Sample;

/// <summary>
/// Runs in the real window and prints what a test needs to know. Given a data folder it shows the sample scene; given a server's
/// address too, the app itself.
/// </summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        Log.Written += entry => Console.WriteLine($"logged {entry.Level} {entry.Exception?.ToString() ?? entry.Message}");
        using var window = new SdlWindow();
        var host = new DesktopHost(window, new UserData(args[0]));
        host.Presented += ReportFirstPicture;
        host.Run(args is [_, var server]
            ? () => LaunchApp(server)
            : () => Scene.Add(new SampleScene(rows: 200, Console.WriteLine)));

        void ReportFirstPicture()
        {
            host.Presented -= ReportFirstPicture;
            Console.WriteLine("drawn");
        }
    }

    private static void LaunchApp(string server)
    {
        AppLauncher.Launch(AppConfiguration.Default.WithServer(server));
        Spotter.Run().Forget();
    }
}
