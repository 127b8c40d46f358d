using System.Collections.Concurrent;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Palomir.Driver;

/// <summary>
/// A web server without sockets or threads of its own. Its work runs on the test's thread, inside <see cref="Serve"/> and
/// <see cref="RunUntil"/>, so a test sees the same order of events on every run.
/// </summary>
internal sealed class MemoryServer : SynchronizationContext, IServer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<Action> _work = [];
    private Func<IFeatureCollection, Task> _application = null!;

    public MemoryServer() => Features.Set<IServerAddressesFeature>(new ServerAddressesFeature());

    public IFeatureCollection Features { get; } = new FeatureCollection();

    public Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken token) where TContext : notnull
    {
        _application = features => application.ProcessRequestAsync(application.CreateContext(features));
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken token) => Task.CompletedTask;

    public void Dispose()
    {
    }

    public override void Post(SendOrPostCallback callback, object? state) => _work.Enqueue(() => callback(state));

    /// <summary>Starts on one request, and runs it as far as it goes without waiting.</summary>
    public Task Serve(IFeatureCollection request)
    {
        Task served = null!;
        RunOn(this, () => served = _application(request));
        return served;
    }

    /// <summary>Does all the work that is ready, and waits for other threads for as long as the condition fails.</summary>
    public void RunUntil(Func<bool> isQuiet)
    {
        if (!SpinWait.SpinUntil(RunReady, Patience))
            throw new DriverException("The sandbox did not answer.");

        bool RunReady()
        {
            while (_work.TryDequeue(out var work))
                RunOn(this, work);
            return isQuiet();
        }
    }

    public static void RunOn(SynchronizationContext? context, Action work)
    {
        var outer = Current;
        SetSynchronizationContext(context);
        try
        {
            work();
        }
        finally
        {
            SetSynchronizationContext(outer);
        }
    }
}
