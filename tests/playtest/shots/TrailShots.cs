/*
 * Pictures each segment and trail pair in Cases on one two-column sheet. Take works through them
 * in a single menu playthrough: it stands the segment far off to the side, spawns its obstacles,
 * asks Lay for coin positions, puts coins there and grabs a picture, then destroys both, since the
 * next segment takes the same place. Lay tries the named trail first and falls back to other coins
 * of the terrain's spawner.
 */
namespace Pellwin.Playtest;

/// <summary>
/// Trails where they once ran into a ledge's underside, a spire's rock and spikes, a mine's chain or a wreck, as the spawners lay them now:
/// each is asked for first at its probe, and where it is not laid, what the spawner lays instead is shown.
/// </summary>
internal sealed class TrailShots : IShotSet
{
    private const float Aside = 2000f;
    /// <summary>
    /// The tangent of 14.5 degrees, half the field of view of 29 that Take sets; change the two
    /// together, or the pictures no longer span Width.
    /// </summary>
    private const float TanHalfFov = 0.2586f;
    private const float Width = 16f;

    private static readonly (string Segment, string Trail, float X)[] Cases =
    [
        ("track/land/under-the-ledge", nameof(LandOverObstacleTrail), 8.8f),
        ("track/land/stepping-ledge", nameof(LandOverObstacleTrail), 7f),
        ("track/land/spider-drop", nameof(LandOverObstacleTrail), 6.9f),
        ("track/air/needles", nameof(StraightTrail), 10f),
        ("track/air/needles", nameof(AirFlyingTrail), 17.2f),
        ("track/air/low-pillar", nameof(AirFlyingTrail), 3.2f),
        ("track/water/shallow-mine", nameof(StraightTrail), 7f),
        ("track/water/corridor", nameof(WaterSineTrail), 6.6f),
    ];

    public void Take(Studio studio)
    {
        using var game = Playthrough.AtMenu(new() { Screen = (960, 540) });
        var camera = Assets.LoadTemplate("rendering/camera").Instantiate().Get<Camera>();
        (camera.Order, camera.FieldOfView) = (50, 29f);
        Scenes.FindAll<Canvas>().ForEach(canvas => canvas.Object.SetActive(false));
        List<Bitmap> pictures = [];
        foreach (var (path, trail, x) in Cases)
        {
            var segment = Assets.LoadTemplate(path).Instantiate(position: new Vector3(Aside, 0f, 0f)).Get<ForegroundTrackSegment>();
            segment.SpawnObstacles(ObstacleRepositoryController.Instance);
            game.Host.Step();
            var coins = Lay(segment, trail, Aside + x);
            var template = Assets.LoadTemplate(segment.TerrainType == TerrainType.Land ? "coins/land-normal" : "coins/normal");
            var placed = coins.Select(coin => template.Instantiate(position: coin)).ToList();
            // Min and Max throw on an empty list, so a case without coins is framed around height
            // 0.
            float middle = coins.Count > 0 ? (coins.Min(c => c.Y) + coins.Max(c => c.Y)) / 2f : 0f;
            // The view runs from 2 units before the probe to 14 beyond it. At an aspect of 16:9
            // the camera stands 8 / (0.2586 * 1.778), about 17.4 units, from the coins' plane.
            camera.Transform.Position = new Vector3(Aside + x + Width / 2f - 2f, middle, -Width / 2f / (TanHalfFov * camera.Aspect));
            game.Host.Step(20);
            pictures.Add(studio.Grab());
            placed.ForEach(coin => coin.Destroy());
            segment.Object.Destroy();
            game.Host.Step();
        }

        studio.Sheet("segments-trails", pictures, 2);
    }

    /// <summary>The trail at the probe, at the first height where it is laid; else the segment's path, or single coins on land.</summary>
    private static List<Vector3> Lay(ForegroundTrackSegment segment, string name, float x)
    {
        string spawner = segment.TerrainType.ToString().ToLowerInvariant();
        // Single throws unless exactly one trail of this type has a parent named after the terrain
        // in lower case, such as "land".
        var trail = Scenes.FindAll<CooldownCoinTrail>().Single(found => found.GetType().Name == name && found.Transform.Parent?.Object.Name == spawner);
        var land = Scenes.Find<LandCoinSpawner>()!;
        List<float> heights = segment.TerrainType == TerrainType.Land ? [.. land.Object.Find<LandHeightRegionScanner>()!.ScanLand(x)] : [0f];
        foreach (float height in heights)
        {
            trail.EndCooldown();
            if (trail.CanSpawn(x, height).CanSpawn)
                return [.. trail.DetermineCoinPositions(x, height)];
        }

        if (segment.TerrainType != TerrainType.Land)
            return [.. Scenes.FindAll<WaypointsTrailSpawner>().Single(found => found.Object.Name == spawner).PathBeyond(new Vector3(x, 0f, 0f), segment)];

        var scanner = land.Object.Find<LandHeightRegionScanner>()!;
        // Twelve probes 0.7 apart reach from x to x + 7.7. Each gives a coin for every height the
        // spawner accepts, so the list may be empty or hold several coins above one another.
        return [.. Enumerable.Range(0, 12).Select(step => x + step * 0.7f).SelectMany(probe => scanner.ScanLand(probe).ToList()
            .Where(height => land.CanSpawnNormalCoin(probe, height)).Select(height => new Vector3(probe, height + land.SpawnHeightAboveGround, 0f)))];
    }
}
