/*
 * Times a fall against the player's approach. Spawn lifts the obstacle to its spawning height and
 * works out how long the drop to the spawn point takes. OnFrame holds it there until the player is
 * no further away than that in time, then lowers it each frame, with a single splash on the way.
 * It is switched off once the player is far enough past it.
 */
namespace Pellwin;

/// <summary>Drops from its spawning height so as to reach its spawn point when the player does, and sinks on to the sea floor.</summary>
public sealed class FallingObstacle : Obstacle
{
    [Authored] private readonly float _cameraShakeAmount = 0.2f;

    /// <summary>World y.</summary>
    [Authored] private readonly float _spawningHeight;

    /// <summary>Units per second.</summary>
    [Authored] private readonly float _movementSpeed = 2f;
    [Authored] private readonly float _disablingDistance = 30f;
    [Authored] private readonly ParticleSystem[] _particlesOnWaterEnter = [];
    [Authored] private readonly float _fastRotationDuration = 0.2f;
    [Authored] private readonly float _slowRotationDuration = 3f;
    [Authored] private readonly float _maxRotationAngle = 20f;

    private float _endHeight, _impactPositionX, _timeForReachingImpactPoint;
    private bool _movingStarted, _waterSurfacePenetrated, _armed;

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        _endHeight = spawnPoint.Position.Y;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        // Comes after the local reset, which supplies x and z; the height is then replaced in
        // world terms.
        Transform.Position = Transform.Position with { Y = _spawningHeight };
        _impactPositionX = spawnPoint.Position.X;
        // From height 20 to a spawn point at 0, at 2 units per second, the drop takes 10 s.
        _timeForReachingImpactPoint = (_spawningHeight - _endHeight) / _movementSpeed;
        ApproachingPlayer.SetActive(_particlesOnWaterEnter, false);
        (_movingStarted, _waterSurfacePenetrated, _armed) = (false, false, true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The stored x is a world value, so it has to shift along when the scene is moved back to
        // its centre.
        Listen<RecenterSceneEvent>(e => _impactPositionX -= e.RecenteringVector.X);
    }

    protected override void OnFrame()
    {
        // With a 10 s drop and a player at speed 10, it waits at 150 units and lets go at 100. A
        // standing player is infinitely far in time, so it hangs on. Once it moves, a change in
        // the player's speed no longer stops it.
        if (!_armed || (!_movingStarted && _timeForReachingImpactPoint < ApproachingPlayer.SecondsTo(_impactPositionX)))
            return;

        _movingStarted = true;
        float y = Transform.Position.Y;
        if (y < TrackCreationConstants.WATER_LEVEL && !_waterSurfacePenetrated)
        {
            _waterSurfacePenetrated = true;
            ApproachingPlayer.SetActive(_particlesOnWaterEnter, true);
            CameraShake.Instance.AddTrauma(_cameraShakeAmount);
            StartRoutine(RockInTheWater());
        }

        if (y > TrackCreationConstants.WATER_BOTTOM)
            Transform.Position -= Transform.Up * (_movementSpeed * Time.Delta);
        if (ApproachingPlayer.X - Transform.Position.X > _disablingDistance)
            Object.SetActive(false);
    }

    private IEnumerator<Wait> RockInTheWater()
    {
        float angle = Chance.Range(-_maxRotationAngle, _maxRotationAngle);
        Transform.TweenLocalRotation(Angles.Euler(new Vector3(0f, 0f, angle)), _fastRotationDuration);
        // Waits out the quick tilt, so that the slow return does not overlap it.
        yield return Wait.Seconds(_fastRotationDuration);
        Transform.TweenLocalRotation(Quaternion.Identity, _slowRotationDuration);
    }
}
