/*
 * Each foot reports its touch-downs to EnterStep, which may play a sound and raise dust, while
 * jumps arrive through the OnJump event of the jump controller. Both take their effects from pools
 * and emit them through Puff. The pools, the jump subscription and the bus volume are set up on
 * registration, as far as the authored flags ask for them. Nothing is shown or played until
 * RunStartedEvent has arrived.
 */
namespace Pellwin;

/// <summary>The dust and sound of footsteps, and the puff of each jump.</summary>
public sealed class StepsManager : Singleton<StepsManager>
{
    public const string FOOTSTEPS_BUS = "bus:/Master/Sounds/PlayerSounds/PlayerFootsteps";

    /// <summary>
    /// Changed at run time by EnableSteps and DisableSteps. It silences footsteps but has no say
    /// over jump puffs.
    /// </summary>
    [Authored] private bool _active = true;
    [Authored] private readonly float _delayBetweenSteps = 0.5f;
    [Authored] private readonly bool _leavingSoundOnStep = true;
    [Authored] private readonly float _footstepsVolume = 0.6f;

    [Authored] private readonly bool _leavingDustBehind = true;
    [Authored] private readonly Template _particlesSystemTemplate = null!;
    [Authored] private readonly int _dustPoolSize = 10;
    [Authored] private readonly int _numberOfDustParticles = 30;
    [Authored] private readonly Vector3 _scaleOfDustParticles = Vector3.One;
    [Authored] private readonly float _offsetAboveGround = 0.1f;

    [Authored] private readonly bool _leavingParticlesOnJump = true;
    [Authored] private readonly Template _inAirJumpParticleTemplate = null!;
    [Authored] private readonly int _inAirJumpParticlesPoolSize = 3;
    [Authored] private readonly int _numberOfinAirJumpParticles = 1;
    [Authored] private readonly Vector3 _scaleOfInAirJumpParticles = Vector3.One;
    [Authored] private readonly Vector3 _inAirJumpParticlesOffsetFromPlayerTransform;
    [Authored] private readonly Template _groundJumpParticlesTemplate = null!;
    [Authored] private readonly int _groundJumpParticlesPoolSize = 3;
    [Authored] private readonly int _numberOfinGroundJumpParticles = 1;
    [Authored] private readonly Vector3 _scaleOfInGroundJumpParticles = Vector3.One;
    [Authored] private readonly Vector3 _groundJumpParticlesOffsetFromPlayerTransform;

    private readonly ObjectPooler _dustParticlesPool = new();
    private readonly ObjectPooler _airJumpParticlesPool = new();
    private readonly ObjectPooler _groundJumpParticlesPool = new();
    /// <summary>
    /// Time since the last dust, counted no further than the first frame that reaches the delay.
    /// All feet share it.
    /// </summary>
    private float _timer;
    private bool _runStarted;

    public void EnableSteps() => _active = true;

    public void DisableSteps() => _active = false;

    public void EnterStep(StepTrigger foot)
    {
        // A refused step leaves the timer running. With a delay of 0.5, dust at time 0 means that
        // a step at 0.3 is ignored and one at 0.6 is accepted.
        if (!_runStarted || !_active || _timer < _delayBetweenSteps)
            return;

        if (_leavingSoundOnStep)
            foot.PlayFootstepSound();
        if (!_leavingDustBehind)
            return;

        var above = foot.Transform.Position + Vector3.UnitY * _offsetAboveGround;
        Puff(_dustParticlesPool, _numberOfDustParticles, above, _scaleOfDustParticles);
        _timer = 0f;
    }

    /// <summary>
    /// What counts is whether the character is grounded at the moment of the call, not isFirstJump,
    /// so OnJump has to be raised while that state still tells a ground jump from one in the air.
    /// </summary>
    public void SpawnJumpParticles(bool isFirstJump, float normalizedTimeOfImpact)
    {
        if (!_runStarted)
            return;

        var character = MovementController.Instance.CharacterController;
        var feet = character.Transform.Position;
        if (character.IsGrounded)
            Puff(_groundJumpParticlesPool, _numberOfinGroundJumpParticles,
                feet + _groundJumpParticlesOffsetFromPlayerTransform, _scaleOfInGroundJumpParticles);
        else
            Puff(_airJumpParticlesPool, _numberOfinAirJumpParticles,
                feet + _inAirJumpParticlesOffsetFromPlayerTransform, _scaleOfInAirJumpParticles);
    }

    protected override void OnRegistered()
    {
        if (_leavingDustBehind)
            _dustParticlesPool.InitObjectPool(_particlesSystemTemplate, _dustPoolSize, Transform);
        // The subscription sits beside the pools it needs, so with jump particles off the event
        // cannot reach pools that were not set up.
        if (_leavingParticlesOnJump)
        {
            _airJumpParticlesPool.InitObjectPool(_inAirJumpParticleTemplate, _inAirJumpParticlesPoolSize, Transform);
            _groundJumpParticlesPool.InitObjectPool(_groundJumpParticlesTemplate, _groundJumpParticlesPoolSize, Transform);
            // A scene without this controller simply gets no jump puffs.
            Scenes.Find<JumpControllerDoubleJump>()?.OnJump += SpawnJumpParticles;
        }

        // This sets the volume of the whole bus, so it applies to whatever else plays through it.
        if (_leavingSoundOnStep)
            Audio.Bus(FOOTSTEPS_BUS).Volume = _footstepsVolume;
        Listen<RunStartedEvent>(_ => _runStarted = true);
    }

    protected override void OnFrame()
    {
        if (_timer < _delayBetweenSteps)
            _timer += Time.Delta;
    }

    /// <summary>
    /// Every pooled template must carry a ParticlesOnFinish, because the pool, count, position and
    /// scale are all passed through it. It is given its pool before it emits.
    /// </summary>
    private static void Puff(ObjectPooler pool, int count, Vector3 position, Vector3 scale)
    {
        var puff = pool.Get(position).Get<ParticlesOnFinish>();
        puff.Initialize(pool);
        puff.Emit(count, position, Vector3.Zero, scale);
    }
}
