/*
 * Keeps an array of templates for each change of terrain and draws one at random for the pair
 * asked for. VariantsOf maps a pair to its array, and both the draw and the editor check go
 * through it, so the check looks at the same arrays that the game uses.
 */
namespace Pellwin;

/// <summary>The variants of the transition for each ordered pair of terrains.</summary>
public sealed class TransitionSegmentsRepository : DataAsset
{
    /// <summary>The six changes of terrain.</summary>
    public static IEnumerable<(TerrainType From, TerrainType To)> Pairs =>
        Terrains.Playable.SelectMany(from => Terrains.Playable.Where(to => to != from).Select(to => (from, to)));

    public Template<TrackSegment>[] LandToAirSegments { get; set; } = [];

    public Template<TrackSegment>[] LandToWaterSegments { get; set; } = [];

    public Template<TrackSegment>[] WaterToLandSegments { get; set; } = [];

    public Template<TrackSegment>[] WaterToAirSegments { get; set; } = [];

    public Template<TrackSegment>[] AirToLandSegments { get; set; } = [];

    public Template<TrackSegment>[] AirToWaterSegments { get; set; } = [];

    public Template<TrackSegment> GetRandomTransitionChunk(TerrainType currentType, TerrainType nextType) =>
        Chance.Pick(VariantsOf(currentType, nextType));

    public override void OnEditorValidate()
    {
        // Pairs leaves out equal terrains, so VariantsOf can't throw here.
        foreach (var (from, to) in Pairs.Where(pair => VariantsOf(pair.From, pair.To).Length == 0))
            Log.Error($"there is no transition from {from} to {to}");
    }

    /// <summary>
    /// The outer choice goes by the terrain left, the inner one by the terrain entered, in the
    /// order land, water, air. Water to air thus gives WaterToAirSegments. The empty arrays only
    /// fill the places of equal terrains, which the check above has already refused.
    /// </summary>
    private Template<TrackSegment>[] VariantsOf(TerrainType currentType, TerrainType nextType) => currentType == nextType
        ? throw new ArgumentException("Can't make transition within the same segments type!")
        : currentType.Choose(
            land: nextType.Choose([], LandToWaterSegments, LandToAirSegments),
            water: nextType.Choose(WaterToLandSegments, [], WaterToAirSegments),
            air: nextType.Choose(AirToLandSegments, AirToWaterSegments, []));
}
