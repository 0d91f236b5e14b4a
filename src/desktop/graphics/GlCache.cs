using System.Runtime.InteropServices;

namespace Pellwin.Desktop;

/// <summary>
/// The graphics card's twins of engine objects. Each is made when it is first drawn and freed when it has not been
/// for a while, so the game never has to release anything.
/// </summary>
internal sealed class GlCache<TKey, TResource>(Func<TKey, TResource> create, int keptFrames = 600)
    where TKey : notnull
    where TResource : class, IDisposable
{
    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<TKey, (TResource? Resource, long LastUsed)> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    public TResource this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
            entry.LastUsed = _frame;
            return entry.Resource ??= create(key);
        }
    }

    public void EndFrame()
    {
        if (++_frame % FramesBetweenSweeps != 0)
            return;

        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > keptFrames && _entries.Remove(key))
                entry.Resource?.Dispose();
        }
    }
}
