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

    public float StartX => Transform.Position.X;

    public float EndX => StartX + SegmentWidth;

    /// <summary>Its end belongs to the next piece.</summary>
    public bool Covers(float x) => StartX <= x && x < EndX;

    /// <summary>Touching counts.</summary>
    public bool Overlaps(float fromX, float toX) => StartX <= toX && fromX <= EndX;

    public bool IsLeftBehind(float playerX) => EndX < playerX + TrackCreationConstants.REMOVAL_DISTANCE;

    public void MoveBack(float distance) => Transform.Position -= new Vector3(distance, 0f, 0f);

    public virtual void Cleanup() => Object.Destroy();
}
