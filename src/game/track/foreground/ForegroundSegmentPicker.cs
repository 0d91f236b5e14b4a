/*
 * Keeps one SegmentDeck for each of land, water and air, and passes draws, discards and resets to
 * the one that DeckOf chooses. SetAllowedSegmentDifficulties has to fill the decks from the
 * repository before GetSegment can draw. Starting, empty and tutorial segments come straight from
 * the repository and leave the decks untouched.
 */
namespace Pellwin;

/// <summary>Draws the segments of a stretch from the unlocked tiers.</summary>
public sealed class ForegroundSegmentPicker : Component
{
    [Authored] private readonly ForegroundSegmentsRepository _foregroundSegmentsRepository = null!;

    private readonly SegmentDeck _land = new(), _water = new(), _air = new();

    public IReadOnlyList<Template<ForegroundTrackSegment>> TutorialSegments => Repository.TutorialSegments;

    private ForegroundSegmentsRepository Repository => _foregroundSegmentsRepository;

    /// <summary>
    /// Replaces what each deck may deal but keeps its record of used segments, so a tier unlocked
    /// during a run joins in without the used ones coming round early. On PRO the deck also drops
    /// the segments marked for removal.
    /// </summary>
    public void SetAllowedSegmentDifficulties(bool mediumDifficultyUnlocked, bool hardDifficultyUnlocked)
    {
        bool isPro = StorageController.Instance.DifficultyStorageController.LoadCurrentDifficulty() == DifficultyType.PRO;
        foreach (var terrain in Terrains.Playable)
        {
            var segments = Repository.SegmentsOf(terrain);
            if (segments.Count(segment => segment.Prototype.SegmentDifficulty == SegmentDifficulty.Easy) < 2)
                Log.Error("Need at least 2 easy segments for each terrain type!");

            DeckOf(terrain).Allow(segments.Where(segment => IsUnlocked(segment.Prototype.SegmentDifficulty)), isPro);
        }

        // Easy falls under the default, so it stays open whatever the two flags say.
        bool IsUnlocked(SegmentDifficulty tier) => tier switch
        {
            SegmentDifficulty.Medium => mediumDifficultyUnlocked,
            SegmentDifficulty.Hard => hardDifficultyUnlocked,
            _ => true,
        };
    }

    public void Reset()
    {
        foreach (var terrain in Terrains.Playable)
            ResetSegmentsForType(terrain);
    }

    public void ResetSegmentsForType(TerrainType terrainType)
    {
        // Other terrains are ignored here, so a caller may pass the terrain of any stretch.
        if (Terrains.Playable.Contains(terrainType))
            DeckOf(terrainType).Reset();
    }

    /// <summary>
    /// A draw changes the deck, as the segment moves to the end of the used ones. If both flags are
    /// set, easyChunkForced wins.
    /// </summary>
    public Template<ForegroundTrackSegment> GetSegment(TerrainType terrainType, bool easyChunkForced, bool easyAndMediumForced) =>
        DeckOf(terrainType).Draw(easyChunkForced, easyAndMediumForced);

    public Template<ForegroundTrackSegment> GetStartingSegment(TerrainType terrainType) =>
        terrainType.Choose(Repository.StartingLandSegment, Repository.StartingWaterSegment, Repository.StartingAirSegment);

    public Template<ForegroundTrackSegment> GetEmptySegment() => Repository.EmptySegment;

    public void DiscardAlreadySpawnedSegment(Template<ForegroundTrackSegment> segment, TerrainType terrainType) =>
        DeckOf(terrainType).Discard(segment);

    /// <summary>False when a terrain has only one allowed segment, which then has to follow itself.</summary>
    public bool HasChoice(TerrainType terrainType) => DeckOf(terrainType).HasChoice;

    private SegmentDeck DeckOf(TerrainType terrainType) => terrainType.Choose(_land, _water, _air);
}
