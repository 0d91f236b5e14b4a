using System.Runtime.InteropServices;

namespace Pellwin.Desktop;

/// <summary>
/// The graphics card's twins of engine objects. Each is made when it is first drawn and freed when it has not been for a while,
/// so the game never has to release anything. Those of an application that has ended go at the end of the next one's first
/// frame, and those whose object says it is done with at the end of the frame.
/// </summary>
/// <param name="isReleased">Whether an object is done with, if objects of its kind can say so.</param>
internal sealed class GlCache<TKey, TResource>(Func<TKey, TResource> create, int keptFrames = 600, Func<TKey, bool>? isReleased = null)
    where TKey : notnull
    where TResource : class, IDisposable
{
    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<TKey, (TResource? Resource, long LastUsed)> _entries = [];
    private long _frame;
    private int _application = GameLoop.Started;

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
        // Nothing of the application before can be drawn again: what the first frame of this one did not draw was its own.
        bool applicationEnded = _application != GameLoop.Started;
        _application = GameLoop.Started;
        long ending = _frame++;
        bool sweep = _frame % FramesBetweenSweeps == 0;
        if (!applicationEnded && !sweep && isReleased is null)
            return;

        foreach (var (key, entry) in _entries)
        {
            bool done = (applicationEnded && entry.LastUsed < ending) || (sweep && _frame - entry.LastUsed > keptFrames)
                || (isReleased?.Invoke(key) ?? false);
            if (done && _entries.Remove(key))
                entry.Resource?.Dispose();
        }
    }
}
