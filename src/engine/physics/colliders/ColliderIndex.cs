using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pellwin.Engine;

/// <summary>Finds the enabled colliders in a region. Those that moved are caught up with at the next search, not before.</summary>
internal sealed class ColliderIndex
{
    /// <summary>The room around each collider in the tree, so that one which only spins or bobs stays in its place.</summary>
    private const float Slack = 0.3f;

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> _stale = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private long _lastSerial;

    public void Add(ColliderProxy proxy)
    {
        proxy.Serial = ++_lastSerial;
        MarkStale(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        if (proxy.IsInTree)
            _tree.RemoveProxy(proxy);
        (proxy.Serial, proxy.IsInTree) = (0, false);
    }

    public void MarkStale(ColliderProxy proxy)
    {
        if (!proxy.IsStale)
            _stale.Add(proxy);
        proxy.IsStale = true;
    }

    /// <summary>The colliders whose bounds meet a region, in the order they were enabled. Dispose the list.</summary>
    public ScratchList<Collider> Search(Bounds region, LayerMask layers)
    {
        CatchUp();
        _tree.Query(_candidates, new JBoundingBox(region.Min, region.Max));

        var found = ScratchList<Collider>.Rent();
        foreach (ColliderProxy proxy in _candidates)
        {
            if (layers.Contains(proxy.Collider.Layer) && proxy.Bounds.Intersects(region))
                found.Add(proxy.Collider);
        }

        _candidates.Clear();
        found.Sort(static (a, b) => a.Proxy.Serial.CompareTo(b.Proxy.Serial));
        return found;
    }

    public void CatchUp()
    {
        foreach (var proxy in _stale)
        {
            proxy.IsStale = false;
            if (proxy.Serial != 0)
                Place(proxy);
        }

        _stale.Clear();
    }

    private void Place(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        if (collider.Body is not { IsKinematic: false })
            collider.DropSolid();

        var bounds = proxy.Bounds = collider.Bounds;
        if (proxy.IsInTree && proxy.Room.Contains(bounds.Min) && proxy.Room.Contains(bounds.Max))
            return;

        // A collider at no real place would spoil the tree for all the others.
        if (!float.IsFinite(Vector3.Sum(bounds.Size)))
            return;

        proxy.Room = bounds.Grown(Slack);
        if (proxy.IsInTree)
            _tree.Update(proxy);
        else
            _tree.AddProxy(proxy, active: false);
        proxy.IsInTree = true;
    }
}

/// <summary>A collider's entry in the <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    /// <summary>New at every enabling, and 0 while the collider is disabled.</summary>
    public long Serial { get; set; }

    public bool IsStale { get; set; }

    public bool IsInTree { get; set; }

    public Bounds Bounds { get; set; }

    public Bounds Room { get; set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);
}
