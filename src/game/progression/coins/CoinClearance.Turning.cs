using System.Runtime.CompilerServices;

namespace Pellwin;

// A part that turns about an axis, such as a mine and its chain, sweeps a solid of revolution: a coin meets it where it comes
// near enough to one of its surface's points in the plane through the axis, at the same height along the axis.
public static partial class CoinClearance
{
    /// <summary>The spacing of the points taken on a turning part's surface.</summary>
    private const float SWEPT_SPACING = 0.04f;

    private static readonly ConditionalWeakTable<MeshRenderer, Vector2[]> Profiles = [];

    private static bool TouchesTurning(MeshRenderer renderer, Mesh mesh, ObstacleConstantRotator turning, Vector3 center)
    {
        var (pivot, axis) = (turning.Transform.Position, turning.WorldAxis);
        var offset = center - pivot;
        float along = Vector3.Dot(offset, axis);
        var radial = offset - axis * along;
        float distance = radial.Length();

        // How far the coin reaches towards the axis and along it: the gem is taller than it is wide.
        float sideways = ReachAlong(distance > 1e-4f ? radial / distance : Vector3.UnitX), lengthways = ReachAlong(axis);
        var profile = Profiles.GetValue(renderer, _ => Profile(renderer, mesh, turning));
        int first = Array.BinarySearch(profile, new Vector2(distance - sideways, float.MinValue), ByDistance.Instance);
        for (int i = first < 0 ? ~first : first; i < profile.Length && profile[i].X < distance + sideways; i++)
        {
            var (across, up) = ((profile[i].X - distance) / sideways, (profile[i].Y - along) / lengthways);
            if (across * across + up * up < 1f)
                return true;
        }

        return false;
    }

    /// <summary>How far the coin's upright ball reaches from its middle along a direction.</summary>
    private static float ReachAlong(Vector3 direction) => 1f / MathF.Sqrt(
        (direction.X * direction.X + direction.Z * direction.Z) / (COIN_RADIUS * COIN_RADIUS) + direction.Y * direction.Y / (COIN_HALF_HEIGHT * COIN_HALF_HEIGHT));

    /// <summary>Points all over the solid surface, as distance from the axis and height along it, the nearest to the axis first.</summary>
    private static Vector2[] Profile(MeshRenderer renderer, Mesh mesh, ObstacleConstantRotator turning)
    {
        var (world, pivot, axis) = (renderer.Transform.WorldMatrix, turning.Transform.Position, turning.WorldAxis);
        List<Vector2> points = [];
        for (int slot = 0; slot < mesh.Slots.Count; slot++)
        {
            if (!IsSolid(renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)]))
                continue;

            var vertices = mesh.Slots[slot].Vertices;
            for (int i = 0; i + 2 < vertices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[i].Position, world);
                var b = Vector3.Transform(vertices[i + 1].Position, world);
                var c = Vector3.Transform(vertices[i + 2].Position, world);
                int steps = (int)MathF.Ceiling(MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))) / SWEPT_SPACING);
                for (int u = 0; u <= steps; u++)
                {
                    for (int v = 0; u + v <= steps; v++)
                    {
                        var offset = a + (b - a) * (u / (float)steps) + (c - a) * (v / (float)steps) - pivot;
                        float along = Vector3.Dot(offset, axis);
                        points.Add(new Vector2((offset - axis * along).Length(), along));
                    }
                }
            }
        }

        return [.. points.OrderBy(point => point.X)];
    }

    private sealed class ByDistance : IComparer<Vector2>
    {
        public static readonly ByDistance Instance = new();

        public int Compare(Vector2 a, Vector2 b) => a.X.CompareTo(b.X);
    }
}
