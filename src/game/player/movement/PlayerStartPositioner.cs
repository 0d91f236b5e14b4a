namespace Pellwin;

/// <summary>Puts the player where the menu of the starting terrain shows it.</summary>
public sealed class PlayerStartPositioner : Component
{
    [Authored] private readonly Vector3 _startPositionLand;
    [Authored] private readonly Vector3 _startPositionWater;
    [Authored] private readonly Vector3 _startPositionAir;

    protected override void OnFirstFrame() => Transform.Position = StartingEnvironmentChooser.Instance.StartingTerrainType switch
    {
        TerrainType.Air => _startPositionAir,
        TerrainType.Water => _startPositionWater,
        _ => _startPositionLand,
    };
}
