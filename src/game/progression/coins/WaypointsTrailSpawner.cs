namespace Pellwin;

/// <summary>The coins of water or air: the first special trail that fits, or else the rest of the segment's own path.</summary>
public sealed class WaypointsTrailSpawner : GameComponent, ITerrainCoinSpawner
{
    private const float COIN_SIZE_SQRD = 0.3f;

    [Authored] private readonly CoinTrailSpawnerBase[] _coinTrailSpawners = [];

    private readonly List<Vector3> _positions = [];
    private float _currentCoinSpawningEndPosX;

    public void Initialize() => Array.ForEach(_coinTrailSpawners, static trail => trail.Initialize());

    public List<Vector3> TryToDetermineCoinsSpawnPositions(float horizontalPosition, Vector3 lastSpawnedCoinWorldPosition)
    {
        _positions.Clear();
        if (horizontalPosition <= _currentCoinSpawningEndPosX
            || TrackManager.Instance.GetForegroundSegmentAtPosition(new Vector3(horizontalPosition, 0f, 0f)) is not { } segment)
        {
            return _positions;
        }

        _currentCoinSpawningEndPosX = segment.EndX;
        if (!segment.AllowsCoinSpawning)
            return _positions;

        foreach (var trail in _coinTrailSpawners)
        {
            if (trail.CanSpawn(horizontalPosition, 0f) is { CanSpawn: true } room)
            {
                _currentCoinSpawningEndPosX = room.EndCoinPosition;
                return trail.DetermineCoinPositions(horizontalPosition, 0f);
            }
        }

        return PathBeyond(lastSpawnedCoinWorldPosition, segment);
    }

    /// <summary>
    /// The rest of a segment's own path: its coins from the first that is ahead of the last coin laid and clear of it, each
    /// fitted round what is drawn there. The path keeps to the way through, so a coin that cannot be fitted is only left out.
    /// </summary>
    public List<Vector3> PathBeyond(Vector3 last, ForegroundTrackSegment segment)
    {
        _positions.Clear();
        foreach (var local in segment.CoinPositions)
        {
            var position = local with { X = local.X + segment.StartX };
            if (_positions.Count > 0 || (position.X >= last.X && Vector3.DistanceSquared(position, last) >= COIN_SIZE_SQRD))
                _positions.Add(position);
        }

        CoinClearance.Fit(_positions);
        return _positions;
    }

    protected override void OnCreated() =>
        ListenWhileEnabled<RecenterSceneEvent>(e => _currentCoinSpawningEndPosX -= e.RecenteringVector.X);
}
