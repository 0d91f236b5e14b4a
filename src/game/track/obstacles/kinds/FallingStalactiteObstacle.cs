/*
 * Hangs a stalactite from the ceiling and times its drop to the player's arrival. Spawn resets the
 * copy, finds the ceiling with a ray and sums the fall and shake times. OnFrame compares that sum
 * with the player's time to the impact point and starts Shake, which raises the flag that lets
 * Fall run on later frames. Without a falling part, it shakes a set time ahead of the player and
 * nothing drops.
 */
namespace Pellwin;

/// <summary>Hangs from the rock above its spawn point. When the player is as far away as its fall takes, it shakes and drops.</summary>
public sealed class FallingStalactiteObstacle : Obstacle
{
    /// <summary>The falling part stops below this world height.</summary>
    public const float MIN_FALLING_PART_HEIGHT = -50f;

    /// <summary>
    /// Longest distance above the spawn point at which a ceiling is still found.
    /// </summary>
    private const float CeilingSearch = 25f;

    /// <summary>How far the shake lets the stalactite drift sideways in a second at full noise: 0.1 a frame at 60 frames a second.</summary>
    private const float ShakeDriftPerSecond = 6f;

    [Authored] private readonly bool _hasFallingPart;
    [Authored] private readonly Transform? _fallingPart;

    /// <summary>Units per second.</summary>
    [Authored] private readonly float _fallingSpeed = 5f;
    [Authored] private readonly float _obstacleSpawningOffset = 1f;
    [Authored] private readonly float _spawnTimeBeforePlayer = 2f;
    [Authored] private readonly LayerMask _stalactitesRaycastLayerMask;
    [Authored] private readonly float _maxSideRotation = 10f;
    [Authored] private readonly float _minSideRotation = 5f;
    [Authored] private readonly float _rotationMultiplier = 0.8f;
    [Authored] private readonly float _shakeAnimationDuration = 0.5f;
    [Authored] private readonly bool _hasStartParticles;
    [Authored] private readonly ParticleSystem[] _particleStartSystems = [];
    [Authored] private readonly bool _cameraShakeOnAnimationStart;
    [Authored] private readonly float _cameraShakeAmountStart = 0.3f;
    [Authored] private readonly AudioEmitter? _crackingAudioEmitter;
    [Authored] private readonly float _crackingSoundVolume = 1f;
    [Authored] private readonly Template<IdleSoundAcitvator>? _fallThroughAirTriggerTemplate;
    [Authored] private readonly SoundEvent? _fallThroughAirEvent;
    [Authored] private readonly float _fallThroughAirSoundVolume = 1f;

    private bool _animationStarted, _armed;
    private Routine? _waitForAnimationEndRoutine;
    /// <summary>
    /// The lean limit is signed, so it holds both how far the stalactite tips and to which side.
    /// </summary>
    private float _timeForReachingImpactPoint = 2f, _impactPositionX, _sideRotation;
    /// <summary>
    /// Taken on the first spawn, before the part has fallen, and put back on later ones.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)? _fallingPartPose;
    private IdleSoundAcitvator? _fallThroughAir;

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        Rearm();
        Transform.LocalPosition = Vector3.Zero;
        // With the default limits this gives 5 to 10 degrees, to either side with equal chance.
        _sideRotation = Chance.Range(_minSideRotation, _maxSideRotation) * (Chance.Range(0f, 1f) < 0.5f ? -1f : 1f);
        _impactPositionX = spawnPoint.Position.X;
        if (!_hasFallingPart)
        {
            _timeForReachingImpactPoint = _spawnTimeBeforePlayer;
            return;
        }

        var origin = spawnPoint.Position + Vector3.UnitZ * 0.5f;
        // With the spawn point at y 2, rock at y 14 and an offset of 1, the local height becomes
        // 13. If the ray finds nothing, the height stays at zero and the time below is just that
        // of the shake.
        if (Physics.Raycast(origin, Vector3.UnitY, CeilingSearch, _stalactitesRaycastLayerMask, out var ceiling))
            Transform.LocalPosition = Transform.LocalPosition with { Y = _obstacleSpawningOffset + ceiling.Point.Y - spawnPoint.Position.Y };
        else
            Log.Error("Can't find upper cave part to place obstacle!");

        // From a height of 13 at 5 units per second the fall takes 2.6 s; with the 0.5 s shake,
        // the whole lead is 3.1 s.
        _timeForReachingImpactPoint = Transform.LocalPosition.Y / _fallingSpeed + _shakeAnimationDuration;
        if (_hasStartParticles)
            ApproachingPlayer.SetActive(_particleStartSystems, false);
        if (_fallThroughAirTriggerTemplate is not null)
        {
            // One trigger is made per copy and hangs on the falling part, so it travels down with
            // it; later spawns just set it up again.
            _fallThroughAir ??= _fallThroughAirTriggerTemplate.Instantiate(_fallingPart ?? Transform);
            _fallThroughAir.Initialize(_fallThroughAirEvent, _fallThroughAirSoundVolume);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen<RecenterSceneEvent>(e => _impactPositionX -= e.RecenteringVector.X);
    }

    protected override void OnFrame()
    {
        if (!_armed)
            return;

        // Stops by the part's own world height, because Fall lowers the part while the root stays
        // where it hangs.
        if (_animationStarted && _hasFallingPart && _fallingPart!.Position.Y > MIN_FALLING_PART_HEIGHT)
            Fall(Time.Delta);
        // The shake takes several frames, during which the flag is still down; without the routine
        // check, each of them would start another.
        if (_animationStarted || _waitForAnimationEndRoutine is { IsRunning: true })
            return;

        // With a lead of 3.1 s and a player at speed 10, the shake begins about 31 units before
        // the impact point. A standing player gives infinity and does not set it off.
        if (_timeForReachingImpactPoint >= ApproachingPlayer.SecondsTo(_impactPositionX))
        {
            if (_hasStartParticles)
                ApproachingPlayer.SetActive(_particleStartSystems, true);
            if (_cameraShakeOnAnimationStart)
                CameraShake.Instance.AddTrauma(_cameraShakeAmountStart);
            _crackingAudioEmitter?.Play(_crackingSoundVolume);
            _waitForAnimationEndRoutine = StartRoutine(Shake());
        }
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        // Otherwise a shake cut short by the removal could still raise the started flag
        // afterwards.
        _waitForAnimationEndRoutine?.Stop();
        _waitForAnimationEndRoutine = null;
    }

    /// <summary>A pooled copy comes back with its falling part where the template has it.</summary>
    private void Rearm()
    {
        (_animationStarted, _armed) = (false, true);
        // A shake left over from earlier use would write its old pose back and start the fall too
        // soon.
        _waitForAnimationEndRoutine?.Stop();
        _waitForAnimationEndRoutine = null;
        Transform.LocalRotation = Quaternion.Identity;
        if (_fallingPart is null)
            return;

        _fallingPartPose ??= (_fallingPart.LocalPosition, _fallingPart.LocalRotation);
        (_fallingPart.LocalPosition, _fallingPart.LocalRotation) = _fallingPartPose.Value;
    }

    private void Fall(float delta)
    {
        _fallingPart!.Position -= Vector3.UnitY * (_fallingSpeed * delta);
        var angles = Transform.LocalEulerAngles;
        // Euler angles may come as 0 to 360, so 350 is read as -10; the limit below needs the
        // signed lean.
        float lean = angles.Z > 180f ? angles.Z - 360f : angles.Z;
        // Leans on until the limit is reached. At a limit of -8 and a multiplier of 0.8 it turns
        // 6.4 degrees a second and gets there from upright in 1.25 s; the last step may go
        // slightly past.
        if (MathF.Abs(lean) < MathF.Abs(_sideRotation))
            lean += _sideRotation * _rotationMultiplier * delta;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y + _rotationMultiplier * _fallingSpeed * delta, lean);
    }

    private IEnumerator<Wait> Shake()
    {
        // Kept because the sideways drift adds up from frame to frame and would otherwise leave
        // the stalactite off its place.
        var (position, rotation) = (Transform.LocalPosition, Transform.LocalRotation);
        for (float timer = 0f; timer < _shakeAnimationDuration; timer += Time.Delta)
        {
            Transform.LocalPosition += Vector3.UnitX * (ShakeDriftPerSecond * Time.Delta * ApproachingPlayer.Noise(0f));
            var angles = Transform.LocalEulerAngles;
            // Set afresh rather than added to, so the tilt stays within 7.5 degrees. It uses
            // another noise lane than the drift, so the two do not move in step.
            Transform.LocalEulerAngles = angles with { Z = 7.5f * ApproachingPlayer.Noise(1f) };
            yield return Wait.NextFrame;
        }

        (Transform.LocalPosition, Transform.LocalRotation) = (position, rotation);
        // Raised after the pose is restored, so that the fall begins from the place for which it
        // was timed.
        _animationStarted = true;
        _waitForAnimationEndRoutine = null;
    }
}
