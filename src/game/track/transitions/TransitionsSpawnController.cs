namespace Pellwin;

/// <summary>Holds one transition for each pair of terrains. A pair never comes again before its chunk has been left behind.</summary>
public sealed class TransitionsSpawnController : Component
{
    [Authored] private readonly TransitionSegmentsRepository _transitionTransitionSegmentsRepository = null!;

    private readonly Dictionary<(TerrainType From, TerrainType To), TrackSegment> _segments = [];

    /// <summary>Activates the chunk, as good as new.</summary>
    public TrackSegment GetTransitionSegment(TerrainType from, TerrainType to)
    {
        var segment = _segments[(from, to)];
        segment.Object.SetActive(true);
        (segment as TransitionTrackSegment)?.ResetElements();
        return segment;
    }

    public void DisableTransitionChunk(TrackSegment chunk) => chunk.Object.SetActive(false);

    protected override void OnCreated()
    {
        foreach (var (from, to) in TransitionSegmentsRepository.Pairs)
        {
            var variant = _transitionTransitionSegmentsRepository.GetRandomTransitionChunk(from, to);
            DisableTransitionChunk(_segments[(from, to)] = variant.Instantiate(Transform));
        }
    }
}
