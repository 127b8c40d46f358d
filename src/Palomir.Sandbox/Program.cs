/*
 * Reads the command line into a SandboxOptions and runs the local server until the command is
 * cancelled. Main only declares the options and hands over to Serve, whose return value becomes
 * the exit code.
 */
using System.CommandLine;

namespace Palomir.Sandbox;

internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Loopback addresses to listen on, separated by semicolons",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var dataDirectory = new Option<string>("--data-dir") { Description = "Where accounts are kept; in memory without it" };
        var seed = new Option<int>("--seed") { Description = "Decides the race day", DefaultValueFactory = _ => 1 };
        var command = new RootCommand("A local stand-in for Palomir's back end (play data only)") { urls, dataDirectory, seed };
        command.SetAction((parsed, stop) => Serve(
            new SandboxOptions
            {
                Urls = parsed.GetRequiredValue(urls),
                DataDirectory = parsed.GetValue(dataDirectory),
                Seed = parsed.GetValue(seed),
                Output = Console.Out,
            },
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Serve(SandboxOptions options, CancellationToken stop)
    {
        try
        {
            await using var server = await SandboxServer.StartAsync(options);
            // The delay has no end of its own, so only cancelling the token gets past it.
            // SuppressThrowing turns that cancellation into a plain return; without it the
            // exception would match none of the types caught below, and a normal stop would not
            // end in 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sandbox cannot start: {failure.Message}");
            return 1;
        }
    }
}
