/*
 * Follows the player from segment to segment and keeps a short history of those entered. Each
 * frame compares the player's x with the end of the newest recorded segment; once that is passed,
 * the segment found there is recorded and its end becomes the next threshold. Recentring moves the
 * threshold and the stored starts together, so that they still match the world.
 */
namespace Pellwin;

public sealed record ForegroundSegmentInfo(
    string Name, float StartPosition, float SegmentWidth, SegmentDifficulty SegmentDifficulty,
    bool HasObstacles, bool HasSpecialCoins);

/// <summary>Remembers the last few segments that the player has entered.</summary>
public sealed class TrackStatisticsController : GameComponent
{
    public const int NUMBER_OF_SAVED_SEGMENTS = 3;
    public const string NON_EXISTING_CHUNK = "NON_EXISTING";

    /// <summary>
    /// Returned while the history is empty, so callers get a record instead of null.
    /// </summary>
    private static readonly ForegroundSegmentInfo Nowhere = new(NON_EXISTING_CHUNK, 0f, 0f, SegmentDifficulty.Easy, false, false);

    // Newest first.
    private readonly List<ForegroundSegmentInfo> _passedTrackSegments = [];
    private float _segmentEndPosX;

    /// <summary>Newest first.</summary>
    public List<string> GetPassedSegmentsNames() =>
        _passedTrackSegments.ConvertAll(info => ObjectNameCleaner.RemoveCloneFromName(info.Name));

    public ForegroundSegmentInfo GetCurrentSegmentInfo() => _passedTrackSegments.FirstOrDefault(Nowhere);

    protected override void OnCreated() => Listen<RecenterSceneEvent>(OnSceneRecenter);

    protected override void OnFrame()
    {
        // At most one segment is recorded a frame. If the lookup finds none, the threshold stays
        // and the lookup is tried again next frame.
        var track = TrackManager.Instance;
        if (track.PlayerTransform.Position.X > _segmentEndPosX
            && track.ForegroundSpawnController.GetSegmentOnPosition(new Vector3(_segmentEndPosX, 0f, 0f), true) is { } entered)
        {
            Record(entered);
        }
    }

    private void Record(ForegroundTrackSegment segment)
    {
        _segmentEndPosX = segment.EndX;
        _passedTrackSegments.Insert(0, new ForegroundSegmentInfo(
            segment.Object.Name, segment.StartX, segment.SegmentWidth, segment.SegmentDifficulty,
            segment.HasObstacles, segment.HasSpecialCoins));
        // A fourth entry at the front pushes the oldest to index 3, which is removed.
        if (_passedTrackSegments.Count > NUMBER_OF_SAVED_SEGMENTS)
            _passedTrackSegments.RemoveAt(NUMBER_OF_SAVED_SEGMENTS);
    }

    private void OnSceneRecenter(RecenterSceneEvent e)
    {
        float shift = e.RecenteringVector.X;
        _segmentEndPosX -= shift;
        // The records are immutable, so each is replaced by a shifted copy: with a shift of 100, a
        // start at 130 becomes 30.
        for (int i = 0; i < _passedTrackSegments.Count; i++)
            _passedTrackSegments[i] = _passedTrackSegments[i] with { StartPosition = _passedTrackSegments[i].StartPosition - shift };
    }
}
