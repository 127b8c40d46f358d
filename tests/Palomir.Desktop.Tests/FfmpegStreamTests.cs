/*
 * Plays short clips with FfmpegStream and checks its frames, its pace and the state it ends in.
 * Film makes a two-second clip in the test's folder, and ServeFolder offers that folder over a
 * loopback server. NextFrame and Outcome poll the stream, but only for as long as Patience allows,
 * so a stuck decoder becomes a failed assertion.
 */
using System.Diagnostics;
using System.Numerics;
using Microsoft.AspNetCore.Http;
using Palomir.Driver;
using Palomir.Engine.Drawing;
using Palomir.Engine.Platform;
using Palomir.Sandbox;

namespace Palomir.Desktop.Tests;

public sealed class FfmpegStreamTests : Scratch
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("clip.m3u8", true)]
    [InlineData("clip.mp4", false)]
    public void AClipPlaysToItsEndAtItsOwnPace(string name, bool withSound)
    {
        Film(name, withSound);
        using var server = new LoopbackServer(ServeFolder);
        bool isHls = name.EndsWith(".m3u8");
        using var stream = new FfmpegStream(new Uri(isHls ? $"{server.Origin}/{name}" : Path.Combine(Folder, name)), isHls);
        stream.Muted = !withSound;

        // Waiting for the first frame before the clock starts keeps the decoder's start-up out of
        // the measured time.
        Assert.Equal(new Vector2(320, 180), NextFrame(stream).Size);
        var clock = Stopwatch.StartNew();

        Assert.Equal(VideoStreamState.Ended, Outcome(stream));
        // Nearly two seconds should remain after the first frame. The limit of one leaves some
        // slack, yet a decoder that runs as fast as it can would end well below it.
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(1), $"Two seconds of video took {clock.Elapsed}.");
    }

    [Theory]
    [InlineData("missing.m3u8", "ffmpeg")]
    [InlineData("garbled.m3u8", "ffmpeg")]
    [InlineData("local.m3u8", "ffmpeg")]
    [InlineData("clip.m3u8", "no-such-decoder")]
    public void WhatCannotOrMustNotBePlayedFails(string name, string program)
    {
        Film("clip.m3u8", withSound: false);
        File.WriteAllText(Path.Combine(Folder, "garbled.m3u8"), "<html>Welcome</html>");
        // A working playlist whose first segment points to the same clip on disk. The segment does
        // exist, so the expected failure is a refusal to let a playlist from the web open local
        // files.
        File.WriteAllText(
            Path.Combine(Folder, "local.m3u8"),
            File.ReadAllText(Path.Combine(Folder, "clip.m3u8")).Replace("clip0.ts", $"file://{Folder}/clip0.ts"));
        using var server = new LoopbackServer(ServeFolder);
        using var stream = new FfmpegStream(new Uri($"{server.Origin}/{name}"), forceHls: true, program);

        Assert.Equal(VideoStreamState.Failed, Outcome(stream));
        Assert.Null(stream.TakeFrame());
    }

    [Fact]
    public void ClosingEndsADecoderThatIsStuckOnTheNetwork()
    {
        using var asked = new ManualResetEventSlim();
        using var hungUp = new ManualResetEventSlim();
        using var server = new LoopbackServer(http =>
        {
            http.RequestAborted.Register(hungUp.Set);
            asked.Set();
            // The request stays unanswered until the client hangs up, so the decoder is still
            // waiting when the stream is disposed. Only the aborted request sets hungUp.
            return Task.Delay(Timeout.Infinite, http.RequestAborted);
        });
        var stream = new FfmpegStream(new Uri($"{server.Origin}/live.m3u8"), forceHls: true);
        Assert.True(asked.Wait(Patience));

        stream.Dispose();

        Assert.True(hungUp.Wait(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task TheSandboxsStreamMoves()
    {
        using var sandbox = SandboxServer.Start(new SandboxOptions());
        var playlist = new Uri($"{sandbox.Address}/media/video/race.m3u8");

        // The first request films the clip, which on a busy machine takes longer than the decoder waits.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        await client.GetStringAsync(playlist);
        using var stream = new FfmpegStream(playlist, forceHls: true);

        byte[] first = NextFrame(stream).EncodePng();

        // Each round takes a new frame and compares its PNG bytes with the first, so a frozen
        // picture fails once Patience runs out.
        Assert.True(SpinWait.SpinUntil(() => !NextFrame(stream).EncodePng().SequenceEqual(first), Patience));
    }

    private static PixelImage NextFrame(FfmpegStream stream)
    {
        Image? frame = null;
        // Also stops when the stream does, so a failed stream is reported at once: the frame is
        // then null and the type check fails.
        SpinWait.SpinUntil(() => (frame = stream.TakeFrame()) != null || stream.State != VideoStreamState.Running, Patience);
        return Assert.IsType<PixelImage>(frame);
    }

    private static VideoStreamState Outcome(FfmpegStream stream)
    {
        SpinWait.SpinUntil(() => stream.State != VideoStreamState.Running, Patience);
        return stream.State;
    }

    private void Film(string name, bool withSound)
    {
        // The tone is a second input as long as the picture. ffmpeg picks the format by the file's
        // extension, so an .m3u8 name also leaves segments such as clip0.ts in the folder.
        string[] sound = withSound ? ["-f", "lavfi", "-i", "sine=duration=2"] : [];
        using var ffmpeg = Process.Start(
            "ffmpeg",
            ["-loglevel", "error", "-f", "lavfi", "-i", "testsrc=duration=2:size=320x180", .. sound, Path.Combine(Folder, name)]);
        ffmpeg.WaitForExit();
    }

    private Task ServeFolder(HttpContext http)
    {
        // The request path begins with a slash, so it is simply appended. Path.Combine would take
        // it as rooted and drop the folder.
        string path = Folder + http.Request.Path;
        http.Response.StatusCode = File.Exists(path) ? 200 : 404;
        return File.Exists(path) ? http.Response.SendFileAsync(path) : Task.CompletedTask;
    }
}
