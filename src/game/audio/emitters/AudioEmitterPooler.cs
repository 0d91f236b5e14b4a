namespace Pellwin;

/// <summary>Plays one-shot sounds that may overlap, on as many emitters as that has ever taken.</summary>
public sealed class AudioEmitterPooler
{
    // The least recently started comes first.
    private readonly List<AudioEmitter> _audioEmitters = [];
    private Transform _audioHolder = null!;

    public void Initialize(Transform audioHolder) => _audioHolder = audioHolder;

    public void PlaySound(SoundEvent? audioEvent, float volume)
    {
        var emitter = _audioEmitters.Find(static emitter => !emitter.IsPlaying)
            ?? AudioEmitterFactory.InitializeEventEmitter($"Emitter#{_audioEmitters.Count + 1}", audioEvent, _audioHolder);
        emitter.Event = audioEvent;
        MoveToEnd(emitter);
        PlayAudioEmitter(emitter, volume);
    }

    public void PlayAudioEmitter(AudioEmitter emitter, float volume) => emitter.Play(volume);

    /// <summary>Stops the first emitter that has this event, and leaves any others.</summary>
    public void StopAudioEmitter(SoundEvent? audioEvent)
    {
        if (_audioEmitters.Find(emitter => emitter.Event == audioEvent) is not { } first)
            return;

        first.Stop();
        MoveToEnd(first);
    }

    public void StopAllEmitters() => _audioEmitters.ForEach(static emitter => emitter.Stop());

    public void CleanAudioEmitters() => _audioEmitters.ForEach(AudioEmitterCleaner.CleanAudioEmitter);

    private void MoveToEnd(AudioEmitter emitter)
    {
        _audioEmitters.Remove(emitter);
        _audioEmitters.Add(emitter);
    }
}
