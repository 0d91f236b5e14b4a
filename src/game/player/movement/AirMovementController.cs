namespace Pellwin;

/// <summary>
/// Flying: every tap is a flap. At the lower edge of the screen the bird flaps by itself; at the upper, and under the roof rock
/// that the air stretch hangs from, it cannot climb.
/// </summary>
public class AirMovementController : MovementControllerBase
{
    /// <summary>The camera whose edges count; the run's own unless given.</summary>
    [Authored] private readonly Camera? _camera;

    /// <summary>A share of the screen's height.</summary>
    [Authored] private readonly float _normalScreenBorder = 0.05f;
    [Authored] private readonly float _rushingScreenBorder = 0.05f;
    [Authored] private readonly FloatVariable _flyLength = null!;
    [Authored] private readonly FloatVariable _flyHeight = null!;
    [Authored] private readonly FloatVariable _edgeOfScreenFlyLength = null!;
    [Authored] private readonly FloatVariable _edgeOfScreenFlyHeight = null!;

    /// <summary>In world units, the highest its origin climbs: low enough that its back and wings stay clear of the roof rock
    /// on a screen of any shape, whose upper edge may show more sky.</summary>
    [Authored] private readonly float _highest = float.PositiveInfinity;

    private bool _debugFly;
    private float _gravityMultiplier = 1f;
    private bool _initialized;

    public float ScreenBorder { get; set; } = 0.05f;

    /// <summary>In world units; see <see cref="IsPlayerOnTopOfTheScreen"/>.</summary>
    public float Highest => _highest;

    private Hop TappedFlap => new(_flyHeight, _flyLength);

    private float ViewportHeight => (_camera ?? CameraFollower.Instance.Camera).WorldToViewport(Transform.Position).Y;

    public override Vector3 UpdateMovement(CustomCharacterController characterController, Vector3 velocity, float deltaTime)
    {
        if (!_initialized)
            InitializeGravityMultiplier(velocity.X);

        if (InputController.Instance.JumpKeyPressed || _debugFly)
            velocity.Y = Fly(velocity.X);
        else if (IsPlayerOnTheBottomOfScreen())
            velocity.Y = ForceFly(velocity.X);

        _debugFly = false;
        if (IsPlayerOnTopOfTheScreen() || Transform.Position.Y >= _highest)
            velocity.Y = 0f;

        velocity.Y += Physics.Gravity.Y * _gravityMultiplier * deltaTime;
        characterController.Move(velocity * deltaTime);
        return characterController.Velocity;
    }

    public override void OnManualTutorialInteraction() => _debugFly = true;

    /// <summary>Flaps, and returns the launch speed.</summary>
    public float Fly(float horizontalVelocity) => Flap(TappedFlap, horizontalVelocity);

    /// <summary>Flaps away from the lower edge, and returns the launch speed.</summary>
    public float ForceFly(float horizontalVelocity) => Flap(new Hop(_edgeOfScreenFlyHeight, _edgeOfScreenFlyLength), horizontalVelocity);

    public bool IsPlayerOnTheBottomOfScreen() => ViewportHeight <= ScreenBorder;

    public bool IsPlayerOnTopOfTheScreen() => ViewportHeight >= 1f - ScreenBorder;

    public void InitializeGravityMultiplier(float horizontalVelocity) =>
        (_gravityMultiplier, _initialized) = (TappedFlap.GravityMultiplier(horizontalVelocity), true);

    protected override void OnCreated()
    {
        ScreenBorder = _normalScreenBorder;
        ListenWhileEnabled<RushPowerupActivatedEvent>(_ => ScreenBorder = _rushingScreenBorder);
        ListenWhileEnabled<RushPowerupDeactivatedEvent>(_ => ScreenBorder = _normalScreenBorder);
    }

    private float Flap(Hop flap, float speed)
    {
        _gravityMultiplier = flap.GravityMultiplier(speed);
        Events.Raise(new FlapWingsEvent());
        return flap.LaunchSpeed(speed);
    }
}
