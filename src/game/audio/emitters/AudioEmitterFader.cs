using Pellwin;

/// <summary>Fades single emitters on unscaled time. A new fade replaces the one running on its emitter.</summary>
public sealed class AudioEmitterFader : Singleton<AudioEmitterFader>
{
    private readonly Dictionary<AudioEmitter, Routine> _fadeRoutinesByAudioEmitters = [];

    /// <summary>Starts the emitter from silence.</summary>
    public void FadeInAudioEmitter(AudioEmitter emitter, float fadeDuration, float desiredVolume)
    {
        emitter.Play(0f);
        Fade(emitter, desiredVolume, fadeDuration, stopAtEnd: false);
    }

    /// <summary>Stops the emitter once it is silent.</summary>
    public void FadeOutAudioEmitter(AudioEmitter emitter, float fadeDuration) => Fade(emitter, 0f, fadeDuration, stopAtEnd: true);

    private void Fade(AudioEmitter emitter, float end, float duration, bool stopAtEnd)
    {
        if (_fadeRoutinesByAudioEmitters.Remove(emitter, out var running))
            running.Stop();

        var routine = StartRoutine(VolumeFade.Run(emitter.Volume, end, duration, volume => emitter.Volume = volume, Finish));
        if (routine.IsRunning)
            _fadeRoutinesByAudioEmitters[emitter] = routine;

        void Finish()
        {
            if (stopAtEnd)
                emitter.Stop();
            _fadeRoutinesByAudioEmitters.Remove(emitter);
        }
    }
}
