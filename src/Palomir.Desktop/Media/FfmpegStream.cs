/*
 * Runs an external decoder process for one video and hands its pictures to the caller and its
 * sound to a Speaker. The constructor starts a background thread on Decode, which launches the
 * process and gives its output to Play. Play waits until each picture is due and stores it in
 * _newest, from where the caller fetches it with TakeFrame; a picture not fetched in time is
 * overwritten by the next. Both threads touch _newest, _isNewestTaken and _speaker, so those are
 * used under _gate. Dispose cancels _closed, which kills the process and so ends the thread's
 * reading.
 */
using System.ComponentModel;
using System.Diagnostics;
using Palomir.Engine.Drawing;

namespace Palomir.Desktop;

/// <summary>Decodes with the system's ffmpeg. A thread reads its output at the video's pace, which holds it to that.</summary>
public sealed class FfmpegStream : IVideoStream
{
    private const int FramesPerSecond = 30;
    /// <summary>
    /// Wider videos are scaled down to this and narrower ones keep their width: 1920 by 1080
    /// becomes 1280 by 720.
    /// </summary>
    private const int MaxWidth = 1280;

    /// <summary>Further behind than this, as after a stall, the video goes on from where it is and does not catch up.</summary>
    private static readonly TimeSpan MaxLag = TimeSpan.FromSeconds(0.25);

    private readonly Lock _gate = new();
    private readonly CancellationTokenSource _closed = new();
    private volatile VideoStreamState _state;
    private (int Width, int Height, byte[] Pixels) _newest = (0, 0, []);
    /// <summary>
    /// Starts true, so that TakeFrame returns null until Play has stored a first picture.
    /// </summary>
    private bool _isNewestTaken = true;
    private PixelImage? _frame;
    /// <summary>
    /// Null while muted, and also until Muted is first set to false, so a new stream is silent and
    /// its sound is dropped.
    /// </summary>
    private Speaker? _speaker;

    public FfmpegStream(Uri address, bool forceHls, string program = "ffmpeg") =>
        new Thread(() => _state = Decode(Command(program, address, forceHls))) { IsBackground = true, Name = "Video" }.Start();

    public VideoStreamState State => _state;

    public bool Muted
    {
        set
        {
            lock (_gate)
            {
                _speaker?.Dispose();
                _speaker = value ? null : new Speaker();
            }
        }
    }

    public Image? TakeFrame()
    {
        lock (_gate)
        {
            if (_isNewestTaken)
                return null;

            _isNewestTaken = true;
            // The first picture creates the image and later ones update that same instance. This
            // stays under the lock because Play writes the next picture into the same array.
            _frame?.Update(_newest.Width, _newest.Height, _newest.Pixels);
            return _frame ??= new PixelImage(_newest.Width, _newest.Height, _newest.Pixels);
        }
    }

    public void Dispose()
    {
        _closed.Cancel();
        Muted = true;
    }

    private static ProcessStartInfo Command(string program, Uri address, bool forceHls)
    {
        // The list binds whatever a playlist names too, so a server cannot make ffmpeg read a local file.
        string protocols = address.IsFile ? "file" : "http,https,tcp,tls,crypto,httpproxy";
        var command = new ProcessStartInfo(program,
        [
            "-nostdin", "-loglevel", "quiet", "-protocol_whitelist", protocols, "-rw_timeout", "20000000",
            .. forceHls ? ["-f", "hls"] : Array.Empty<string>(),
            "-i", address.IsFile ? $"file:{address.LocalPath}" : address.AbsoluteUri,
            "-map", "0:v:0", "-vf", $"fps={FramesPerSecond},scale='min({MaxWidth},iw)':-2",
            "-c:v", "rawvideo", "-pix_fmt", "bgra",
            "-map", "0:a:0?", "-c:a", "pcm_s16le", "-ac", "2", "-ar", $"{Speaker.SampleRate}",
            "-f", "avi", "pipe:1",
        ])
        {
            RedirectStandardOutput = true,
        };
        // Only the child's copy of the environment changes, so that it reaches a server on this
        // machine directly.
        if (address.IsLoopback)
            command.Environment.Remove("http_proxy");
        return command;
    }

    private VideoStreamState Decode(ProcessStartInfo command)
    {
        try
        {
            using var ffmpeg = Process.Start(command)!;
            // If the stream was disposed before the process started, the token is already
            // cancelled and the process is killed here at once.
            using var stop = _closed.Token.Register(ffmpeg.Kill);
            try
            {
                Play(new AviReader(ffmpeg.StandardOutput.BaseStream));
                // The output can end shortly before the process does, and ExitCode throws while it
                // still runs.
                ffmpeg.WaitForExit();
                return ffmpeg.ExitCode == 0 ? VideoStreamState.Ended : VideoStreamState.Failed;
            }
            finally
            {
                // Damaged output leaves Play by an exception with the process still running, and
                // disposing the Process object would not end it.
                ffmpeg.Kill();
            }
        }
        catch (Win32Exception)
        {
            Log.Warning("Video needs ffmpeg, which is not on the PATH.");
            return VideoStreamState.Failed;
        }
        catch (IOException)
        {
            return VideoStreamState.Failed;
        }
    }

    private void Play(AviReader decoded)
    {
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!_closed.IsCancellationRequested && decoded.Read(out bool isPicture, out var data))
        {
            // Sound is passed on unpaced, but it shares the pipe with the pictures, so their waits
            // hold it back too.
            if (!isPicture)
            {
                lock (_gate)
                    _speaker?.Play(data);
                continue;
            }

            var early = due - clock.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);

            // With a picture due at 1.000 s and the clock at 1.100 s, the next is due at 1.033 s,
            // and pictures follow without a wait until the lag is gone. With the clock at 1.400 s
            // the lag exceeds MaxLag, so the next is due at 1.433 s.
            due = (early < -MaxLag ? clock.Elapsed : due) + TimeSpan.FromSeconds(1.0 / FramesPerSecond);
            lock (_gate)
            {
                // The array is replaced only when the picture size changes. The data must be
                // copied, as the reader reuses its buffer on the next Read.
                byte[] pixels = _newest.Pixels.Length == data.Length ? _newest.Pixels : new byte[data.Length];
                _newest = (decoded.Width, decoded.Height, pixels);
                data.CopyTo(_newest.Pixels);
                _isNewestTaken = false;
            }
        }
    }
}
