using System.Runtime.CompilerServices;

namespace Pellwin;

/// <summary>The three terrains that are played in, as opposed to the transitions between them.</summary>
public static class Terrains
{
    public static IReadOnlyList<TerrainType> Playable { get; } = [TerrainType.Land, TerrainType.Water, TerrainType.Air];

    /// <summary>The value that belongs to a playable terrain.</summary>
    public static T Choose<T>(
        this TerrainType terrain, T land, T water, T air, [CallerArgumentExpression(nameof(terrain))] string name = "") =>
        terrain switch
        {
            TerrainType.Land => land,
            TerrainType.Water => water,
            TerrainType.Air => air,
            _ => throw new ArgumentOutOfRangeException(name, terrain, null),
        };
}
