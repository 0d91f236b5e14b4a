namespace Pellwin;

/// <summary>
/// The placed pieces of one layer of the track, end to end along x from 0. A piece is ahead until the player has passed its end,
/// and is removed once that end is far enough behind.
/// </summary>
/// <param name="segmentOf">The placed segment of a piece.</param>
/// <param name="desiredLength">In chunks: how much is held before placing has to wait.</param>
internal sealed class Lane<T>(Func<T, TrackSegment> segmentOf, int desiredLength) where T : class
{
    private readonly List<T> _pieces = [];
    private int _passed;
    private int _heldLength;

    /// <summary>Passed ones first.</summary>
    public IReadOnlyList<T> Pieces => _pieces;

    /// <summary>Those whose end the player has yet to pass, the nearest first.</summary>
    public IEnumerable<T> Ahead => _pieces.Skip(_passed);

    public bool HasRoom => _heldLength < desiredLength;

    /// <summary>The x at which the next piece starts.</summary>
    public float End { get; private set; }

    public void Add(T piece)
    {
        var segment = segmentOf(piece);
        _pieces.Add(piece);
        _heldLength += segment.Length;
        End = segment.EndX;
    }

    public void Follow(float playerX)
    {
        if (_passed < _pieces.Count && playerX > segmentOf(_pieces[_passed]).EndX)
            _passed++;

        while (_passed > 0 && segmentOf(_pieces[0]) is var oldest && oldest.IsLeftBehind(playerX))
        {
            _pieces.RemoveAt(0);
            _passed--;
            _heldLength -= oldest.Length;
            oldest.Cleanup();
        }
    }

    public T? At(float x)
    {
        foreach (var piece in _pieces)
        {
            if (segmentOf(piece).Covers(x))
                return piece;
        }

        return null;
    }

    public void MoveBack(float distance)
    {
        End -= distance;
        foreach (var piece in _pieces)
            segmentOf(piece).MoveBack(distance);
    }
}
