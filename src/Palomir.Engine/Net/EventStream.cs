using System.Net.ServerSentEvents;

namespace Palomir.Engine.Net;

/// <summary>A reader of server-sent events.</summary>
public static class EventStream
{
    private static readonly TimeSpan DefaultReconnectDelay = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Hands over the data of each event on the main thread until cancelled. A stream that ends or breaks is opened again
    /// after the delay that the server last asked for.
    /// </summary>
    public static async Task Listen(
        string url, IReadOnlyDictionary<string, string> headers, Action<string> received, CancellationToken token)
    {
        using var client = new HttpMessageInvoker(Host.Current.HttpHandler, disposeHandler: false);
        var delay = DefaultReconnectDelay;
        while (true)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, WebAddress.Parse(url, "https", "http"));
                foreach (var (name, value) in headers)
                    request.Headers.Add(name, value);

                using var answer = await client.SendAsync(request, token);
                var events = SseParser.Create(await answer.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(token));
                await foreach (var item in events.EnumerateAsync(token))
                {
                    delay = item.ReconnectionInterval ?? delay;
                    received(item.Data);
                }
            }
            catch (Exception e) when (e is HttpRequestException or IOException)
            {
                Log.Info($"The event stream was interrupted: {e.Message}");
            }

            await Wait.RealTime(delay, token);
        }
    }
}
