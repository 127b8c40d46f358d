/*
 * Films the race scene and keeps the resulting files in memory. Files starts Film on the thread
 * pool and shares its task among callers. Film runs ffmpeg three times in a temporary folder: to
 * encode a loop of four seconds from painted frames, to cut it into HLS segments with sound, and
 * to make a short MP4. The playlist is then lengthened as text, and the folder is deleted whether
 * or not filming worked.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Scenery;

/// <summary>An hour of HLS video of the race scene, filmed with the system's ffmpeg when it is first asked for.</summary>
internal static class RaceClip
{
    /// <summary>
    /// Both names must begin with "race", the pattern by which Film gathers its results; loop.mp4
    /// is left behind.
    /// </summary>
    public const string Playlist = "race.m3u8";
    public const string Tutorial = "race_video.mp4";

    private const int FramesPerSecond = 25;
    private const int LoopFrames = 4 * FramesPerSecond;
    /// <summary>
    /// The segments cover 30 loops of 4 seconds, and 30 times those 120 seconds make the hour.
    /// </summary>
    private const int Repeats = 30;

    /// <summary>Frames are painted this much too large and scaled down, which smooths their edges.</summary>
    private const int Oversize = 2;

    /// <summary>
    /// Applies to each run of ffmpeg, not to the three together.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly Lock Gate = new();
    private static Task<Dictionary<string, byte[]>?>? _filming;

    /// <summary>The playlist and its segments by file name. Null when ffmpeg fails; the next call tries again.</summary>
    public static Task<Dictionary<string, byte[]>?> Files()
    {
        // The task is stored under the lock, so callers that arrive during filming await the same
        // film instead of starting another.
        lock (Gate)
            return _filming is null or { IsCompletedSuccessfully: true, Result: null } ? _filming = Task.Run(Film) : _filming;
    }

    private static Dictionary<string, byte[]>? Film()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("palomir-clip-");
        try
        {
            // One seamless loop is encoded; the clip repeats it over a rumble of hooves.
            RunFfmpeg(folder, WriteFrames,
                "-f", "rawvideo", "-pixel_format", "bgr0", "-framerate", $"{FramesPerSecond}",
                "-video_size", $"{RaceScene.Width * Oversize}x{RaceScene.Height * Oversize}", "-i", "-",
                "-s", $"{RaceScene.Width}x{RaceScene.Height}", "-pix_fmt", "yuv420p", "-preset", "veryfast", "-b:v", "600k",
                "-g", $"{LoopFrames}", "-bf", "0", "loop.mp4");
            // The picture is copied, not encoded again; with one key frame per loop, it can be cut
            // every 4 seconds. The tremolo's 6.75 beats a second make 27 a loop, three for each of
            // the scene's nine strides.
            RunFfmpeg(folder, _ => { },
                "-stream_loop", "29", "-i", "loop.mp4",
                "-f", "lavfi", "-i", "anoisesrc=color=brown:sample_rate=8000:amplitude=0.4:duration=120,tremolo=f=6.75:d=0.9",
                "-c:v", "copy", "-c:a", "aac", "-b:a", "16k", "-hls_time", "4", "-hls_playlist_type", "vod", Playlist);
            // Four repeats after the first showing make 20 seconds. The index goes to the front,
            // so playback can begin before the download ends.
            RunFfmpeg(folder, _ => { }, "-stream_loop", "4", "-i", "loop.mp4", "-c", "copy", "-movflags", "faststart", Tutorial);
            var files = folder.GetFiles("race*").ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
            files[Playlist] = Encoding.UTF8.GetBytes(Repeated(Encoding.UTF8.GetString(files[Playlist])));
            return files;
        }
        catch (Exception error) when (error is Win32Exception or IOException)
        {
            return null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Lists the playlist's segments over and over, so that the picture outlasts any race.</summary>
    private static string Repeated(string playlist)
    {
        int first = playlist.IndexOf("#EXTINF", StringComparison.Ordinal);
        int end = playlist.IndexOf("#EXT-X-ENDLIST", StringComparison.Ordinal);
        // Timestamps start over with each repeat, which a player accepts only after a
        // discontinuity mark.
        var segments = string.Join("#EXT-X-DISCONTINUITY\n", Enumerable.Repeat(playlist[first..end], Repeats));
        return playlist[..first] + segments + playlist[end..];
    }

    private static void WriteFrames(Stream output)
    {
        var scene = new RaceScene(Track.All[0]);
        var pixels = new int[RaceScene.Width * Oversize * RaceScene.Height * Oversize];
        for (var frame = 0; frame < LoopFrames; frame++)
        {
            // The last frame is at 0.99, since 1 would show the first frame twice.
            scene.Draw((float)frame / LoopFrames).Paint(pixels, Oversize);
            // On a little-endian machine 0xRRGGBB lies in memory as blue, green, red, zero, the
            // bgr0 that ffmpeg is told to expect.
            output.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        }
    }

    private static void RunFfmpeg(DirectoryInfo folder, Action<Stream> feed, params string[] arguments)
    {
        using Process ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", ["-loglevel", "error", .. arguments])
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardInput = true,
        })!;
        // Killing ffmpeg ends the wait below, and the run then surfaces as an IOException, which
        // Film turns into null.
        using var deadline = new CancellationTokenSource(Patience);
        using CancellationTokenRegistration watch = deadline.Token.Register(ffmpeg.Kill);
        // Closing the input tells ffmpeg that the frames are over; without that the wait would not
        // end.
        using (Stream input = ffmpeg.StandardInput.BaseStream)
            feed(input);
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg ended with code {ffmpeg.ExitCode}.");
    }
}
