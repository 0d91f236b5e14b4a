namespace Pellwin;

/// <summary>The obstacles that spawn points draw from. Their pools go by name, so no two may share one.</summary>
public sealed class ObstaclesRepository : DataAsset
{
    public Template<Obstacle>[] LandObstacles { get; set; } = [];

    public Template<Obstacle>[] WaterObstacles { get; set; } = [];

    public Template<Obstacle>[] AirObstacles { get; set; } = [];

    public IEnumerable<Template<Obstacle>> All => [.. LandObstacles, .. WaterObstacles, .. AirObstacles];

    /// <summary>The templates that may stand at a spawn point.</summary>
    public Template<Obstacle>[] Candidates(TerrainType terrainType, ObstacleType obstacleType, Template<Obstacle>[]? excluded) =>
        Array.FindAll(
            terrainType.Choose(LandObstacles, WaterObstacles, AirObstacles),
            template => template.Prototype.ObstacleType == obstacleType && excluded?.Contains(template) != true);

    public override void OnEditorValidate()
    {
        foreach (var (name, _) in All.CountBy(template => template.Name).Where(named => named.Value > 1))
            Log.Error($"more than one obstacle is named '{name}'");
    }
}
