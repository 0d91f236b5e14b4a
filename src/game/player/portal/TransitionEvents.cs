namespace Pellwin;

/// <summary>The player has entered a portal.</summary>
public sealed class TerrainTransitionEvent(TerrainType from, TerrainType to, float duration) : BlankEvent
{
    public TerrainType From { get; } = from;

    public TerrainType To { get; } = to;

    /// <summary>The seconds the passage will take.</summary>
    public float Duration { get; } = duration;
}

/// <summary>The portal has swapped the animal for that of the new terrain.</summary>
public sealed class TransitionFinishedEvent(TerrainType terrainType) : BlankEvent
{
    public TerrainType Type { get; } = terrainType;
}
