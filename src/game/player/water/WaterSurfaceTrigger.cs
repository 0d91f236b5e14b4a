namespace Pellwin;

/// <summary>The player or a floating thing has crossed the surface.</summary>
public sealed class WaveCreatedEvent(WaveAnimationType waveType) : BlankEvent
{
    public WaveAnimationType WaveType { get; } = waveType;
}

/// <summary>A thin volume along the sea's surface. What crosses it makes a splash and a wave, which rocks what floats nearby.</summary>
public sealed class WaterSurfaceTrigger : Component
{
    private const float OFFSET_ON_Z_AXIS = 1.22f;
    private const float DEFAULT_IMAPCT_SPEED = 0.35f;

    [Authored] private readonly float _delayBetweenBubbleTrails = 1.5f;
    [Authored] private readonly FloatVariable _maxVerticalVelocity = null!;
    [Authored] private readonly bool _isStartingEnvironmentTrigger;
    [Authored] private readonly ForegroundTrackSegment? _startingEnvironmentForeground;

    private double _lastBubbleTrailTime = -2;

    /// <summary>The segments that a wave from this point reaches.</summary>
    public List<ForegroundTrackSegment> GetNearbyForegroundSegments(Vector3 impactPoint)
    {
        var (track, reach) = (TrackManager.Instance, Vector3.UnitX * PhysicsConstants.WAVE_RADIUS);
        ForegroundTrackSegment?[] nearby =
        [
            track.GetForegroundSegmentAtPosition(impactPoint),
            _isStartingEnvironmentTrigger ? _startingEnvironmentForeground : null,
            track.GetForegroundSegmentAtPosition(impactPoint + reach),
            track.GetForegroundSegmentAtPosition(impactPoint - reach),
        ];
        return [.. nearby.OfType<ForegroundTrackSegment>().Distinct()];
    }

    protected override void OnContactEnter(Collider other)
    {
        // The volume is a whole chunk long, so the point is taken straight above or below the body.
        var impact = other.ClosestPoint(other.Transform.Position with { Y = Transform.Position.Y });
        if (other.Layer == Layers.Index(PhysicsConstants.WAVE_CREATOR_LAYER_NAME))
            OnPlayerCrossed(other, impact);
        else if (other.Layer == Layers.Index(PhysicsConstants.WATER_LAYER_NAME))
            MakeWave(impact, WaveAnimationType.Down, DEFAULT_IMAPCT_SPEED);
        else
            Splash(impact);
    }

    private static void Splash(Vector3 impact) =>
        WaterImapctParticlesSpawner.Instance.SpawnSplashParticles(impact + Vector3.UnitZ * OFFSET_ON_Z_AXIS);

    private void OnPlayerCrossed(Collider body, Vector3 impact)
    {
        var movement = MovementController.Instance;
        bool rising = movement.Velocity.Y > 0f;
        if (rising)
        {
            Events.Raise(new JumpOutOfTheWaterEvent());
        }
        else if (Time.Now - _lastBubbleTrailTime >= _delayBetweenBubbleTrails)
        {
            WaterImapctParticlesSpawner.Instance.SpawnWaterBubblesParticles(body.Transform);
            _lastBubbleTrailTime = Time.Now;
        }

        float amplitude = MathF.Abs(movement.Velocity.Y / (movement.MaxSpeed * _maxVerticalVelocity));
        MakeWave(impact, rising ? WaveAnimationType.Up : WaveAnimationType.Down, amplitude);
    }

    private void MakeWave(Vector3 impact, WaveAnimationType waveType, float amplitude)
    {
        Events.Raise(new WaveCreatedEvent(waveType));
        if (waveType == WaveAnimationType.Down)
            Splash(impact);

        // The water of the start and of the transitions belongs to no foreground segment, yet ripples as the rest does.
        var segments = GetNearbyForegroundSegments(impact);
        var surfaces = segments.SelectMany(static segment => segment.ChunkImpactController)
            .Union(ChunkImpactController.Near(impact.X, PhysicsConstants.WAVE_RADIUS));
        foreach (var surface in surfaces)
            surface.AddImpact(impact, waveType, amplitude);
        foreach (var segment in segments)
            WobbleNearbyObstacles(segment, impact, waveType);
    }

    /// <summary>Rocks what floats within a wave's reach, the more the nearer it is, however hard the surface was struck.</summary>
    public void WobbleNearbyObstacles(ForegroundTrackSegment impactedSegment, Vector3 impactPoint, WaveAnimationType waveType)
    {
        if (!impactedSegment.HasObstacles)
            return;

        foreach (var point in impactedSegment.ObstacleSpawnPoints)
        {
            float distance = MathF.Abs(impactPoint.X - point.SpawnPoint.Position.X);
            if (distance < PhysicsConstants.WAVE_RADIUS
                && point.SpawnPoint.Object.FindInChildren<Obstacle>() is { } obstacle && obstacle.HasObstacleWaveAnimator())
                obstacle.ObstacleWaveAnimator?.AnimateWaveOffset(1f - distance / PhysicsConstants.WAVE_RADIUS, waveType);
        }
    }
}
