/*
 * Checks that SpriteCache shares a running download and forgets a failed one. A fake handler put
 * in as the host's Http fails the first request and answers later ones with a small picture, and
 * its call count shows how often the cache asked.
 */
using System.Net;

namespace Palomir.Scripts.Tests.Core;

public sealed class SpriteCacheTests
{
    private const string Address = "https://pictures.example/track.png";

    [Fact]
    public void CallersShareOneDownloadAndAFailedOneCanBeTriedAgain()
    {
        using var ui = new UiDriver();
        var server = new FailsOnce();
        ui.Host.Http = server;

        ui.Await(SpriteCache.DownloadSprite(Address));
        // A failure left in either state would block the retry below.
        Assert.False(SpriteCache.IsCached(Address) || SpriteCache.IsDownloading(Address));

        ui.Await(Task.WhenAll(SpriteCache.DownloadSprite(Address), SpriteCache.DownloadSprite(Address)));
        // Two requests in all: the failed one and one for both callers. The size is that of the 1
        // by 1 picture.
        Assert.Equal((2, Vector2.One), (server.Calls, SpriteCache.GetSprite(Address)!.Size));
    }

    private sealed class FailsOnce : HttpMessageHandler
    {
        public int Calls { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(++Calls == 1 ? HttpStatusCode.NotFound : HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(new PixelImage(1, 1, [0, 0, 0, 255]).EncodePng()),
            });
    }
}
