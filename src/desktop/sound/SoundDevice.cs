namespace Pellwin.Desktop;

/// <summary>
/// Keeps the system's sound output a little ahead with samples from the mixer. A thread of ours does that, not a callback of
/// SDL's, so that the device plays on from its queue while a garbage collection holds every managed thread.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    // 11 ms in the device and at most 27 ms in the queue.
    private const int DeviceFrames = 512, QueuedFrames = 1152, ChunkFrames = 128;
    private const int FrameBytes = Mixer.Channels * sizeof(float);
    private const int BusyPollMilliseconds = 2, SilentPollMilliseconds = 20;

    private readonly SDL_AudioStream* _stream;
    private readonly Mixer _mixer = Audio.Connect();
    private readonly Thread _feeder;
    private volatile bool _suspended, _closing;

    private SoundDevice(SDL_AudioStream* stream)
    {
        _stream = stream;
        _feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        _feeder.Start();
    }

    /// <summary>Fades out and holds every sound where it stands.</summary>
    public bool IsSuspended { get => _suspended; set => _suspended = value; }

    /// <summary>Null, after one warning, on a machine without sound.</summary>
    public static SoundDevice? Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new SoundDevice(stream);

        Log.Warning($"No sound device; playing without sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        _closing = true;
        _feeder.Join();
        SDL_DestroyAudioStream(_stream);
    }

    private void Feed()
    {
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH);
        SDL_ResumeAudioStreamDevice(_stream);
        int queuedBytes = Math.Max(QueuedFrames, FramesTakenAtOnce() * 3 / 2) * FrameBytes;
        float* chunk = stackalloc float[ChunkFrames * Mixer.Channels];
        var samples = new Span<float>(chunk, ChunkFrames * Mixer.Channels);
        float gain = 1f;
        while (!_closing)
        {
            bool silent = _suspended && gain == 0f;
            if (silent || (uint)SDL_GetAudioStreamQueued(_stream) >= queuedBytes)
            {
                Thread.Sleep(silent ? SilentPollMilliseconds : BusyPollMilliseconds);
                continue;
            }

            _mixer.Render(samples);
            Fade(samples, ref gain, _suspended ? 0f : 1f);
            SDL_PutAudioStreamData(_stream, (nint)chunk, ChunkFrames * FrameBytes);
        }
    }

    /// <summary>In the mixer's frames. A device may insist on more than it was asked for.</summary>
    private int FramesTakenAtOnce()
    {
        SDL_AudioSpec format;
        int frames;
        return SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &format, &frames) ? frames * Mixer.SampleRate / format.freq : 0;
    }

    private static void Fade(Span<float> samples, ref float gain, float target)
    {
        const float Step = 1f / (0.02f * Mixer.SampleRate * Mixer.Channels);
        if (gain == 1f && target == 1f)
            return;

        foreach (ref float sample in samples)
            sample *= gain = Interpolate.MoveTowards(gain, target, Step);
    }
}
