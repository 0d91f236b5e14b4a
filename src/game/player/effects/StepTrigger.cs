namespace Pellwin;

/// <summary>A foot, which reports each of its touch-downs once.</summary>
public sealed class StepTrigger : Component
{
    [Authored] private readonly AudioEmitter? _audioEmitter;
    [Authored] private readonly NamedLayer _playerFeetLayer;

    public bool AlreadyHaveTrack { get; private set; }

    public void PlayFootstepSound() => _audioEmitter?.Play();

    protected override void OnCreated() => Object.Layer = _playerFeetLayer;

    // Hiding the animal ends a contact without an exit.
    protected override void OnDisabled() => AlreadyHaveTrack = false;

    protected override void OnContactEnter(Collider other)
    {
        if (!AlreadyHaveTrack)
            StepsManager.Existing?.EnterStep(this);
        AlreadyHaveTrack = true;
    }

    protected override void OnContactExit(Collider other) => AlreadyHaveTrack = false;
}
