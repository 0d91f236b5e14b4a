using System.Runtime.CompilerServices;

namespace Pellwin;

// A part that turns about an axis, such as a mine and its chain, sweeps a solid of revolution: a coin meets it where it comes
// near enough to one of its surface's points in the plane through the axis, at the same height along the axis.
public static partial class CoinClearance
{
    /// <summary>The spacing of the points taken on a turning part's surface.</summary>
    private const float SWEPT_SPACING = 0.04f;

    /// <summary>
    /// The swept shapes already worked out, for each mesh: each takes many milliseconds, so copies of an obstacle share theirs,
    /// and with a window they are worked out in the background as its pool is filled.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, Dictionary<Sweep, Lazy<SweptProfile>>> Sweeps = [];

    /// <summary>
    /// What a part sweeps, given its mesh: which of its materials are solid, one bit each; where it sits on what turns, from
    /// its own space to that of the turning object, unturned; the axis in that space; and how large the turning object is.
    /// </summary>
    private readonly record struct Sweep(int SolidMaterials, int Materials, Matrix4x4 OnTurning, Vector3 Axis, Vector3 Scale);

    /// <summary>For each renderer met, what turns it and what it sweeps, if anything turns it; a part stays on what it turns with.</summary>
    private static readonly ConditionalWeakTable<MeshRenderer, Turned> Turnings = [];

    private sealed record Turned(Mesh Mesh, ObstacleConstantRotator? Turning, Lazy<SweptProfile>? Profile);

    /// <summary>Starts working out in the background what the turning parts of an obstacle sweep, if meshes are prepared so.</summary>
    public static void PrepareSweeps(SceneObject obstacle)
    {
        if (!App.Options.PreparesMeshes)
            return;

        foreach (var renderer in obstacle.FindAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is { } mesh && renderer.Object.FindInParents<ObstacleConstantRotator>() is { } turning)
            {
                var profile = ProfileOf(renderer, mesh, turning);
                Task.Run(() => profile.Value);
            }
        }
    }

    /// <summary>What turns a renderer and what it sweeps, or null if nothing turns it.</summary>
    private static Turned? TurnedBy(MeshRenderer renderer, Mesh mesh)
    {
        if (!Turnings.TryGetValue(renderer, out var turned) || turned.Mesh != mesh)
        {
            var turning = renderer.Object.FindInParents<ObstacleConstantRotator>();
            Turnings.AddOrUpdate(renderer, turned = new Turned(mesh, turning, turning is null ? null : ProfileOf(renderer, mesh, turning)));
        }

        return turned.Turning is null ? null : turned;
    }

    private static bool TouchesTurning(Turned turned, Vector3 center)
    {
        var turning = turned.Turning!;
        var (pivot, axis) = (turning.Transform.Position, turning.WorldAxis);
        var offset = center - pivot;
        float along = Vector3.Dot(offset, axis);
        var radial = offset - axis * along;
        float distance = radial.Length();

        // How far the coin reaches towards the axis and along it: the gem is taller than it is wide.
        float sideways = ReachAlong(distance > 1e-4f ? radial / distance : Vector3.UnitX), lengthways = ReachAlong(axis);
        return turned.Profile!.Value.Meets(distance, along, sideways, lengthways);
    }

    /// <summary>How far the coin's upright ball reaches from its middle along a direction.</summary>
    private static float ReachAlong(Vector3 direction) => 1f / MathF.Sqrt(
        (direction.X * direction.X + direction.Z * direction.Z) / (COIN_RADIUS * COIN_RADIUS) + direction.Y * direction.Y / (COIN_HALF_HEIGHT * COIN_HALF_HEIGHT));

    /// <summary>
    /// The swept shape of a renderer's solid slots as its part turns, shared with every copy that sweeps the same. The turning
    /// object is taken to be as large along each of its axes.
    /// </summary>
    private static Lazy<SweptProfile> ProfileOf(MeshRenderer renderer, Mesh mesh, ObstacleConstantRotator turning)
    {
        if (renderer.Materials.Length > 31)
            throw new NotSupportedException($"{renderer} has more materials than a turning part may have.");

        int solid = 0;
        for (int i = 0; i < renderer.Materials.Length; i++)
            solid |= IsSolid(renderer.Materials[i]) ? 1 << i : 0;
        var onTurning = Matrix4x4.Identity;
        for (var part = renderer.Transform; part != turning.Transform; part = part.Parent!)
            onTurning *= part.LocalMatrix;

        var sweep = new Sweep(solid, renderer.Materials.Length, onTurning, Vector3.Normalize(turning.Axis), turning.Transform.WorldScale);
        var known = Sweeps.GetOrCreateValue(mesh);
        if (!known.TryGetValue(sweep, out var profile))
            known[sweep] = profile = new Lazy<SweptProfile>(() => Profile(mesh, sweep));
        return profile;
    }

    /// <summary>
    /// Points all over the solid surface, as distance from the axis and height along it. They are the same wherever the turning
    /// object stands and however far it has turned.
    /// </summary>
    private static SweptProfile Profile(Mesh mesh, Sweep sweep)
    {
        List<Vector2> points = [];
        for (int slot = 0; slot < mesh.Slots.Count; slot++)
        {
            if ((sweep.SolidMaterials & (1 << Math.Min(slot, sweep.Materials - 1))) == 0)
                continue;

            var vertices = mesh.Slots[slot].Vertices;
            for (int i = 0; i + 2 < vertices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[i].Position, sweep.OnTurning) * sweep.Scale;
                var b = Vector3.Transform(vertices[i + 1].Position, sweep.OnTurning) * sweep.Scale;
                var c = Vector3.Transform(vertices[i + 2].Position, sweep.OnTurning) * sweep.Scale;
                int steps = (int)MathF.Ceiling(MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))) / SWEPT_SPACING);
                for (int u = 0; u <= steps; u++)
                {
                    for (int v = 0; u + v <= steps; v++)
                    {
                        var offset = a + (b - a) * (u / (float)steps) + (c - a) * (v / (float)steps);
                        float along = Vector3.Dot(offset, sweep.Axis);
                        points.Add(new Vector2((offset - sweep.Axis * along).Length(), along));
                    }
                }
            }
        }

        return new SweptProfile(points);
    }

    /// <summary>The points of a swept surface in bands across the axis, each band's nearest to the axis first.</summary>
    private sealed class SweptProfile
    {
        /// <summary>How far along the axis a band reaches: a coin reaches across a few.</summary>
        private const float BAND_HEIGHT = 0.1f;

        private readonly float _lowest;
        private readonly Vector2[][] _bands;

        public SweptProfile(List<Vector2> points)
        {
            _lowest = points.Count == 0 ? 0f : points.Min(point => point.Y);
            var bands = new List<Vector2>[points.Count == 0 ? 0 : (int)Step(points.Max(point => point.Y)) + 1];
            for (int band = 0; band < bands.Length; band++)
                bands[band] = [];
            foreach (var point in points)
                bands[(int)Step(point.Y)].Add(point);
            _bands = [.. bands.Select(band => band.OrderBy(point => point.X).ToArray())];
        }

        /// <summary>Whether a point comes inside the coin's ellipse, which reaches so far either way from its middle.</summary>
        public bool Meets(float distance, float along, float sideways, float lengthways)
        {
            int from = BandAt(along - lengthways), to = BandAt(along + lengthways);
            for (int band = Math.Max(from, 0); band <= Math.Min(to, _bands.Length - 1); band++)
            {
                var points = _bands[band];
                int first = Array.BinarySearch(points, new Vector2(distance - sideways, float.MinValue), ByDistance.Instance);
                for (int i = first < 0 ? ~first : first; i < points.Length && points[i].X < distance + sideways; i++)
                {
                    var (across, up) = ((points[i].X - distance) / sideways, (points[i].Y - along) / lengthways);
                    if (across * across + up * up < 1f)
                        return true;
                }
            }

            return false;
        }

        private int BandAt(float along) => (int)Math.Clamp(Step(along), -1f, _bands.Length);

        /// <summary>How many bands up from the lowest point a height along the axis lies, and part of a band.</summary>
        private float Step(float along) => MathF.Floor((along - _lowest) / BAND_HEIGHT);
    }

    private sealed class ByDistance : IComparer<Vector2>
    {
        public static readonly ByDistance Instance = new();

        public int Compare(Vector2 a, Vector2 b) => a.X.CompareTo(b.X);
    }
}
