namespace Pellwin;

// What lies where, and clearing the way.
public sealed partial class TrackManager
{
    /// <summary>The terrain of the placed segment at that x; planned ones do not count.</summary>
    public TerrainType? GetSegmentTypeAtPosition(Vector3 position) => _foregroundSpawner.GetSegmentTypeOnPosition(position);

    /// <summary>The placed or planned segment at that x.</summary>
    public ForegroundTrackSegment? GetForegroundSegmentAtPosition(Vector3 position) =>
        _foregroundSpawner.GetSegmentOnPosition(position, onlyCheckOnSpawnedSegments: false);

    /// <inheritdoc cref="BackgroundSpawnController.GetBackgroundBiome"/>
    public BackgroundTrackSegment GetBackgroundBiomeForPosition(Vector3 position) => _backgroundSpawner.GetBackgroundBiome(position);

    /// <inheritdoc cref="BackgroundSpawnController.FindBackgroundBiome"/>
    public BackgroundTrackSegment? FindBackgroundBiomeForPosition(Vector3 position) =>
        _backgroundSpawner.FindBackgroundBiome(position);

    public List<ForegroundTrackSegment> GetForegroundSegmentsInRange(float startPositionX, float endPositionX) =>
        _foregroundSpawner.GetForegroundSegmentsInRange(startPositionX, endPositionX);

    public float GetStartingPointOfSegment(ForegroundTrackSegment segment) => _foregroundSpawner.GetStartingPointOfSegment(segment);

    public void RemoveObstaclesForPowerup(float removalDistance) =>
        _foregroundSpawner.RemoveObstacles(PlayerX, PlayerX + removalDistance);

    /// <summary>A revived player gets the rest of the stretch free, and never less than the safe distance.</summary>
    private void OnPlayerResurrected(PlayerResurrectedEvent e)
    {
        if (e.ResurrectedDuringTutorial)
            return;

        float nextTransition = _spawnedTransitionChunks.Find(chunk => chunk.StartX > PlayerX)?.StartX ?? PlayerX;
        float end = MathF.Max(nextTransition, PlayerX + SAFE_DISTANCE_AFTER_RESURRECTION);
        for (float x = PlayerX; GetForegroundSegmentAtPosition(new Vector3(x, 0f, 0f)) is { } segment; x = segment.EndX)
        {
            segment.RemoveObstacles();
            if (end <= segment.EndX)
                break;
        }
    }
}
