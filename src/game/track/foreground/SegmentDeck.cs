using Segment = Pellwin.Engine.Template<Pellwin.ForegroundTrackSegment>;

namespace Pellwin;

/// <summary>The allowed segments of one terrain, dealt like cards: none comes again until the others have been used.</summary>
internal sealed class SegmentDeck
{
    // In the order in which they were used; the last is the one drawn last.
    private readonly List<Segment> _alreadyUsed = [];
    private List<Segment> _allowed = [];
    private int _totalEasy, _totalEasyAndMedium;

    public bool HasChoice => _allowed.Count > 1;

    public void Allow(IEnumerable<Segment> unlocked, bool isPro)
    {
        _allowed = [.. unlocked];
        _totalEasy = CountUpTo(SegmentDifficulty.Easy, _allowed);
        _totalEasyAndMedium = CountUpTo(SegmentDifficulty.Medium, _allowed);
        if (isPro)
            _allowed.RemoveAll(static segment => segment.Prototype.ShouldBeRemovedOnProDifficulty);
    }

    public void Reset() => _alreadyUsed.Clear();

    public void Discard(Segment segment)
    {
        _alreadyUsed.Remove(segment);
        _alreadyUsed.Add(segment);
    }

    /// <summary>Segments that are too hard for a forced tier count as used.</summary>
    public Segment Draw(bool easyForced, bool easyAndMediumForced)
    {
        var previous = HasChoice ? _alreadyUsed.LastOrDefault() : null;
        if (_allowed.TrueForAll(_alreadyUsed.Contains)
            || (easyForced && CountUpTo(SegmentDifficulty.Easy, _alreadyUsed) == _totalEasy)
            || (easyAndMediumForced && CountUpTo(SegmentDifficulty.Medium, _alreadyUsed) == _totalEasyAndMedium))
        {
            _alreadyUsed.RemoveAll(segment => segment != previous);
        }

        var hardest = easyForced ? SegmentDifficulty.Easy : easyAndMediumForced ? SegmentDifficulty.Medium : SegmentDifficulty.Hard;
        _alreadyUsed.AddRange([.. _allowed.Except(_alreadyUsed).Where(segment => segment.Prototype.SegmentDifficulty > hardest)]);

        List<Segment> candidates = [.. _allowed.Except(_alreadyUsed)];
        var drawn = Chance.Pick(candidates.Count > 0 ? candidates : _allowed.FindAll(segment => segment != previous));
        Discard(drawn);
        return drawn;
    }

    private static int CountUpTo(SegmentDifficulty hardest, List<Segment> segments) =>
        segments.Count(segment => segment.Prototype.SegmentDifficulty <= hardest);
}
