/*
 * Launches the app: it opens the window and the user data, settles which server to use and runs
 * the host until that returns. With no servers configured, a LocalSandbox takes a port early, so
 * that its address can go into the configuration before the app launches, while its server starts
 * only after the first picture. A ConfigurationException or WindowException ends the run with a
 * message on standard error and exit code 1.
 */
using System.Runtime;
using Palomir.Engine.Text;
using Palomir.Scripts;
using Palomir.Scripts.Core;

namespace Palomir.Desktop;

internal static class Program
{
    private static int Main(string[] args) =>
        args.Length == 0 ? Run(new LaunchOptions()) : CommandLine.Invoke(args, options => Run(options));

    /// <param name="presented">Called whenever a new picture has gone to the window.</param>
    internal static int Run(LaunchOptions options, Action? presented = null)
    {
        // The runtime notes the code that the first frame needs, and at the next launch prepares it on another thread.
        ProfileOptimization.SetProfileRoot(UserData.Locate(options.DataFolder));
        ProfileOptimization.StartProfile("startup.profile");
        WarmUp.Settings();
        Log.Written += Print;
        try
        {
            // A mistake is reported before a window opens. The defaults hold none, so they are read while it does.
            var configuration = options is { ConfigFile: null, Server: null } ? null : options.ReadConfiguration();
            using var window = new SdlWindow();
            WarmUp.NativeLibraries();
            var data = OpenUserData(options.DataFolder);
            // Reads the configuration only if that was put off above, so it is never read twice.
            configuration ??= options.ReadConfiguration();
            using var sandbox = configuration.Servers.IsConfigured ? null : new LocalSandbox(data.Folder);
            if (sandbox is not null)
                configuration = configuration.WithServer(sandbox.Address);

            var host = new DesktopHost(window, data) { LaunchLink = options.Link };
            host.Presented += presented;
            host.Presented += FinishStartUp;
            host.Run(() => AppLauncher.Launch(configuration));
            return 0;

            void FinishStartUp()
            {
                // Unsubscribing first makes this run for the first picture only, though Presented
                // is raised for later ones too.
                host.Presented -= FinishStartUp;
                // Null stops the recording, which keeps the profile to the code that start-up
                // needs.
                Task.Run(() => ProfileOptimization.StartProfile(null));
                sandbox?.Start();
                WarmUp.IconSet();
            }
        }
        catch (Exception failure) when (failure is ConfigurationException or WindowException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static UserData OpenUserData(string? folder)
    {
        try
        {
            var data = new UserData(folder);
            return data.Claim() ? data : throw new ConfigurationException($"Palomir is already running on {data.Folder}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Run catches ConfigurationException but not these two, so the translation turns an
            // unusable folder into a plain message and exit code 1.
            throw new ConfigurationException($"The data folder cannot be used: {failure.Message}");
        }
    }

    private static void Print(LogEntry entry)
    {
        // An exception is printed in full in place of the entry's message; without one, the
        // message is printed with its markup stripped.
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine($"{entry.Level}: {entry.Exception?.ToString() ?? Markup.Strip(entry.Message)}");
    }
}
