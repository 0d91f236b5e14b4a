namespace Pellwin;

public enum SoundAreaType { Spiders = 0, Beehive = 1, BearTrap = 2 }

public sealed class SoundAreaTriggerEnterEvent(SoundAreaType soundAreaType) : BlankEvent
{
    public SoundAreaType SoundAreaType { get; } = soundAreaType;
}

/// <summary>The player left an area, or hit the obstacle of one that stops on impact.</summary>
public sealed class SoundAreaTriggerExitEvent(SoundAreaType soundAreaType) : BlankEvent
{
    public SoundAreaType SoundAreaType { get; } = soundAreaType;
}

/// <summary>The trigger volume in which an obstacle is heard. It reports one entry and one exit each time it is enabled.</summary>
public sealed class AreaSoundTrigger : GameComponent
{
    /// <summary>An obstacle this near along x is the area's own.</summary>
    public const float MAX_DISTANCE = 1f;

    [Authored] private readonly SoundAreaType _soundAreaType;
    [Authored] private readonly bool _stopsAudioOnImpact;

    private bool _alreadyCalledTriggerEnter;
    private bool _alreadyCalledTriggerExit;

    public void CallAreaExitTrigger()
    {
        if (_alreadyCalledTriggerExit)
            return;

        _alreadyCalledTriggerExit = true;
        Events.Raise(new SoundAreaTriggerExitEvent(_soundAreaType));
    }

    protected override void OnCreated() => Listen<OnPotentialCollisionWithObstacleEvent>(e =>
    {
        if (_stopsAudioOnImpact && MathF.Abs(e.ObstaclePosition.X - Transform.Position.X) <= MAX_DISTANCE)
            CallAreaExitTrigger();
    });

    protected override void OnEnabled() => _alreadyCalledTriggerEnter = _alreadyCalledTriggerExit = false;

    protected override void OnContactEnter(Collider other)
    {
        if (_alreadyCalledTriggerEnter)
            return;

        _alreadyCalledTriggerEnter = true;
        Events.Raise(new SoundAreaTriggerEnterEvent(_soundAreaType));
    }

    protected override void OnContactExit(Collider other) => CallAreaExitTrigger();
}
