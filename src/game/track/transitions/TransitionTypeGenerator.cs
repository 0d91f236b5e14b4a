/*
 * Offers a random choice between the two other terrains to a shared history, which gives the
 * answer and is restarted with the run's starting terrain.
 */
namespace Pellwin;

/// <summary>Decides which terrain follows which.</summary>
public static class TransitionTypeGenerator
{
    public const int TRACKED_SPAWN_TYPES_COUNT = 5;
    public const int STARTING_RANDOM_COUNT = 3;

    private static TerrainHistory History => Service<State>.Instance.LastFiveSelectedTerrainTypes;

    public static void StartingTerrainTypeSelected(TerrainType terrainType) => History.RestartWith(terrainType);

    public static TerrainType GetNextSegmentType(TerrainType currentTerrainType)
    {
        var others = Terrains.Playable.Where(terrain => terrain != currentTerrainType);
        // The draw is passed as a function, so the history decides whether to call it. Above 0.5
        // it gives the first other terrain, otherwise the last.
        return History.Next(() => Chance.Value > 0.5f ? others.First() : others.Last());
    }

    private sealed class State
    {
        public TerrainHistory LastFiveSelectedTerrainTypes { get; } = new(TRACKED_SPAWN_TYPES_COUNT, STARTING_RANDOM_COUNT);
    }
}
