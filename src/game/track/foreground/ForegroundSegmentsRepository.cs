/*
 * Holds the authored segment templates from which the track is planned. SegmentsOf maps a terrain
 * to its list, both for the picker's decks and for the validation, which only logs and leaves the
 * lists as they are.
 */
namespace Pellwin;

/// <summary>Every segment that the playable track is made of.</summary>
public sealed class ForegroundSegmentsRepository : DataAsset
{
    public Template<ForegroundTrackSegment>[] LandSegments { get; set; } = [];

    public Template<ForegroundTrackSegment>[] WaterSegments { get; set; } = [];

    public Template<ForegroundTrackSegment>[] AirSegments { get; set; } = [];

    public Template<ForegroundTrackSegment> StartingLandSegment { get; set; } = null!;

    public Template<ForegroundTrackSegment> StartingWaterSegment { get; set; } = null!;

    public Template<ForegroundTrackSegment> StartingAirSegment { get; set; } = null!;

    /// <summary>Keeps the place of a transition.</summary>
    public Template<ForegroundTrackSegment> EmptySegment { get; set; } = null!;

    /// <summary>In the order in which they are played.</summary>
    public Template<ForegroundTrackSegment>[] TutorialSegments { get; set; } = [];

    public Template<ForegroundTrackSegment>[] SegmentsOf(TerrainType terrainType) =>
        terrainType.Choose(LandSegments, WaterSegments, AirSegments);

    public override void OnEditorValidate()
    {
        foreach (var terrain in Terrains.Playable)
        {
            var segments = SegmentsOf(terrain).Select(template => template.Prototype).ToList();
            var easy = segments.Where(segment => segment.SegmentDifficulty == SegmentDifficulty.Easy);
            // Two are needed because a deck avoids its last draw. With only easy A and medium B
            // allowed, a forced easy draw gives A, and the next one finds no easy candidate and
            // falls back on B. Segments that PRO removes are left out of the count.
            if (easy.Count(segment => !segment.ShouldBeRemovedOnProDifficulty) < 2)
                Log.Error($"{terrain} needs 2 easy segments that stay at every difficulty level, or a forced tier has no candidate");
            // Obstacles are picked by the segment's own TerrainType, so a misplaced segment would
            // bring those of another terrain.
            foreach (var stranger in segments.Where(segment => segment.TerrainType != terrain))
                Log.Error($"{stranger.Object.Name} is listed for {terrain} but is {stranger.TerrainType}");
        }
    }
}
