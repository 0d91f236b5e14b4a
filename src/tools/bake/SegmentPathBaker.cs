using System.Globalization;
using System.Text;

namespace Pellwin.Tools;

/// <summary>
/// Finds the way through every water and air segment and the coins along it. Each spawn point stands for every obstacle that can
/// be drawn there, so the coins keep clear of all of them.
/// </summary>
internal sealed class SegmentPathBaker : IBaker
{
    public const string Scene = "tools/paths";

    /// <summary>The same spacing as the coins that the spawner lays by itself.</summary>
    private const float CoinSpacing = 0.7f;

    private const float CoinRadius = 0.45f;

    public IEnumerable<BakedFile> Bake(HeadlessHost host)
    {
        Scenes.Load(Scene);
        host.Step();
        var repository = Assets.Load<ForegroundSegmentsRepository>("track/segments");
        List<BakedFile> files = [];
        foreach (var terrain in (TerrainType[])[TerrainType.Water, TerrainType.Air])
        {
            foreach (var template in repository.SegmentsOf(terrain))
                files.Add(new BakedFile(PathOf(template), Encoding.UTF8.GetBytes(Describe(template, Trace(template, host)))));
        }

        return files;
    }

    public static string PathOf(Template template) => $"track/baked/{template.Path["track/".Length..]}{DataFolder.Extension}";

    /// <summary>The waypoints and coins of a segment placed at the origin, in its frame.</summary>
    public static (List<Vector3> Waypoints, List<Vector3> Coins) Trace(Template<ForegroundTrackSegment> template, HeadlessHost host)
    {
        var segment = Place(template, host);
        var path = Trace(segment, host);
        segment.Object.Destroy();
        host.Step();
        return path;
    }

    /// <summary>The segment at the origin, with all that may stand at its spawn points.</summary>
    public static ForegroundTrackSegment Place(Template<ForegroundTrackSegment> template, HeadlessHost host)
    {
        var segment = template.Instantiate(position: Vector3.Zero);
        StandIn(segment);
        host.Step();
        return segment;
    }

    /// <summary>The way through a placed segment and the coins along it; in the air, the tools' grid is left as the search saw it.</summary>
    public static (List<Vector3> Waypoints, List<Vector3> Coins) Trace(ForegroundTrackSegment segment, HeadlessHost host)
    {
        var finder = Scenes.Find<AirChunkPathfinder>()!.Object;
        List<Vector3> waypoints = segment.TerrainType == TerrainType.Water
            ? [.. finder.Get<WaypointsScanner>().CalculateWaypoints(segment)]
            : finder.Get<AirChunkPathfinder>().GenerateWaypoints(segment);
        var holder = Scenes.Roots.First(root => root.Name == "coins").Transform;
        finder.Get<CoinSpawnerAlongSpline>().SpawnCoinsAlongSpline(0f, segment.SegmentWidth, Extended(Densified(waypoints)), CoinSpacing, Marker, holder);
        List<Vector3> coins = [.. holder.Children.Select(coin => coin.LocalPosition)];
        foreach (var coin in holder.Children.ToList())
            coin.Object.Destroy();
        host.Step();
        foreach (var coin in coins.Where(Hurts))
            throw new InvalidDataException($"{segment.Object.Name}: the coin at {Point(coin)} lies in a hazard");
        return (waypoints, coins);
    }

    /// <summary>Whether a coin touches any obstacle that could stand at a spawn point, or solid rock.</summary>
    private static bool Hurts(Vector3 coin) => Physics.OverlapSphere(coin, CoinRadius,
        LayerMask.Of(PhysicsConstants.OBSTACLES_LAYER_NAME, PhysicsConstants.COLLISION_MESH_LAYER_NAME), []) > 0;

    /// <summary>The coins' spline runs from its second point to its last but one, so the way gets a point beyond each end.</summary>
    private static List<Vector3> Extended(List<Vector3> points) =>
        points.Count < 2 ? points : [2f * points[0] - points[1], .. points, 2f * points[^1] - points[^2]];

    /// <summary>A straight way keeps only its ends, which are too few for the coins' spline; it gets points along it.</summary>
    private static List<Vector3> Densified(List<Vector3> waypoints)
    {
        const int Least = 6;
        if (waypoints.Count >= Least || waypoints.Count < 2)
            return waypoints;

        List<Vector3> points = [];
        for (int i = 0; i < Least; i++)
        {
            float t = i / (Least - 1f) * (waypoints.Count - 1);
            int piece = Math.Min((int)t, waypoints.Count - 2);
            points.Add(Vector3.Lerp(waypoints[piece], waypoints[piece + 1], t - piece));
        }

        return points;
    }

    private static Template Marker => field ??= Assets.LoadTemplate("track/empty-marker");

    /// <summary>Puts every candidate of each point there; the first, which the tools measure, gets a box that covers them all.</summary>
    private static void StandIn(ForegroundTrackSegment segment)
    {
        var pool = Assets.Load<ObstaclesRepository>("obstacles/pooled");
        foreach (var point in segment.ObstacleSpawnPoints)
        {
            Template<Obstacle>[] candidates = point.ObstacleType == ObstacleType.Special
                ? [point.SpecialObstacle!]
                : pool.Candidates(segment.TerrainType, point.ObstacleType, point.ExcludedObstacles);
            var placed = candidates.Select(candidate => candidate.Instantiate(point.SpawnPoint, point.SpawnPoint.Position)).ToList();
            var box = Bounds.Empty;
            foreach (var obstacle in placed)
            {
                obstacle.GenerateBounds(obstacle.Object);
                box = box.Including(obstacle.ManualCalculatedBounds);
            }

            placed[0].ManualCalculatedBounds = box;
        }
    }

    private static string Describe(Template template, (List<Vector3> Waypoints, List<Vector3> Coins) path) => $"""
        # Made by the bake from {template.Path}, its obstacles and the tools' scene; run the bake after a change.
        components:
          ForegroundTrackSegment:
            waypoints: [{string.Join(", ", path.Waypoints.Select(Point))}]
            coinPositions: [{string.Join(", ", path.Coins.Select(Point))}]

        """;

    private static string Point(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.##}, {p.Y:0.##}, 0]");
}
