/*
 * Asks the obstacle pools for the candidates of each spawn point, with the segment's terrain and
 * the point's exclusions, and reports the points that get none; special points do not draw from
 * the pools and are skipped.
 */
namespace Pellwin.Tools;

/// <summary>Every spawn point that draws from the pools has something to draw.</summary>
internal sealed class SpawnPointRule : IDataRule
{
    public IEnumerable<string> Check(LoadedData data) =>
        from obstacles in data.Assets.OfType<ObstaclesRepository>()
        from template in data.Templates
        let segment = template.Prototype.Find<ForegroundTrackSegment>()
        from point in segment?.ObstacleSpawnPoints ?? []
        where point.ObstacleType != ObstacleType.Special
        where obstacles.Candidates(segment!.TerrainType, point.ObstacleType, point.ExcludedObstacles).Length == 0
        select $"{template.Path}: no obstacle can stand at {point.SpawnPoint}";
}
