using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Palomir.Driver;
using Palomir.Engine.Widgets;
using Palomir.Sandbox;

namespace Palomir.Desktop.Tests;

/// <summary>The app with the real browser, both talking to one sandbox on a loopback port.</summary>
internal sealed class BrowserStage : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public BrowserStage(Chromium browser)
    {
        App = new AppDriver(beforeLaunch: app =>
        {
            Sandbox = SandboxServer.Start(new SandboxOptions { Clock = app.Host.Clock });
            app.Configuration = app.Configuration.WithServer(Sandbox.Address);
            app.Host.Http = new BlockingHandler();
            app.Host.Sockets = (_, _, token) => new TaskCompletionSource<System.Net.WebSockets.WebSocket>().Task.WaitAsync(token);
            app.Host.WebBrowser = browser;
        });
    }

    public AppDriver App { get; }

    public SandboxServer Sandbox { get; private set; } = null!;

    public WebView View => App.Find<WebView>();

    /// <summary>Waits in real time, as the browser does not live on the app's clock. That clock all but stands still.</summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); App.Step(TimeSpan.FromMilliseconds(2)))
        {
            Assert.True(waited.Elapsed < Patience, $"Waited for {what}. On screen: {string.Join(" | ", App.Texts)}");
            Thread.Sleep(5);
        }
    }

    public void WaitForPage() => WaitFor(() => View.IsReady);

    public string Run(string script)
    {
        var result = View.Run(script);
        WaitFor(() => result.IsCompleted, script);
        return result.Result;
    }

    /// <summary>Taps the screen where an element of the page is drawn.</summary>
    public void Tap(string elementId)
    {
        const string MiddleOf = "(box => `${box.x + box.width / 2} ${box.y + box.height / 2}`)";
        var middle = Run($"{MiddleOf}(document.getElementById('{elementId}').getBoundingClientRect())")
            .Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        var node = View.Node;
        App.TapAt(node.ToWorld(new Vector2(node.Rect.Min.X + middle[0], node.Rect.Max.Y - middle[1])));
    }

    /// <summary>Captures the screen once the page has painted all that it was sent.</summary>
    public void Capture(string name)
    {
        Run("painted = false, requestAnimationFrame(() => setTimeout(() => painted = true, 300))");
        WaitFor(() => Run("painted") == "True");
        App.Capture(name);
    }

    public void Dispose()
    {
        App.Dispose();
        Sandbox.Dispose();
    }

    /// <summary>Holds the frame until the answer is there, so that the app's own calls never race its clock.</summary>
    private sealed class BlockingHandler() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var answer = Task.Run(async () =>
            {
                var response = request.RequestUri!.IsLoopback
                    ? await base.SendAsync(request, token)
                    : throw new HttpRequestException("Tests reach only the sandbox.");
                await response.Content.LoadIntoBufferAsync(token);
                return response;
            });
            Task.WaitAny(answer);
            return answer;
        }
    }
}
