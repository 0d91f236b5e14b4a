/*
 * Plans the track ahead of the player and clears transitions behind. A run starts through
 * BeginRun, then either plans a first stretch or lays out the tutorial. From then on each frame
 * updates the distance, plans a transition and a stretch when the planned end comes near, removes
 * passed transitions and recenters if needed. The foreground, background and power-ups are placed
 * against one shared value, the x of the planned end, so whatever adds track must move it by the
 * same width.
 */
using static Pellwin.TrackCreationConstants;

namespace Pellwin;

/// <summary>
/// Builds the endless track of one run, a stretch of one terrain at a time. It keeps the run distance, and moves the world back
/// before x grows large enough for floats to jitter.
/// </summary>
public sealed partial class TrackManager : Singleton<TrackManager>
{
    public const int STARTING_SAFE_SEGMENTS_LENGTH = 1;
    public const float RECENTERING_DISTANCE = 5000f;
    /// <summary>
    /// How close the player may come to the planned end before the next terrain is added.
    /// </summary>
    public const float DISTANCE_BEFORE_TRANSITION = 100f;
    public const float SAFE_DISTANCE_AFTER_RESURRECTION = 40f;

    [Authored] private readonly ForegroundSpawnController _foregroundSpawner = null!;
    [Authored] private readonly BackgroundSpawnController _backgroundSpawner = null!;
    [Authored] private readonly CoinsSpawner _coinSpawner = null!;
    [Authored] private readonly PowerupSpawner _powerupSpawner = null!;
    [Authored] private readonly TransitionsSpawnController _transitionSpawnController = null!;
    [Authored] private readonly FloatVariable _totalDistance = null!;
    [Authored] private readonly Transform _playerTransform = null!;
    [Authored] private readonly Template<TrackSegment>[] _tutorialTransitionChunks = [];
    [Authored] private readonly bool _spawningObstacles = true;

    private readonly List<TrackSegment> _spawnedTransitionChunks = [];
    private readonly List<TrackSegment> _spawnedTutorialTransitionChunks = [];
    /// <summary>
    /// Distance that the player's x no longer shows, because the world was moved back.
    /// </summary>
    private float _storedDistance;
    /// <summary>
    /// The x at which planned track ends and the next transition starts.
    /// </summary>
    private float _endingTerrainPosition;
    private float _playerStartPosition;
    /// <summary>
    /// Counts chunks of the planned stretches; transitions and the tutorial's track are not added.
    /// </summary>
    private int _totalSegmentsSpawned;
    private TerrainType _lastSpawnChunkTerrainType;
    private bool _initialized;

    /// <summary>The least wanted length of a stretch, in chunks.</summary>
    public int MinSegmentsOfCertainType { get; set; } = 5;

    /// <summary>The greatest wanted length of a stretch, in chunks. Its last segment may reach beyond it.</summary>
    public int MaxSegmentsOfCertainType { get; set; } = 8;

    public float TotalWorldDistance { get; private set; }

    public ForegroundSpawnController ForegroundSpawnController => _foregroundSpawner;

    public Transform PlayerTransform => _playerTransform;

    private float PlayerX => _playerTransform.Position.X;

    public void Initialize(TerrainType startingTerrainType)
    {
        _coinSpawner.SpawnCoinTrails(_playerTransform);
        // Must come before planning, which needs the spawners initialized and the end position
        // set.
        BeginRun(startingTerrainType);
        PlanStretch(startingTerrainType, isStartingTerrain: true);
    }

    /// <summary>The tutorial's track is laid out by hand, and does not count towards the distances of the easy start.</summary>
    public void InitializeTutorial(TerrainType startingTerrainType)
    {
        BeginRun(startingTerrainType);

        // The track after it goes on from the form the player is in at its end, so that every portal changes the form.
        var end = _lastSpawnChunkTerrainType = _foregroundSpawner.GenerateTutorialTerrain();
        // Replaces the starting terrain that BeginRun gave, so the next transition is chosen from
        // the tutorial's last terrain.
        TransitionTypeGenerator.StartingTerrainTypeSelected(end);
        // The background's length in chunks moves the planned end past the tutorial, where OnFrame
        // goes on planning.
        _endingTerrainPosition += CHUNK_WIDTH * _backgroundSpawner.PrecalculateTutorialBackgroundBiomes();
        _powerupSpawner.SpawnTutorialPowerup();
        foreach (var chunk in _tutorialTransitionChunks)
            _spawnedTutorialTransitionChunks.Add(chunk.Instantiate(Transform));
    }

    public void DebugAdd2000MetersToTotalDistance() => _storedDistance = 2000f;

    protected override void OnRegistered()
    {
        Listen<RunStartedEvent>(OnRunStarted);
        Listen<PlayerResurrectedEvent>(OnPlayerResurrected);
        Listen<TutorialCompletedEvent>(OnTutorialCompleted);
        Listen<RefreshTutorialChunksEvent>(_ => _foregroundSpawner.RefreshTutorialTerrain());
    }

    protected override void OnFrame()
    {
        // Until a run has begun there is no start position or planned end to measure from.
        if (!_initialized)
            return;

        // With a start at 0, x 5001 gives 5001. After recentering x is 1 and 5000 is stored, which
        // gives 5001 again, so the distance does not jump.
        _totalDistance.Value = TotalWorldDistance = PlayerX - _playerStartPosition + _storedDistance;
        if (_endingTerrainPosition - PlayerX < DISTANCE_BEFORE_TRANSITION)
            PlanNextTerrain();
        RemovePassedTransitionChunks();
        if (PlayerX > RECENTERING_DISTANCE)
            Recenter();
    }

    private void OnRunStarted(RunStartedEvent e)
    {
        var terrain = StartingEnvironmentChooser.Instance.StartingTerrainType;
        if (e.StartingWithTutorial)
            InitializeTutorial(terrain);
        else
            Initialize(terrain);
    }

    /// <summary>The run's own distance starts here, at 0 at once, so that nothing counts on from the tutorial's.</summary>
    private void OnTutorialCompleted(TutorialCompletedEvent e)
    {
        // Measuring from the current x drops what the tutorial covered.
        _playerStartPosition = PlayerX;
        _totalDistance.Value = TotalWorldDistance = _storedDistance;
        _coinSpawner.SpawnCoinTrails(_playerTransform);
    }

    private void BeginRun(TerrainType terrain)
    {
        TransitionTypeGenerator.StartingTerrainTypeSelected(terrain);
        _foregroundSpawner.Initialize(_playerTransform, _spawningObstacles);
        _backgroundSpawner.Initialize(_playerTransform, terrain);
        _lastSpawnChunkTerrainType = terrain;
        _playerStartPosition = PlayerX;
        // Track is laid from this object's own x, not from the player's.
        _endingTerrainPosition = Transform.Position.X;
        TotalWorldDistance = 0f;
        _initialized = true;
    }

    private void PlanNextTerrain()
    {
        var current = _lastSpawnChunkTerrainType;
        // The current terrain is read before the field is overwritten, as the transition needs
        // both.
        var next = _lastSpawnChunkTerrainType = TransitionTypeGenerator.GetNextSegmentType(current);
        foreach (var terrain in (ReadOnlySpan<TerrainType>)[current, next])
        {
            _backgroundSpawner.ResetBiomesForType(terrain);
            _foregroundSpawner.ResetSegmentsForType(terrain);
        }

        var transition = _transitionSpawnController.GetTransitionSegment(current, next);
        transition.Transform.Position = new Vector3(_endingTerrainPosition, 0f, 0f);
        _spawnedTransitionChunks.Add(transition);
        // Both layers leave a gap of the same number of chunks, and the planned end moves by the
        // same width below. Otherwise the foreground and background would drift apart.
        _foregroundSpawner.AddSpaceForTransitionSegment(transition.Length);
        _backgroundSpawner.AddSpaceForTransitionChunk(transition.Length);
        _endingTerrainPosition += transition.SegmentWidth;
        PlanStretch(next, isStartingTerrain: false);
    }

    private void PlanStretch(TerrainType terrain, bool isStartingTerrain)
    {
        // For the defaults 5 and 8 the bounds passed are 5 and 9, so that 8 itself can be drawn.
        int wanted = Chance.Range(MinSegmentsOfCertainType, MaxSegmentsOfCertainType + 1);
        // The length returned can exceed the wanted one, so the background, power-up and planned
        // end below use it and not the wish.
        int length = _foregroundSpawner.GeneratePlayableTerrain(
            terrain, wanted, STARTING_SAFE_SEGMENTS_LENGTH, isStartingTerrain, _totalSegmentsSpawned);
        _backgroundSpawner.PrecalculateBackgroundBiomes(terrain, length);
        // Called before the end moves on, while that value is still the start of this stretch.
        _powerupSpawner.SpawnPowerup(terrain, _endingTerrainPosition, CHUNK_WIDTH * length);
        _endingTerrainPosition += CHUNK_WIDTH * length;
        _totalSegmentsSpawned += length;
    }

    private void RemovePassedTransitionChunks()
    {
        // Ordinary transitions go back to their controller for reuse, while tutorial copies are
        // cleaned up for good.
        while (TakePassed(_spawnedTransitionChunks) is { } reusable)
            _transitionSpawnController.DisableTransitionChunk(reusable);
        while (TakePassed(_spawnedTutorialTransitionChunks) is { } copy)
            copy.Cleanup();
    }

    /// <summary>
    /// Takes out one passed chunk per call, or gives null when none is left. Returning right after
    /// the removal matters: going on with the loop over a changed list would throw.
    /// </summary>
    private TrackSegment? TakePassed(List<TrackSegment> chunks)
    {
        foreach (var chunk in chunks)
        {
            if (chunk.IsLeftBehind(PlayerX) && chunks.Remove(chunk))
                return chunk;
        }

        return null;
    }

    private void Recenter()
    {
        var shift = new Vector3(RECENTERING_DISTANCE, 0f, 0f);
        // The player is moved by a listener to this event. What is handled directly below must not
        // subtract the shift a second time.
        Events.Raise(new RecenterSceneEvent(shift));
        WorldOrigin.Shift(-shift);
        _foregroundSpawner.RecenterSegments(RECENTERING_DISTANCE);
        _backgroundSpawner.RecenterSegments(RECENTERING_DISTANCE);
        foreach (var chunk in _spawnedTransitionChunks)
            chunk.MoveBack(RECENTERING_DISTANCE);
        // The start position stays, so the distance taken from the player's x is added here. The
        // planned end moves with the world, which keeps its gap to the player: 5090 and 5001
        // become 90 and 1.
        _storedDistance += RECENTERING_DISTANCE;
        _endingTerrainPosition -= RECENTERING_DISTANCE;
    }
}
