/*
 * Moves segments from the planned queue to the lane, where they stand until the player has passed
 * them. Initialize sets the player and prepares the picker; before that, OnFrame does nothing.
 * Each frame then places at most one segment and lets the lane follow the player. The queries and
 * removals look at the lane, the queue or both, so a caller has to know whether planned segments
 * count. The unlock events change only later draws, not segments already planned.
 */
namespace Pellwin;

/// <summary>Places the planned segments one a frame, and removes them behind the player.</summary>
public sealed partial class ForegroundSpawnController : GameComponent
{
    public const int DESIRED_FOREGROUND_LENGTH = 30;

    [Authored] private readonly ForegroundSegmentPicker _foregroundSegmentsPicker = null!;

    /// <summary>
    /// In track order, each starting where the one before ends; a segment is either here or on the
    /// lane.
    /// </summary>
    private readonly Queue<ForegroundTrackSegment> _selectedSegments = [];
    private readonly Lane<ForegroundTrackSegment> _lane = new(static segment => segment, DESIRED_FOREGROUND_LENGTH);
    private Transform? _playerTransform;
    /// <summary>
    /// When false, segments are placed without obstacles, though their special coins still appear.
    /// </summary>
    private bool _spawningObstacles;

    /// <summary>The segments that stand on the track, passed ones first.</summary>
    public IReadOnlyList<ForegroundTrackSegment> PlacedSegments => _lane.Pieces;

    public void Initialize(Transform playerTransform, bool spawningObstacles)
    {
        (_playerTransform, _spawningObstacles) = (playerTransform, spawningObstacles);
        var store = StorageController.Instance.DifficultyStorageController;
        _foregroundSegmentsPicker.SetAllowedSegmentDifficulties(
            store.IsSegmentDifficultyUnlocked(SegmentDifficulty.Medium), store.IsSegmentDifficultyUnlocked(SegmentDifficulty.Hard));
        // The decks remember used segments, so a new run has to clear them.
        _foregroundSegmentsPicker.Reset();
    }

    /// <summary>
    /// Only placed segments are refreshed, since planned ones have not spawned anything yet.
    /// </summary>
    public void RefreshTutorialTerrain()
    {
        foreach (var segment in _lane.Pieces.OfType<TutorialTrackSegment>())
            segment.Refresh(ObstacleRepositoryController.Instance);
    }

    /// <summary>
    /// Lane and queue must move by the same distance, or the first planned segment would no longer
    /// join the last placed one.
    /// </summary>
    public void RecenterSegments(float recenteringDistance)
    {
        _lane.MoveBack(recenteringDistance);
        foreach (var planned in _selectedSegments)
            planned.MoveBack(recenteringDistance);
    }

    /// <summary>
    /// The lane is asked first; the queue is searched only if nothing placed covers the position
    /// and the caller allows it. Null means that neither does.
    /// </summary>
    public ForegroundTrackSegment? GetSegmentOnPosition(Vector3 position, bool onlyCheckOnSpawnedSegments)
    {
        var placed = _lane.At(position.X);
        if (placed is not null || onlyCheckOnSpawnedSegments)
            return placed;

        foreach (var planned in _selectedSegments)
        {
            if (planned.Covers(position.X))
                return planned;
        }

        return null;
    }

    public TerrainType? GetSegmentTypeOnPosition(Vector3 position) => _lane.At(position.X)?.TerrainType;

    /// <summary>
    /// This is also where the first planned segment starts, or where the next one will if none is
    /// waiting.
    /// </summary>
    public float GetStartingPositionOfSelectedSegments() => _lane.End;

    public float GetStartingPointOfSegment(ForegroundTrackSegment segment) => segment.StartX;

    /// <summary>
    /// Throws when the queue is empty, so something must have been planned.
    /// </summary>
    public ForegroundTrackSegment GetFirstNonSpawnedSegment() => _selectedSegments.Peek();

    /// <summary>The unpassed segments that reach into the range, and the planned ones that start in it.</summary>
    public List<ForegroundTrackSegment> GetForegroundSegmentsInRange(float startPositionX, float endPositionX) =>
    [
        .. _lane.Ahead.Where(placed => placed.Overlaps(startPositionX, endPositionX)),
        .. _selectedSegments.Where(planned => startPositionX <= planned.StartX && planned.StartX <= endPositionX),
    ];

    /// <summary>
    /// A segment that only partly overlaps the range still loses all its obstacles. Passed segments
    /// are left alone.
    /// </summary>
    public void RemoveObstacles(float startPosX, float endPosX)
    {
        foreach (var segment in _lane.Ahead.Concat(_selectedSegments).Where(segment => segment.Overlaps(startPosX, endPosX)))
            segment.RemoveObstacles();
    }

    protected override void OnCreated()
    {
        // Each unlock states both tiers, so hard brings medium with it.
        Listen<MediumDifficultyChunksUnlockedEvent>(_ => _foregroundSegmentsPicker.SetAllowedSegmentDifficulties(true, false));
        Listen<HardDifficultyChunksUnlockedEvent>(_ => _foregroundSegmentsPicker.SetAllowedSegmentDifficulties(true, true));
    }

    protected override void OnFrame()
    {
        if (_playerTransform is null)
            return;

        // The room is checked first, so a segment leaves the queue only when it can be placed.
        if (_lane.HasRoom && _selectedSegments.TryDequeue(out var next))
            Place(next);
        _lane.Follow(_playerTransform.Position.X);
    }

    private void Place(ForegroundTrackSegment segment)
    {
        // On the lane first, so that its obstacles can ask which terrain they stand in.
        _lane.Add(segment);
        // Leaving the inactive plan object ends the segment's dormancy, which has to happen before
        // it is filled.
        segment.Transform.SetParent(Transform);
        if (_spawningObstacles && segment.SupportsObstacles())
            segment.SpawnObstacles(ObstacleRepositoryController.Instance);
        if (segment.HasSpecialCoins)
            segment.SpawnSpecialCoins();
    }
}
