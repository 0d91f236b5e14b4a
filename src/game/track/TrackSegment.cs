namespace Pellwin;

/// <summary>A piece of the track or of its background. It starts at its object's x and is a whole number of chunks long.</summary>
public class TrackSegment : GameComponent
{
    [Authored] private readonly TerrainType _terrainType;
    [Authored] private readonly List<ChunkImpactController> _chunkImpactController = [];

    /// <summary>In chunks.</summary>
    public int Length { get; set; } = 1;

    public TerrainType TerrainType => _terrainType;

    /// <summary>The water surfaces of the piece.</summary>
    public List<ChunkImpactController> ChunkImpactController => _chunkImpactController;

    public float SegmentWidth => TrackCreationConstants.CHUNK_WIDTH * Length;

    public virtual void Cleanup() => Object.Destroy();
}
