/*
 * Plays a sonar sound for every wave event through a pool of emitters, so that a new wave does not
 * cut off one still sounding.
 */
namespace Pellwin;

/// <summary>The bat has sent out one wave.</summary>
public sealed class BatSonarReleasedEvent : BlankEvent;

public sealed class BatSonarAudioController : GameComponent
{
    [Authored] private readonly SoundEvent? _batSonarEvent;
    [Authored] private readonly float _batSonarVolume = 1f;

    private readonly AudioEmitterPooler _audioEmitterPooler = new();

    protected override void OnCreated()
    {
        // The pool makes its emitters under this transform, so this comes before the first event.
        _audioEmitterPooler.Initialize(Transform);
        Listen<BatSonarReleasedEvent>(_ => _audioEmitterPooler.PlaySound(_batSonarEvent, _batSonarVolume));
    }

    protected override void OnRemoved() => _audioEmitterPooler.CleanAudioEmitters();
}
