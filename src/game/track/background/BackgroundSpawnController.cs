/*
 * Plans and places the scenery in two phases joined by a queue. Planning calls append biomes with
 * a width in chunks: PrecalculateBackgroundBiomes draws them at random for a stretch, while the
 * tutorial and transition calls append one set biome. OnFrame works the queue off from the front,
 * asking the current biome for a chunk that fits the width left and adding it at the end of the
 * lane. Initialize has to come first, since OnFrame does nothing until the player's transform is
 * known. The order of the planning calls is the order of the scenery along the track.
 */
namespace Pellwin;

/// <summary>A placed piece of background. The start scenery has no biome.</summary>
public sealed record BackgroundTrackSegment(BackgroundBiome? Biome, TrackSegment TrackSegment);

/// <summary>A planned biome and how many chunks of it are still to be placed.</summary>
public sealed class SelectedBackgroundBiome(BackgroundBiome biome, int width)
{
    public BackgroundBiome Biome { get; } = biome;

    /// <summary>
    /// Counts down as chunks are placed; at 0 or below the biome leaves the queue.
    /// </summary>
    public int UnusedSpawningWidth { get; set; } = width;
}

/// <summary>Splits each stretch into biomes, places their chunks one a frame, and removes them behind the player.</summary>
public sealed class BackgroundSpawnController : Component
{
    public const int DESIRED_BACKGROUND_LENGTH = 30;
    public const float BACKGROUND_OFFSET_Z = 0f;

    [Authored] private readonly BackgroundBiome[] _landBiomes = [], _waterBiomes = [], _airBiomes = [];
    [Authored] private readonly BackgroundBiome _emptyBiome = null!;
    [Authored] private readonly BackgroundBiome _tutorialBiome = null!;
    [Authored] private readonly int _minBackgroundBiomeLength = 5;
    [Authored] private readonly int _maxBackgroundBiomeLength = 20;
    [Authored] private readonly Template<TrackSegment>? _landStartingSegmentTemplate, _waterStartingSegmentTemplate;
    [Authored] private readonly Template<TrackSegment>? _airStartingSegmentTemplate;
    [Authored] private readonly bool _debugMessages;

    private readonly Queue<SelectedBackgroundBiome> _selectedBackgroundBiomes = [];
    private readonly Lane<BackgroundTrackSegment> _lane = new(static piece => piece.TrackSegment, DESIRED_BACKGROUND_LENGTH);
    private Transform? _playerTransform;

    public void Initialize(Transform playerTransform, TerrainType startingTerrainType)
    {
        _playerTransform = playerTransform;
        foreach (var terrain in Terrains.Playable)
            ResetBiomesForType(terrain);
    }

    public void ResetBiomesForType(TerrainType terrainType)
    {
        // Transition is not a terrain with a biome set of its own, so a call for it changes
        // nothing.
        if (terrainType != TerrainType.Transition)
            Array.ForEach(BiomesOf(terrainType), static biome => biome.ResetBiome());
    }

    /// <summary>Plans that many chunks. Every biome that fits comes up before any repeats.</summary>
    public void PrecalculateBackgroundBiomes(TerrainType terrainType, int length)
    {
        List<BackgroundBiome> usable = [.. BiomesOf(terrainType)], alreadySelected = [];
        // The last biome is remembered within this call alone, so a stretch may open with the
        // biome that closed the previous one.
        for (BackgroundBiome? last = null; length > 0;)
        {
            // A landmark of 8 chunks does not fit when 5 are left. If nothing in usable fits, a
            // biome already selected is repeated; if that fails too, as it does for a terrain
            // without biomes, the call throws.
            last = SelectFrom(usable, last, length) ?? SelectFrom(alreadySelected, last, length)
                ?? throw new InvalidOperationException($"All background parts are unusable for length: {length}!");
            length -= Select(last, WidthFor(last, length));
            if (length < 0)
                throw new InvalidOperationException("Selected more background chunks that needed!");
            // Remove returns false for a repeat, which already sits in the other list and must not
            // be added twice.
            if (usable.Remove(last))
                alreadySelected.Add(last);
            // All biomes have had their turn, so the lists trade places and the next round starts
            // with the full set.
            if (usable.Count == 0)
                (usable, alreadySelected) = (alreadySelected, usable);
        }
    }

    /// <summary>Returns the length of the tutorial in chunks.</summary>
    public int PrecalculateTutorialBackgroundBiomes() => Select(_tutorialBiome, _tutorialBiome.GetLengthInTermsOfBasicChunks());

    /// <summary>
    /// The gap takes its turn in the queue like any biome, so scenery planned later starts behind
    /// it.
    /// </summary>
    public void AddSpaceForTransitionChunk(int freeSpace) => Select(_emptyBiome, freeSpace);

    /// <summary>
    /// Queued biomes hold widths and not positions, so the placed pieces are all that has to move.
    /// </summary>
    public void RecenterSegments(float recenteringDistance) => _lane.MoveBack(recenteringDistance);

    /// <summary>The placed piece at that x, or null.</summary>
    public BackgroundTrackSegment? FindBackgroundBiome(Vector3 position) => _lane.At(position.X);

    /// <summary>The placed piece at that x, which must be there.</summary>
    public BackgroundTrackSegment GetBackgroundBiome(Vector3 position) => FindBackgroundBiome(position)
        ?? throw new InvalidOperationException("There are no background chunks spawned on position: " + position);

    /// <summary>Places a terrain's starting piece so that it ends at x 0.</summary>
    public void SpawnStartSegments(TerrainType terrainType)
    {
        if (terrainType == TerrainType.Transition)
        {
            Log.Error("Starting terrain type can't be of type transition!");
            return;
        }

        var start = terrainType.Choose(_landStartingSegmentTemplate, _waterStartingSegmentTemplate, _airStartingSegmentTemplate);
        // A terrain may have no starting piece, and then nothing is placed. SegmentWidth is an
        // extent along x, unlike Length, which counts chunks.
        if (start is not null)
            Place(start, null, -start.Prototype.SegmentWidth);
    }

    protected override void OnFrame()
    {
        if (_playerTransform is null)
            return;

        if (_lane.HasRoom)
            PlaceNextChunk();
        _lane.Follow(_playerTransform.Position.X);
    }

    private static bool IsFixed(BackgroundBiome biome) => biome.Type == BackgroundBiome.BackgroundBiomeType.Fixed;

    /// <summary>A biome other than the last that fits into what is left; a landmark fits only whole.</summary>
    private BackgroundBiome? SelectFrom(List<BackgroundBiome> biomes, BackgroundBiome? last, int length)
    {
        // A variable biome fits any length, because WidthFor cuts it to what is left.
        var chosen = Draws.FirstFitting(biomes, last, biome => !IsFixed(biome) || biome.GetLengthInTermsOfBasicChunks() <= length);
        if (chosen is null && _debugMessages)
            Log.Info("Unable to select background part!");
        return chosen;
    }

    /// <summary>The weathers that the scenery of a terrain brings with it.</summary>
    public IEnumerable<CameraEffectType> WeathersOf(TerrainType terrainType) =>
        BiomesOf(terrainType).Where(biome => biome.HasCameraEffect).Select(biome => biome.CameraEffectType).Distinct();

    private BackgroundBiome[] BiomesOf(TerrainType terrainType) => terrainType.Choose(_landBiomes, _waterBiomes, _airBiomes);

    private int WidthFor(BackgroundBiome biome, int freeLength)
    {
        if (IsFixed(biome))
            return biome.GetLengthInTermsOfBasicChunks();

        // A rest up to the maximum is taken whole. Above it, the draw runs from the minimum to the
        // maximum inclusive and leaves at least 1, so the planned length cannot drop below 0. With
        // 5 and 20, a stretch of 21 leaves between 16 and 1, and that rest may be shorter than the
        // minimum.
        return freeLength <= _maxBackgroundBiomeLength
            ? freeLength
            : Chance.Range(_minBackgroundBiomeLength, _maxBackgroundBiomeLength + 1);
    }

    /// <summary>
    /// Hands the width back so that callers can subtract it from the stretch or report it.
    /// </summary>
    private int Select(BackgroundBiome biome, int width)
    {
        _selectedBackgroundBiomes.Enqueue(new SelectedBackgroundBiome(biome, width));
        return width;
    }

    private void PlaceNextChunk()
    {
        // Peeks instead of dequeuing, because a biome stays at the front until its whole width is
        // placed.
        if (!_selectedBackgroundBiomes.TryPeek(out var current))
        {
            if (_debugMessages)
                Log.Info("There are no more selected background biomes!");
            return;
        }

        // The width left limits the chunk: with 7 left, a chunk of 3 leaves 4 and the biome stays
        // in front. A landmark from the random plan has exactly its own length as width, so it
        // leaves the queue after one chunk.
        var chunk = current.Biome.GetChunk(current.UnusedSpawningWidth);
        current.UnusedSpawningWidth -= chunk.Prototype.Length;
        if (current.UnusedSpawningWidth <= 0)
            _selectedBackgroundBiomes.Dequeue();
        Place(chunk, current.Biome, _lane.End);
    }

    private void Place(Template<TrackSegment> chunk, BackgroundBiome? biome, float x) =>
        _lane.Add(new BackgroundTrackSegment(biome, chunk.Instantiate(Transform, new Vector3(x, 0f, BACKGROUND_OFFSET_Z))));
}
