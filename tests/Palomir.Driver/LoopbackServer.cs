using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Palomir.Driver;

/// <summary>A real HTTP and WebSocket server on a free local port, for the tests of the clients themselves.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _host;

    public LoopbackServer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.Zero);
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _host = builder.Build();
        _host.UseWebSockets().Run(answer);
        Task.Run(() => _host.StartAsync()).Wait();
    }

    public string Origin => _host.Urls.First();

    public void Dispose() => Task.Run(async () =>
    {
        await _host.StopAsync();
        await _host.DisposeAsync();
    }).Wait();
}

/// <summary>Waits for real connections. Frames run, but the app's clock stands still, so nothing times out by chance.</summary>
public static class RealTimeWaits
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static void SpinUntil(this UiDriver driver, Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(HoldsAfterFrame, Patience))
            throw new DriverException("What the test waited for did not happen.");

        bool HoldsAfterFrame()
        {
            driver.Step(TimeSpan.Zero);
            return condition();
        }
    }

    public static T Spin<T>(this UiDriver driver, Task<T> task)
    {
        driver.SpinUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
