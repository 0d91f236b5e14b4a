namespace Pellwin;

/// <summary>Plays the music.</summary>
public sealed class BackgroundAudioController : GameComponent, IAudioResetter
{
    public const float FADE_DURATION = 1f;

    [Authored] private readonly AudioEmitter _menuEventEmitter = null!;

    public void PlayMainMenuMusic() => AudioEmitterFader.Instance.FadeInAudioEmitter(_menuEventEmitter, FADE_DURATION, 1f);

    public void ResetAudioParameters() => _menuEventEmitter.Stop();

    public void ClearAudioData() => AudioEmitterCleaner.CleanAudioEmitter(_menuEventEmitter);

    protected override void OnCreated() =>
        Listen<RunStartedEvent>(_ => AudioEmitterFader.Instance.FadeOutAudioEmitter(_menuEventEmitter, FADE_DURATION));
}
