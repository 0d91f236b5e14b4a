using static Pellwin.PhysicsConstants;

namespace Pellwin;

/// <summary>
/// Whether a coin would show inside the ground, a ledge, rock or a hazard. What counts is the drawn shape, not the collider:
/// a ledge's underside hangs well below its top, and a spire's spikes stand above its rock.
/// </summary>
public static partial class CoinClearance
{
    /// <summary>The gem turns about its upright axis inside a ball this wide, drawn out to its height.</summary>
    public const float COIN_RADIUS = 0.18f, COIN_HALF_HEIGHT = 0.27f;

    /// <summary>How far a drawn shape may reach beyond the collider through which it is found: a sea mine's chain hangs 2.1 below.</summary>
    private const float SHAPE_REACH = 3f;

    /// <summary>
    /// The most a coin is moved up or down to clear what it touches. Less than the reach of its collider, so the motion that its
    /// trail draws still takes it.
    /// </summary>
    public const float MAX_BEND = 0.3f;

    private const float BEND_STEP = 0.05f;

    /// <summary>How far beyond its collider a hazard's drawn shape still reads as the hazard: a spire's spikes stand 0.8 above.</summary>
    private const float HURTING_REACH = 1f;

    private static readonly string[] SolidMaterials = ["road", "scenery", "hazard"];

    private static LayerMask Solids => LayerMask.Of(GROUND_LAYER_NAME, PLATFORMS_LAYER_NAME, OBSTACLES_LAYER_NAME, COLLISION_MESH_LAYER_NAME);

    private static LayerMask Hazards => LayerMask.Of(OBSTACLES_LAYER_NAME, COLLISION_MESH_LAYER_NAME);

    /// <summary>How far round a coin the solids that it may touch are looked for: far enough for whatever it may be moved to.</summary>
    private const float NEIGHBOURHOOD = COIN_HALF_HEIGHT + SHAPE_REACH + MAX_BEND + 0.05f;

    public static bool IsClear(Vector3 coin)
    {
        using var neighbours = NeighboursOf(coin);
        return Touched(coin, neighbours) is null;
    }

    /// <summary>
    /// Moves each coin that touches something up or down by the least that clears it. One that no such move clears is left out;
    /// the answer is whether the trail is spoilt: one of those lay in a hazard where it hurts, as a trail that leads there would
    /// lead the player into it too, or solid scenery such as a ledge's underside cut a gap into its middle, which reads as a
    /// trail running into the rock. A gap that a thread or a chain leaves is passed through, and an end cut short is only
    /// shorter. The coins that were clear stay as they were.
    /// </summary>
    public static bool Fit(List<Vector3> coins)
    {
        bool intoHazard = false;
        int firstKept = coins.Count, lastKept = -1;
        List<int> cutBySolid = [];
        for (int i = coins.Count - 1; i >= 0; i--)
        {
            using var neighbours = NeighboursOf(coins[i]);
            var solid = Touched(coins[i], neighbours);
            if (solid is not null)
            {
                if (Bent(coins[i], neighbours) is { } bent)
                {
                    coins[i] = bent;
                }
                else
                {
                    intoHazard |= Hurts(solid, coins[i]);
                    if (!Hazards.Contains(solid.Layer))
                        cutBySolid.Add(i);
                    coins.RemoveAt(i);
                    continue;
                }
            }

            (firstKept, lastKept) = (i, Math.Max(lastKept, i));
        }

        return intoHazard || cutBySolid.Exists(i => i > firstKept && i < lastKept);
    }

    /// <summary>
    /// Whether a coin in a hazard's drawn shape lies where the hazard hurts, near the collider through which it is met; far from
    /// it hangs only what the animal passes through, such as a spider's thread or a mine's chain.
    /// </summary>
    private static bool Hurts(SceneObject solid, Vector3 coin)
    {
        if (!Hazards.Contains(solid.Layer))
            return false;

        using var near = ScratchList<Collider>.Rent();
        Physics.OverlapSphere(coin, HURTING_REACH, Hazards, near);
        return near.Exists(collider => (collider.Object.FindInParents<Obstacle>()?.Object ?? collider.Object) == solid);
    }

    /// <summary>The coin moved up or down by the least step that clears it, up first, if any within the most it may be moved.</summary>
    private static Vector3? Bent(Vector3 coin, List<Collider> neighbours)
    {
        for (float bend = BEND_STEP; bend <= MAX_BEND + 0.001f; bend += BEND_STEP)
        {
            foreach (var moved in (ReadOnlySpan<Vector3>)[coin + Vector3.UnitY * bend, coin - Vector3.UnitY * bend])
            {
                if (Touched(moved, neighbours) is null)
                    return moved;
            }
        }

        return null;
    }

    /// <summary>The solid colliders round a coin and every place it may be moved to, in a borrowed list.</summary>
    private static ScratchList<Collider> NeighboursOf(Vector3 coin)
    {
        var neighbours = ScratchList<Collider>.Rent();
        Physics.OverlapSphere(coin, NEIGHBOURHOOD, Solids, neighbours);
        return neighbours;
    }

    /// <summary>What solid a coin would show inside, found through the colliders near it, if anything.</summary>
    private static SceneObject? Touched(Vector3 coin, List<Collider> neighbours)
    {
        using var near = ScratchList<Collider>.Rent();
        using var holding = ScratchList<Collider>.Rent();
        // What holds the coin is near it too.
        if (Physics.OverlapSphere(coin, COIN_HALF_HEIGHT + SHAPE_REACH, neighbours, near) > 0)
            Physics.OverlapSphere(coin, 0f, near, holding);
        using var seen = ScratchList<SceneObject>.Rent();
        foreach (var collider in near)
        {
            var owner = collider.Object.FindInParents<Obstacle>()?.Object ?? collider.Object;
            if (owner.Find<IncomingMovingObstacle>() is not null)
                continue;

            // A drawn shape is only its surface: a coin wholly inside rock touches none of it, but lies in the rock's collider.
            if (holding.Contains(collider) || (!seen.Contains(owner) && ShowsAt(owner, coin)))
                return owner;
            seen.Add(owner);
        }

        return null;
    }

    /// <summary>Whether a coin touches any solid part that is drawn under an object.</summary>
    private static bool ShowsAt(SceneObject solid, Vector3 coin)
    {
        using var renderers = ScratchList<MeshRenderer>.Rent();
        solid.FindAllInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Enabled && Touches(renderer, coin))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a coin touches a solid slot of what a renderer draws. A part that turns, such as a mine and its chain, counts
    /// wherever its turn takes it.
    /// </summary>
    public static bool Touches(MeshRenderer renderer, Vector3 center)
    {
        if (renderer.Mesh is not { } mesh)
            return false;

        if (TurnedBy(renderer, mesh) is { } turned)
            return TouchesTurning(turned, center);

        return renderer.Bounds.Grown(COIN_HALF_HEIGHT).Contains(center) && Touches(mesh, renderer.Materials, renderer.Transform.WorldMatrix, center);
    }

    private static bool Touches(Mesh mesh, Material[] materials, in Matrix4x4 world, Vector3 center)
    {
        // The box round the coin in the mesh's own space passes over most triangles unmoved; squashed to the gem's width, the ball
        // round the coin is round.
        var reach = new Vector3(COIN_RADIUS, COIN_HALF_HEIGHT, COIN_RADIUS);
        var squash = new Vector3(1f, COIN_RADIUS / COIN_HALF_HEIGHT, 1f);
        var near = Matrix4x4.Invert(world, out var toMesh) ? new Bounds(center - reach, center + reach).Transformed(toMesh) : default;
        using var nearby = ScratchList<int>.Rent();
        for (int slot = 0; slot < mesh.Slots.Count; slot++)
        {
            if (!IsSolid(materials[Math.Min(slot, materials.Length - 1)]))
                continue;

            var vertices = mesh.Slots[slot].Vertices;
            mesh.Triangles[slot].Near(near, nearby);
            foreach (int i in nearby)
            {
                var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
                if (!near.Intersects(new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)))))
                    continue;

                (a, b, c) = (Vector3.Transform(a, world) - center, Vector3.Transform(b, world) - center, Vector3.Transform(c, world) - center);
                if (ClosestPoint(Vector3.Zero, a * squash, b * squash, c * squash).LengthSquared() < COIN_RADIUS * COIN_RADIUS)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether what a material draws is solid: the ground, rock and hazards, not water, light or glints.</summary>
    public static bool IsSolid(Material material) => SolidMaterials.Contains(material.Name);

    /// <summary>The point of a triangle nearest to a point: its foot on the plane when that lies inside, else the nearest edge's.</summary>
    private static Vector3 ClosestPoint(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        float area = normal.LengthSquared();
        var foot = area > 1e-12f ? p - normal * (Vector3.Dot(p - a, normal) / area) : a;
        if (area > 1e-12f && Inside(foot, a, b, normal) && Inside(foot, b, c, normal) && Inside(foot, c, a, normal))
            return foot;

        var (ab, bc, ca) = (OnEdge(p, a, b), OnEdge(p, b, c), OnEdge(p, c, a));
        var nearer = Vector3.DistanceSquared(p, ab) < Vector3.DistanceSquared(p, bc) ? ab : bc;
        return Vector3.DistanceSquared(p, nearer) < Vector3.DistanceSquared(p, ca) ? nearer : ca;
    }

    private static bool Inside(Vector3 point, Vector3 from, Vector3 to, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0f;

    private static Vector3 OnEdge(Vector3 p, Vector3 from, Vector3 to)
    {
        var edge = to - from;
        float length = edge.LengthSquared();
        return length > 0f ? from + edge * Math.Clamp(Vector3.Dot(p - from, edge) / length, 0f, 1f) : from;
    }
}
