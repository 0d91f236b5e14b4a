/*
 * Each frame, unless movement is off or no time has passed, OnFrame writes the run's speed into
 * the X of _velocity, hands the velocity to the current movement controller and stores what comes
 * back. The speed grows after the move, so a gain counts from the next frame. Y is not rewritten
 * between frames, which is how a fall or a leap goes on and how ForceVerticalVelocity takes
 * effect. Stuns, pauses, milestones and teleports arrive as events that OnRegistered subscribes
 * to.
 */
namespace Pellwin;

/// <summary>Moves the player with the current terrain's controller, and owns the run's growing speed.</summary>
public sealed class MovementController : Singleton<MovementController>
{
    [Authored] private float _startSpeed = 15f;
    [Authored] private float _maxSpeed = 50f;
    [Authored] private float _acceleration = 0.2f;
    [Authored] private readonly FloatVariable _horizontalSpeed = new();
    [Authored] private readonly bool DEBUG_STOP_MOVEMENT_INCREASE;
    [Authored] private readonly LandMovementController _landMovementController = null!;
    [Authored] private readonly WaterMovementController _waterMovementController = null!;
    [Authored] private readonly AirMovementController _airMovementController = null!;

    private Vector3 _velocity;
    /// <summary>
    /// Starts true, so the player stands still until EnableMovementControlls is called. It is a
    /// flag and not a count: one enabling call undoes any number of disabling ones.
    /// </summary>
    private bool _movementDisabled = true;
    private bool _movementSpeedIncreaseDisabled;
    private bool _firstMaxSpeedIncreaseDone;
    private bool _secondMaxSpeedIncreaseDone;
    private CustomCharacterController? _characterController;
    private MovementControllerBase? _currentMovementController;

    // Kept apart from the other reasons to stand still, so that resuming in a portal or a stun sets nothing moving.
    private bool _paused;

    public bool MovementDisabled => _movementDisabled || _paused;

    /// <summary>
    /// Falls back to the land controller until a first switch has been made, so callers need no
    /// null check.
    /// </summary>
    public MovementControllerBase CurrentMovementController => _currentMovementController ?? _landMovementController;

    public LandMovementController LandMovementController => _landMovementController;

    public CustomCharacterController CharacterController => _characterController ??= Object.Get<CustomCharacterController>();

    public float HorizontalSpeed => _horizontalSpeed;

    public float StartSpeed => _startSpeed;

    public float MaxSpeed => _maxSpeed;

    public float Acceleration => _acceleration;

    public bool IsAccelerating => !_movementSpeedIncreaseDisabled;

    public bool FirstMaxSpeedIncreased => _firstMaxSpeedIncreaseDone;

    public bool SecondMaxSpeedIncreased => _secondMaxSpeedIncreaseDone;

    /// <summary>0 at the start speed and 1 at the maximum; not clamped.</summary>
    public float SpeedRatio => (HorizontalSpeed - _startSpeed) / (_maxSpeed - _startSpeed);

    public float GravityMultiplier => _landMovementController.GravityMultiplier;

    public Vector3 Velocity => _velocity;

    /// <summary>
    /// Replaces the controller and leaves _velocity alone, so the new one begins with the vertical
    /// speed the old one returned.
    /// </summary>
    public void SwitchMovementType(TerrainType terrain) => _currentMovementController = GetMovementControllerOfType(terrain);

    public void RevertMovementController(TerrainType terrain) => SwitchMovementType(terrain);

    public MovementControllerBase GetMovementControllerOfType(TerrainType movementControllerType) => movementControllerType switch
    {
        TerrainType.Land => _landMovementController,
        TerrainType.Water => _waterMovementController,
        TerrainType.Air => _airMovementController,
        _ => throw new ArgumentOutOfRangeException(nameof(movementControllerType)),
    };

    /// <summary>
    /// Takes a controller that GetMovementControllerOfType cannot give, such as a power-up animal's
    /// own. It stays in use until the next switch.
    /// </summary>
    public void SetCurrentMovementController(MovementControllerBase controller) => _currentMovementController = controller;

    public void DisableAllMovementControlls() => _movementDisabled = true;

    public void EnableMovementControlls() => _movementDisabled = false;

    public void DisableMovementIncrease() => _movementSpeedIncreaseDisabled = true;

    public void EnableMovementIncrease() => _movementSpeedIncreaseDisabled = false;

    /// <summary>
    /// Sets the current speed along with the start speed, which brings SpeedRatio back to 0 and
    /// drops what the run had gained.
    /// </summary>
    public void SetMinSpeed(float speed) => _horizontalSpeed.Value = _startSpeed = speed;

    public void SetMaxSpeed() => _horizontalSpeed.Value = _maxSpeed;

    public void SetPlayerSpeedIncreaseFactor(float factor) => _acceleration = factor;

    /// <summary>
    /// Lasts into the next update because OnFrame overwrites X alone; the controller then applies
    /// its own gravity, push or bounds to it.
    /// </summary>
    public void ForceVerticalVelocity(float verticalVelocity) => _velocity.Y = verticalVelocity;

    public void OnTutorialUserInput() => CurrentMovementController.OnManualTutorialInteraction();

    protected override void OnRegistered()
    {
        _horizontalSpeed.Value = _startSpeed;
        Listen<PlayerStunnedEvent>(_ => DisableAllMovementControlls());
        Listen<ResurrectParticlesFinishedEvent>(_ => EnableMovementControlls());
        Listen<GamePausedEvent>(_ => _paused = true);
        Listen<GameResumedEvent>(_ => _paused = false);
        Listen<MilestoneDistanceReachedEvent>(OnMilestoneDistanceReached);
        Listen<PlayerTeleportedEvent>(OnTeleported);
    }

    protected override void OnFrame()
    {
        // Returning here also skips Accelerate, so the run gains no speed while the player is
        // stunned, paused or in a portal.
        if (MovementDisabled || Time.Delta <= 0f)
            return;

        _velocity.X = HorizontalSpeed;
        // The achieved velocity is stored, not the requested one, so a vertical speed that the
        // move has stopped does not build up.
        _velocity = CurrentMovementController.UpdateMovement(CharacterController, _velocity, Time.Delta);
        if (IsAccelerating && !DEBUG_STOP_MOVEMENT_INCREASE)
            Accelerate();
    }

    /// <summary>
    /// The step before the limit may overshoot it slightly, and the next frame sets the speed to
    /// the maximum exactly. When a milestone raises the maximum, the comparison holds again and
    /// growth resumes by itself.
    /// </summary>
    private void Accelerate() => _horizontalSpeed.Value =
        HorizontalSpeed < _maxSpeed ? HorizontalSpeed + _acceleration * Time.Delta * Time.Scale : _maxSpeed;

    /// <summary>
    /// One event grants at most one increase: a first event already beyond both distances sets the
    /// first flag, and the second waits for another event. The flags keep later milestones from
    /// multiplying the maximum again.
    /// </summary>
    private void OnMilestoneDistanceReached(MilestoneDistanceReachedEvent e)
    {
        if (!_firstMaxSpeedIncreaseDone && e.Distance >= DistanceMilestoneConstants.FIRST_SPEED_INCREASE_DISTANCE)
            _firstMaxSpeedIncreaseDone = true;
        else if (!_secondMaxSpeedIncreaseDone && e.Distance >= DistanceMilestoneConstants.SECOND_SPEED_INCREASE_DISTANCE)
            _secondMaxSpeedIncreaseDone = true;
        else
            return;

        _maxSpeed *= PhysicsConstants.MOVEMENT_INCREASE_FACTOR;
        // Raised after the flag and _maxSpeed are set, so listeners that read this controller see
        // the new values.
        Events.Raise(new PlayerMaxSpeedIncreasedEvent(_maxSpeed));
    }

    private void OnTeleported(PlayerTeleportedEvent e)
    {
        // Clears the fall or climb from before the teleport, which the next update would otherwise
        // continue. The holder is levelled as well, since the water controller tilts it only while
        // updating.
        _velocity.Y = 0f;
        _waterMovementController.WaterAnimalsHolder.LocalRotation = Quaternion.Identity;
    }
}
