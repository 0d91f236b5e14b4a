namespace Pellwin;

/// <summary>Swimming: the fish rises by itself, dives while the input is held, and falls when it has leapt out.</summary>
public sealed class WaterMovementController : MovementControllerBase
{
    [Authored] private readonly Transform _waterAnimalsHolder = null!;

    // The pushes per second and the bound of the vertical speed are shares of the horizontal speed.
    [Authored] private readonly FloatVariable _constantUpSpeedFactor = null!;
    [Authored] private readonly FloatVariable _swimDownSpeedFactor = null!;
    [Authored] private readonly FloatVariable _maxVerticalSpeed = null!;
    [Authored] private readonly FloatVariable _outOfWaterGravityMultiplier = null!;
    [Authored] private readonly FloatVariable _surfacePenetrationSpeedReduceCoefficient = null!;

    private bool _debugSwim;
    private bool _wasInWaterLastFrame;

    /// <summary>The parent of the fish, which is tilted along the path.</summary>
    public Transform WaterAnimalsHolder => _waterAnimalsHolder;

    public bool IsUnderwater => _wasInWaterLastFrame;

    public override Vector3 UpdateMovement(CustomCharacterController characterController, Vector3 velocity, float deltaTime)
    {
        bool inWater = characterController.Transform.Position.Y <= TrackCreationConstants.WATER_LEVEL;
        bool diving = InputController.Instance.JumpKeyHold || _debugSwim;
        if (inWater)
            velocity.Y += velocity.X * (diving ? -_swimDownSpeedFactor : _constantUpSpeedFactor) * deltaTime;
        if (inWater != _wasInWaterLastFrame)
            velocity.Y *= _surfacePenetrationSpeedReduceCoefficient;
        if (!inWater)
            velocity.Y += Physics.Gravity.Y * _outOfWaterGravityMultiplier * deltaTime;
        (_wasInWaterLastFrame, _debugSwim) = (inWater, false);

        float bound = velocity.X * _maxVerticalSpeed;
        velocity.Y = Math.Clamp(velocity.Y, -bound, bound);
        characterController.Move(velocity * deltaTime);

        var achieved = characterController.Velocity;
        Tilt(MathF.Atan2(achieved.Y, achieved.X) * Angles.ToDegrees);
        return achieved;
    }

    public override void OnManualTutorialInteraction() => _debugSwim = true;

    /// <summary>Turns whatever swims with this controller nose along its path, by <paramref name="degrees"/> upward.</summary>
    private void Tilt(float degrees)
    {
        _waterAnimalsHolder.LocalEulerAngles = new Vector3(0f, 0f, degrees);

        // A power-up animal hangs under the player, not under the holder, so it is tilted on top of its own offset.
        if (PowerupsHolder.Instance is { CurrentPowerupAnimal: { } animal, CurrentPowerupInfo: { } item } && animal.GetPowerupAnimalMovementController() == this)
            animal.Transform.LocalRotation = Angles.Around(Vector3.UnitZ, degrees) * Angles.Euler(item.RotationOffsetFromPlayer);
    }
}
