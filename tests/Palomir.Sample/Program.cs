using Palomir.Desktop;
using Palomir.Engine;

namespace Palomir.Sample;

/// <summary>Shows the sample scene in the real window and prints its reports. Its one argument is the data folder.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        Log.Written += entry => Console.WriteLine($"logged {entry.Exception?.ToString() ?? entry.Message}");
        using var window = new SdlWindow();
        var host = new DesktopHost(window, new UserData(args[0]));
        host.Presented += ReportFirstPicture;
        host.Run(() => Scene.Add(new SampleScene(rows: 200, Console.WriteLine)));

        void ReportFirstPicture()
        {
            host.Presented -= ReportFirstPicture;
            Console.WriteLine("drawn");
        }
    }
}
