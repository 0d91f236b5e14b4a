namespace Pellwin.Playtest;

/// <summary>The wall times of many frames, in milliseconds.</summary>
internal sealed class FrameCosts
{
    private readonly List<double> _milliseconds = [];

    public int Count => _milliseconds.Count;

    public double Mean => _milliseconds.Count == 0 ? 0 : _milliseconds.Average();

    public void Add(double seconds) => _milliseconds.Add(seconds * 1000);

    /// <summary>The time that this share of the frames stays within, from 0 to 1.</summary>
    public double Percentile(double share)
    {
        if (_milliseconds.Count == 0)
            return 0;

        var sorted = _milliseconds.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }
}
