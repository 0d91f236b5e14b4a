/*
 * Fills the queue of segments that wait to be placed. The planning methods all end in PlanSegment,
 * which puts a dormant copy where the previous segment ends and remembers its template. Draw
 * compares against that template so that a drawn segment does not follow itself while there is a
 * choice. Planning only appends; placing takes from the front of the same queue.
 */
using static Pellwin.TrackCreationConstants;

namespace Pellwin;

// Composing the stretches. Lengths are in chunks.
public sealed partial class ForegroundSpawnController
{
    public const int NUM_OF_SAFE_WATER_SEGMENTS_BEFORE_TRANSITION = 1;

    /// <summary>
    /// Covers starting, empty and tutorial segments too, so only a direct neighbour counts as a
    /// repeat.
    /// </summary>
    private Template? _lastPlannedTemplate;

    /// <summary>An inactive object under which the planned segments wait, each with its own state.</summary>
    private Transform Plan
    {
        // Made on first use and switched off before a copy is put under it, so that the copies
        // stay dormant until Place moves them out.
        get
        {
            if (field is null)
                (field = new SceneObject("plan", Transform).Transform).Object.SetActive(false);
            return field;
        }
    }

    /// <summary>Plans one stretch, and returns how long it turned out.</summary>
    public int GeneratePlayableTerrain(
        TerrainType terrainType, int wantedWidth, int numberOfEmptySegments, bool isStartingTerrain, int totalSegmentsSpawned)
    {
        // The bird leaves its portal in open air, so it needs no run-up.
        int width = terrainType != TerrainType.Air || isStartingTerrain ? PlanStartingSegments(terrainType, numberOfEmptySegments) : 0;
        bool endsOnObstacles = false;
        // The wanted width is a minimum, as segments are not cut: with 20 wanted and 4 already
        // planned, two draws of 9 return 22.
        while (width < wantedWidth)
        {
            // The chunks before this stretch plus those planned in it, times CHUNK_WIDTH, give the
            // distance that decides which tier is forced.
            var segment = PlanRearmed(Draw(terrainType, CHUNK_WIDTH * (totalSegmentsSpawned + width)));
            width += segment.Length;
            endsOnObstacles = segment.SupportsObstacles();
        }

        // A stretch that ends on starting segments, or on one without obstacles, is calm already
        // and gets nothing added.
        if (terrainType == TerrainType.Water && endsOnObstacles)
            width += PlanStartingSegments(terrainType, NUM_OF_SAFE_WATER_SEGMENTS_BEFORE_TRANSITION);
        return width;
    }

    /// <summary>
    /// The length is set on the planned copy, so each gap has its own.
    /// </summary>
    public void AddSpaceForTransitionSegment(int freeSpace) =>
        PlanSegment(_foregroundSegmentsPicker.GetEmptySegment()).Length = freeSpace;

    /// <summary>Plans the tutorial's segments in order, and answers the terrain of its last stretch.</summary>
    public TerrainType GenerateTutorialTerrain()
    {
        var last = TerrainType.Land;
        foreach (var template in _foregroundSegmentsPicker.TutorialSegments)
        {
            PlanRearmed(template);
            // Transitions are skipped; if nothing else is listed, the answer stays Land.
            if (template.Prototype.TerrainType != TerrainType.Transition)
                last = template.Prototype.TerrainType;
        }

        return last;
    }

    public void ResetSegmentsForType(TerrainType terrainType) => _foregroundSegmentsPicker.ResetSegmentsForType(terrainType);

    public void DebugDoubleSegments()
    {
        var names = _selectedSegments.Select(segment => segment.Object.Name).ToList();
        // Pairs each waiting name with the next, so A, B, B, C logs B once.
        foreach (var (name, _) in names.Zip(names.Skip(1)).Where(pair => pair.First == pair.Second))
            Log.Info("Segments one after another! Type: " + name);
    }

    private Template<ForegroundTrackSegment> Draw(TerrainType terrain, float plannedDistance)
    {
        while (true)
        {
            var drawn = _foregroundSegmentsPicker.GetSegment(
                terrain, plannedDistance < EASY_CHUNKS_FORCED_DISTANCE, plannedDistance < MEDIUM_AND_EASY_CHUNKS_FORCED_DISTANCE);
            // With a choice, a second draw settles it, because the deck keeps out the segment it
            // dealt last.
            if (drawn != _lastPlannedTemplate || !_foregroundSegmentsPicker.HasChoice(terrain))
                return drawn;
            _foregroundSegmentsPicker.DiscardAlreadySpawnedSegment(drawn, terrain);
        }
    }

    /// <summary>
    /// These are not re-armed, so spawn points disabled in the template stay disabled.
    /// </summary>
    private int PlanStartingSegments(TerrainType terrain, int count)
    {
        int width = 0;
        for (int i = 0; i < count; i++)
            width += PlanSegment(_foregroundSegmentsPicker.GetStartingSegment(terrain)).Length;
        return width;
    }

    private ForegroundTrackSegment PlanRearmed(Template<ForegroundTrackSegment> template)
    {
        var segment = PlanSegment(template);
        segment.EnableObstaclesSpawning();
        segment.EnableSpecialCoinsSpawning();
        return segment;
    }

    private ForegroundTrackSegment PlanSegment(Template<ForegroundTrackSegment> template)
    {
        // With nothing waiting, the chain continues from the end of the lane.
        float start = _selectedSegments.LastOrDefault()?.EndX ?? _lane.End;
        var segment = template.Instantiate(Plan, new Vector3(start, 0f, 0f));
        _selectedSegments.Enqueue(segment);
        _lastPlannedTemplate = template;
        return segment;
    }
}
