using SDL;
using static SDL.SDL3;

namespace Palomir.Desktop;

/// <summary>The default sound output, for 16-bit stereo. On a computer without one, what is played is dropped.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    public const int SampleRate = 48_000;

    /// <summary>One second. Sound that has fallen further behind the picture is dropped.</summary>
    private const int MaxQueuedBytes = SampleRate * 4;

    private readonly SDL_AudioStream* _stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 2, freq = SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);

        if (_stream != null)
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Play(ReadOnlySpan<byte> samples)
    {
        if (_stream == null)
            return;

        if (SDL_GetAudioStreamQueued(_stream) > MaxQueuedBytes)
            SDL_ClearAudioStream(_stream);

        fixed (byte* start = samples)
            SDL_PutAudioStreamData(_stream, (nint)start, samples.Length);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);
}
