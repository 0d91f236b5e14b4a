/*
 * The base tripwire calls OnPlayerEntered once per use of the chunk, and from there the portal
 * moves the player itself. It turns normal movement off, bends the spline to start at the player,
 * works out the duration and announces the passage before starting the routine. AnimateTransition
 * then sets the position frame by frame, hides the old animal on the way and shows the new one at
 * the end. Movement and input come back last, once the new terrain's controller is in place.
 */
namespace Pellwin;

/// <summary>A portal. It carries the player along its spline and lets go of the next terrain's animal.</summary>
public sealed class Transitioner : PlayerTripwire
{
    private const int LengthSteps = 100;

    [Authored] private readonly BezierSpline _bezierSpline = null!;
    [Authored] private readonly float _cameraShakeAmount = 0.35f;

    /// <summary>The speed of the passage, as a multiple of the run's.</summary>
    [Authored] private readonly float _speedMultiplier = 1.5f;
    [Authored] private readonly TerrainType _fromTerrain;
    [Authored] private readonly TerrainType _toTerrain;

    /// <summary>The old animal vanishes once the path has passed this world x.</summary>
    [Authored] private readonly Vector3 _startParticlesPosition;

    private Transform _player = null!;

    private PlayerParticlesController Particles => _player.Object.FindInChildren<PlayerParticlesController>()!;

    protected override void OnPlayerEntered()
    {
        // Has to be set before AnimatePlayerTransition, because Particles searches under this
        // transform.
        _player = MovementController.Instance.Transform;
        AnimatePlayerTransition();
    }

    private static void RaiseAppropriateAnimalEvent(TerrainType terrain)
    {
        if (terrain == TerrainType.Air)
            Events.Raise(new BecomeABirdEvent());
        else if (terrain == TerrainType.Water)
            Events.Raise(new BecomeAFishEvent());
        else if (terrain == TerrainType.Land)
            Events.Raise(new BecomeALandAnimalEvent());
    }

    private void AnimatePlayerTransition()
    {
        var movement = MovementController.Instance;
        // Without this, MovementController would go on moving the player while the routine sets
        // its position.
        movement.DisableAllMovementControlls();
        Particles.CleanAllDynamicParticles();
        Particles.SpawnDynamicParticles(PlayerParticlesType.Transition);
        // The point is given as an offset from the spline's position and makes the path begin
        // where the player touched the portal, so there is no jump. It comes before GetLength
        // because it changes the length.
        _bezierSpline.SetControlPoint(0, _player.Position - _bezierSpline.Transform.Position);

        // Length over speed: a path of 60 at a run of 20 and a multiplier of 1.5 takes 60 / 30 = 2
        // seconds. The run's speed cannot grow meanwhile, as movement is off.
        float duration = _bezierSpline.GetLength(LengthSteps) / (movement.HorizontalSpeed * _speedMultiplier);
        Events.Raise(new TerrainTransitionEvent(_fromTerrain, _toTerrain, duration));
        RaiseAppropriateAnimalEvent(_toTerrain);
        StartRoutine(AnimateTransition(duration, movement));
    }

    private IEnumerator<Wait> AnimateTransition(float transitionDuration, MovementController movementController)
    {
        var previous = BasicAnimalsHolder.Instance.GetSelectedAnimalForType(_fromTerrain);
        var next = BasicAnimalsHolder.Instance.GetSelectedAnimalForType(_toTerrain);
        // Gathers frame time multiplied by the rise in that frame: a rise of 0.5 in a frame of
        // 0.02 seconds adds 0.01.
        float verticalSpeed = 0f;
        bool vanished = false;
        for (float elapsed = 0f; elapsed < transitionDuration;)
        {
            // Advanced before the point is read, so the player moves in the first pass already,
            // and the last pass may ask for a point slightly beyond 1.
            elapsed += Time.Delta;
            var point = _bezierSpline.GetPoint(elapsed / transitionDuration);
            if (!vanished && point.X > _startParticlesPosition.X)
            {
                vanished = true;
                SwitchAnimalState(previous, false);
                Events.Raise(new GoThroughPortalEvent());
                PortalAudioController.Instance.PlayPortalTransitionSound();
            }

            // A product and not a quotient: the new animal starts almost level, whatever the slope of the path.
            verticalSpeed += Time.Delta * (point.Y - _player.Position.Y);
            // Written after verticalSpeed, which needs the position of the frame before. Z is held
            // at 0 to keep the player in the plane of the run.
            _player.Position = point with { Z = 0f };
            yield return Wait.NextFrame;
        }

        PortalAudioController.Instance.StopPortalTransitionSound();
        // The second raise in a passage: one marks the old animal vanishing, this one the new
        // animal appearing.
        Events.Raise(new GoThroughPortalEvent());
        SwitchAnimalState(next, true);
        Particles.CleanAllDynamicParticles();
        BasicAnimalsHolder.Instance.EnableBasicAnimal(_toTerrain);
        next.Object.Find<LandDoubleJumpAnimatorController>()?.SwitchToFallingAnimation();
        // The order matters: the controller and its vertical speed are set before movement is
        // enabled, so the first normal update already flies, swims or falls as the new terrain
        // requires.
        movementController.SwitchMovementType(_toTerrain);
        movementController.ForceVerticalVelocity(verticalSpeed);
        movementController.EnableMovementControlls();
        Events.Raise(new TransitionFinishedEvent(_toTerrain));
        InputController.Instance.EnableInput();
    }

    private void SwitchAnimalState(BasicAnimal animal, bool enabled)
    {
        CameraShake.Instance.AddTrauma(_cameraShakeAmount);
        if (enabled)
            animal.Enable();
        else
            animal.Disable();
    }
}

/// <summary>Marks the object that holds a portal's parts.</summary>
public sealed class TransitionSetup : Component;
