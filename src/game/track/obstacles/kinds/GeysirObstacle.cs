/*
 * Sets a vent on the floor below its spawn point and times the water column against the
 * approaching player. Spawn puts the pose back, then works out how far the water must rise and how
 * long that takes. OnFrame compares those numbers with the player's distance and time to arrival,
 * and starts the Bob routine and the rise at most once per spawn. Nothing moves before the first
 * Spawn, since Rearm is what arms the frame checks.
 */
namespace Pellwin;

/// <summary>A vent on the floor whose rock bobs as the player nears, and whose water column shoots up as the player arrives.</summary>
public sealed class GeysirObstacle : Obstacle
{
    [Authored] private readonly Transform _tipOfTheWaterTransform = null!;
    [Authored] private readonly Transform _rockTransform = null!;
    [Authored] private readonly SceneObject? _splashingParticleSystem;
    [Authored] private readonly float _oscilationStartDistance = 21f;

    /// <summary>Units per second; each spawn draws a speed between the two.</summary>
    [Authored] private readonly float _waterRisingMinSpeed = 1f;
    [Authored] private readonly float _waterRisingMaxSpeed = 5f;
    /// <summary>
    /// Seconds added to the rise time, so that the water starts earlier by this much.
    /// </summary>
    [Authored] private readonly float _standingStillTime = 0.5f;
    [Authored] private readonly float _maxOscilation = 0.6f;
    [Authored] private readonly float _minOscilation = 0.05f;
    [Authored] private readonly float _oscilationSpeed = 1f;
    [Authored] private readonly Ease _oscilationEase = Ease.Linear;
    [Authored] private readonly LayerMask _stalactitesRaycastLayerMask;
    [Authored] private readonly float _obstacleSpawningOffset = 1f;
    [Authored] private readonly float _raycastingLength = 25f;

    private bool _oscilationAnimationStarted, _waterRisingStarted, _armed;
    private float _waterRisingSpeed, _timeForReachingImpactPoint = 2f, _impactPositionX, _waterRisingHeight, _centerHeightOfOscilation;
    private Routine? _oscilatingRoutine;
    private Tween? _rockTween;
    /// <summary>
    /// Local poses taken at the first spawn, before anything here has moved them, and reused by
    /// later spawns.
    /// </summary>
    private (Vector3 Tip, Vector3 Rock)? _restingPose;

    /// <summary>The world y up to which the water column rises, whether or not it has begun.</summary>
    public float WaterRisingHeight => _waterRisingHeight;

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        // Has to come before the rise is measured below, since a column left up by the last use
        // would shorten it.
        Rearm();
        Transform.LocalPosition = Vector3.Zero;
        _impactPositionX = spawnPoint.Position.X;
        _waterRisingSpeed = Chance.Range(_waterRisingMinSpeed, _waterRisingMaxSpeed);
        // Without a hit within the ray's length the vent stays at the spawn point. With a spawn
        // point at y 6, a floor at y 1 and an offset of 1, local y becomes 1 + 1 - 6 = -4.
        if (Physics.Raycast(spawnPoint.Position + Vector3.UnitZ * 0.5f, -Vector3.UnitY, _raycastingLength, _stalactitesRaycastLayerMask, out var floor))
            Transform.LocalPosition = Transform.LocalPosition with { Y = _obstacleSpawningOffset + floor.Point.Y - spawnPoint.Position.Y };

        // Adds the vent's drop to the gap between tip and vent. With local y -4, the vent at y 2
        // and the tip at 1.5, the rise is 4 + 0.5 = 4.5 and the water stops at y 6. At 1.5 units
        // per second that takes 3 s, plus 0.5 s of standing still.
        float rise = MathF.Abs(Transform.LocalPosition.Y) + (Transform.Position.Y - _tipOfTheWaterTransform.Position.Y);
        _waterRisingHeight = _tipOfTheWaterTransform.Position.Y + rise;
        _timeForReachingImpactPoint = rise / _waterRisingSpeed + _standingStillTime;
        _splashingParticleSystem?.SetActive(false);
    }

    /// <summary>Only the rock counts: the water column is nothing to steer round until it rises.</summary>
    public override void GenerateBounds(SceneObject rootObject) => Measure(_rockTransform.Object, rootObject);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The impact x is a stored world position, so it has to shift along or the distance and
        // arrival checks would be off.
        Listen<RecenterSceneEvent>(e => _impactPositionX -= e.RecenteringVector.X);
    }

    protected override void OnFrame()
    {
        if (!_armed)
            return;

        // The height is tested before the step, so the tip can pass the target by up to one
        // frame's movement: 0.1 units at speed 5 and 0.02 s.
        if (_waterRisingStarted && _tipOfTheWaterTransform.Position.Y < _waterRisingHeight)
            _tipOfTheWaterTransform.Position += Vector3.UnitY * (_waterRisingSpeed * Time.Delta);
        if (_waterRisingStarted)
            return;

        float distance = MathF.Abs(ApproachingPlayer.X - _impactPositionX);
        if (!_oscilationAnimationStarted && distance <= _oscilationStartDistance)
        {
            _oscilationAnimationStarted = true;
            _oscilatingRoutine = StartRoutine(Bob());
            _splashingParticleSystem?.SetActive(true);
        }

        if (_timeForReachingImpactPoint >= ApproachingPlayer.SecondsTo(_impactPositionX))
            _waterRisingStarted = true;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        _oscilatingRoutine?.Stop();
        _oscilatingRoutine = null;
    }

    /// <summary>A pooled copy comes back with its water down and its rock at rest.</summary>
    private void Rearm()
    {
        (_oscilationAnimationStarted, _waterRisingStarted, _armed) = (false, false, true);
        _oscilatingRoutine?.Stop();
        // A tween still running would go on moving the rock after its pose is put back.
        _rockTween?.Kill();
        _restingPose ??= (_tipOfTheWaterTransform.LocalPosition, _rockTransform.LocalPosition);
        (_tipOfTheWaterTransform.LocalPosition, _rockTransform.LocalPosition) = _restingPose.Value;
    }

    private IEnumerator<Wait> Bob()
    {
        // Read once at rest, so that successive swings are measured from the same height and do
        // not drift.
        _centerHeightOfOscilation = _rockTransform.LocalPosition.Y;
        bool up = true;
        yield return Wait.NextFrame;
        while (true)
        {
            float offset = Chance.Range(_minOscilation, _maxOscilation) * (up ? 1f : -1f);
            up = !up;
            // A larger swing takes longer: an offset of 0.3 at speed 1 lasts 0.3 s.
            float duration = MathF.Abs(offset) / _oscilationSpeed;
            _rockTween?.Kill();
            _rockTween = _rockTransform.TweenLocalY(_centerHeightOfOscilation + offset, duration).WithEase(_oscilationEase);
            yield return Wait.Seconds(duration);
            _rockTween.Kill();
            _rockTween = _rockTransform.TweenLocalY(_centerHeightOfOscilation, duration).WithEase(_oscilationEase);
            yield return Wait.NextFrame;
        }
    }
}
