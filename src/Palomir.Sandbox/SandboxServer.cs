using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Palomir.Sandbox;

/// <summary>A running sandbox: the local stand-in for the operator's back end.</summary>
public sealed class SandboxServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _host;
    private readonly Pipeline _pipeline;

    private SandboxServer(SandboxOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        if (options.InMemoryHost is { } install)
            install(builder.WebHost);
        else
            builder.WebHost.UseKestrelCore().UseUrls(LoopbackOnly(options.Urls));

        if (options.Listener is { } listener)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);

        World = new World(options);
        _host = builder.Build();
        _pipeline = new Pipeline(World, keepsJournal: options.InMemoryHost is not null, _host.Lifetime.ApplicationStopping);
        _host.UseWebSockets();
        _host.Run(_pipeline.Handle);
    }

    public World World { get; }

    /// <summary>The origin to call, without a trailing slash.</summary>
    public string Address => _host.Urls.FirstOrDefault() ?? "http://localhost";

    /// <summary>The host's services; a test finds its in-memory server here.</summary>
    public IServiceProvider Services => _host.Services;

    /// <summary>How many requests the "delay" control is holding until the clock has moved on.</summary>
    public int HeldRequests => _pipeline.HeldRequests;

    /// <summary>The calls answered so far, oldest first. Empty unless hosted in memory, since bodies hold passwords.</summary>
    public IReadOnlyList<JournalEntry> Journal => _pipeline.Journal;

    /// <summary>Starts on the thread pool, so a caller may block on it whatever its synchronisation context.</summary>
    public static Task<SandboxServer> StartAsync(SandboxOptions options) => Task.Run(async () =>
    {
        var server = new SandboxServer(options);
        try
        {
            await server._host.StartAsync();
        }
        catch
        {
            await server._host.DisposeAsync();
            throw;
        }

        options.Output.WriteLine($"Sandbox (play data only): mailbox and controls at {server.Address}/");
        options.Output.WriteLine(DemoAccounts.Summary);
        return server;
    });

    public static SandboxServer Start(SandboxOptions options) => StartAsync(options).GetAwaiter().GetResult();

    public void ClearJournal() => _pipeline.ClearJournal();

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        await _host.StopAsync();
        await _host.DisposeAsync();
    }));

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    private static string[] LoopbackOnly(string urls)
    {
        var addresses = urls.Split(';', StringSplitOptions.TrimEntries);
        foreach (var address in addresses)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri is not { Scheme: "http", IsLoopback: true }
                || !address.StartsWith($"http://{uri.Host}", StringComparison.Ordinal))
                throw new ArgumentException($"'{address}' is not a loopback address such as http://127.0.0.1:5080.");
        }

        return addresses;
    }

    /// <summary>Leaves Ctrl+C and the process's exit to the program that hosts the sandbox.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
