using Jitter2.Collision;

namespace Pellwin.Engine;

/// <summary>Where a ray met a collider. The distance is in world units from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Questions to the colliders as they are now, those made or moved earlier in the frame included.
/// Triggers count too. A ray never hits a collider that it starts in or on. Nothing here allocates.
/// </summary>
public static class Physics
{
    /// <summary>The length in seconds of a rigid-body step, and so of a force.</summary>
    public const float StepLength = 0.02f;

    private const float LongestRay = 100_000f;

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    private static PhysicsWorld World => Service<PhysicsWorld>.Instance;

    /// <summary>Whether the ray hits anything. The direction may have any length.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float length, LayerMask layers) =>
        Raycast(origin, direction, length, layers, out _);

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float length, LayerMask layers, out RaycastHit hit)
    {
        using var hits = ScratchList<RaycastHit>.Rent();
        hit = RaycastAll(origin, direction, length, layers, hits) > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    /// <summary>Replaces the list's content with one hit for each collider, the nearest first, and returns their number.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float length, LayerMask layers, List<RaycastHit> hits)
    {
        hits.Clear();
        direction = direction.Normalized();
        var span = new Bounds(origin, origin).Including(origin + direction * MathF.Min(length, LongestRay));
        using var candidates = World.Index.Search(span.Grown(0.001f), layers);
        foreach (var collider in candidates)
        {
            if (collider.Hull.Raycast(origin, direction, out float distance, out var normal) && distance <= length)
                hits.Add(new RaycastHit(collider, origin + direction * distance, normal, distance));
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count;
    }

    /// <summary>Replaces the list's content with the colliders that reach into a box, and returns their number.</summary>
    public static int OverlapBox(Bounds box, LayerMask layers, List<Collider> found) =>
        Overlap(SupportPrimitives.CreateBox(Vector3.Max(box.Extents, new Vector3(1e-5f))), box, layers, found);

    /// <summary>Replaces the list's content with the colliders that reach into a ball, and returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask layers, List<Collider> found) =>
        Overlap(SupportPrimitives.CreatePoint(), new Bounds(center, center).Grown(radius), layers, found, radius);

    /// <summary>
    /// As <see cref="OverlapSphere(Vector3, float, LayerMask, List{Collider})"/>, among the colliders that an earlier question
    /// found, in their order. Asked in the same frame for a ball within the region of that question, it finds what a question
    /// of its own would, without a search.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> among, List<Collider> found)
    {
        found.Clear();
        var region = new Bounds(center, center).Grown(radius);
        var point = SupportPrimitives.CreatePoint();
        foreach (var collider in among)
        {
            if (collider.Bounds.Intersects(region) && collider.Hull.IsWithin(radius, point, region.Center))
                found.Add(collider);
        }

        return found.Count;
    }

    /// <summary>The layers that a layer makes contacts with.</summary>
    public static LayerMask ContactLayers(int layer) => World.Matrix[layer];

    /// <summary>Switches the contacts between two layers on or off, until the application ends.</summary>
    public static void SetLayerContacts(int layer, int other, bool touch) => World.Matrix.Set(layer, other, touch);

    /// <summary>Switches off the contacts between a layer and every layer outside a set.</summary>
    public static void RestrictContacts(int layer, LayerMask allowed)
    {
        for (int other = 0; other < ContactMatrix.Size; other++)
        {
            if (!allowed.Contains(other))
                SetLayerContacts(layer, other, false);
        }
    }

    private static int Overlap<T>(in T shape, Bounds region, LayerMask layers, List<Collider> found, float gap = 0f)
        where T : ISupportMappable
    {
        found.Clear();
        using var candidates = World.Index.Search(region, layers);
        foreach (var collider in candidates)
        {
            if (collider.Hull.IsWithin(gap, shape, region.Center))
                found.Add(collider);
        }

        return found.Count;
    }
}
