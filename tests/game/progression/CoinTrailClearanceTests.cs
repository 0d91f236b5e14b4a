namespace Pellwin.Tests;

/// <summary>
/// Lays every trail that the shipped spawners can lay in every shipped segment, at every place where a probe may ask for it, and
/// looks for coins drawn inside the ground, a ledge, rock or a hazard.
/// </summary>
public sealed class CoinTrailClearanceTests(ITestOutputHelper output)
{
    private const float Aside = 3000f;

    // Finer than the land trail's window round a jump's take-off, so that every trail that can be laid is laid at least once.
    private const float ProbeStep = 0.1f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_trail_that_the_spawners_lay_shows_a_coin_inside_solid_scenery_or_a_hazard(long seed)
    {
        using var game = Playthrough.AtMenu(new() { Seed = seed });
        var faults = new SortedDictionary<string, int>(StringComparer.Ordinal);
        int laid = 0, judged = 0, bad = 0;

        // Tells whether a change to the spawners moved any coin.
        long places = 17;
        var repository = Assets.Load<ForegroundSegmentsRepository>("track/segments");
        foreach (var terrain in Terrains.Playable)
        {
            foreach (var template in repository.SegmentsOf(terrain))
            {
                // Two draws of the obstacles at each spawn point.
                for (int draw = 0; draw < 2; draw++)
                {
                    var segment = template.Instantiate(position: new Vector3(Aside, 0f, 0f));
                    segment.SpawnObstacles(ObstacleRepositoryController.Instance);
                    game.Host.Step();
                    var solids = new DrawnSolids(segment);
                    foreach (var (kind, coins) in Trails(segment, terrain))
                    {
                        (laid, judged) = (laid + 1, judged + coins.Count);
                        foreach (var coin in coins)
                            places = places * 31 + BitConverter.SingleToInt32Bits(coin.X) * 7 + BitConverter.SingleToInt32Bits(coin.Y);
                        if (coins.Select(coin => SolidAt(coin, segment, solids)).FirstOrDefault(hit => hit is not null) is not { } hit)
                            continue;

                        bad++;
                        string key = $"{Name(segment.Object)} {kind} into {Name(hit.FindInParents<Obstacle>()?.Object ?? hit, segment)}";
                        faults[key] = faults.GetValueOrDefault(key) + 1;
                    }

                    segment.Object.Destroy();
                    game.Host.Step();
                }
            }
        }

        output.WriteLine($"{laid} trails with {judged} coins judged; their places: {places:x16}");
        Assert.True(bad == 0, $"{bad} of {laid} trails show a coin inside something solid:\n"
            + string.Join("\n", faults.Select(fault => $"{fault.Value,5} {fault.Key}")));
    }

    [Fact]
    public void A_coin_that_touches_something_is_bent_clear_or_left_out_and_a_trail_into_a_hazard_or_through_rock_is_not_laid()
    {
        using var game = Playthrough.AtMenu();
        var (ledge, spire, mine) = (new Vector3(Aside, 30f, 0f), new Vector3(Aside + 20f, 30f, 0f), new Vector3(Aside + 40f, 30f, 0f));
        Assets.LoadTemplate("world/ground/platform").Instantiate(position: ledge);
        Assets.LoadTemplate("track/parts/rock-pillar").Instantiate(position: spire);
        Assets.LoadTemplate("obstacles/water/sea-mine").Instantiate(position: mine);
        game.Host.Step();

        // Clear; on a spike's tip; inside the ledge; where the mine's chain sweeps as it turns, far from where the mine hurts.
        Vector3[] clear = [ledge + new Vector3(2f, 1f, 0f), spire + new Vector3(-3f, 0.5f, 0f)];
        var (tip, inLedge, inChain) = (spire + new Vector3(-0.2f, 1f, 0f), ledge + new Vector3(4f, -0.1f, 0f), mine + new Vector3(0f, -2.5f, 0f));
        var inRock = spire - Vector3.UnitY * 5f;
        Assert.All((Vector3[])[tip, inLedge, inChain, inRock], coin => Assert.False(CoinClearance.IsClear(coin)));

        List<Vector3> coins = [.. clear, tip, inLedge, inChain];
        Assert.False(CoinClearance.Fit(coins));
        Assert.Equal([.. clear], coins.Take(2));
        var bent = Assert.Single(coins.Skip(2));
        Assert.True(CoinClearance.IsClear(bent));
        Assert.Equal(tip.X, bent.X);
        Assert.InRange(MathF.Abs(bent.Y - tip.Y), 0.01f, CoinClearance.MAX_BEND);

        List<Vector3> intoRock = [.. clear, inRock];
        Assert.True(CoinClearance.Fit(intoRock));

        // A trail whose middle runs into the ledge would show a gap there; one whose end does is only shorter.
        List<Vector3> throughLedge = [clear[0], inLedge, clear[1]], endingInLedge = [.. clear, inLedge];
        Assert.True(CoinClearance.Fit(throughLedge));
        Assert.False(CoinClearance.Fit(endingInLedge));
    }

    private static string Name(SceneObject solid, ForegroundTrackSegment? segment = null) => ObjectNameCleaner.RemoveCloneFromName(
        segment is null ? solid.Name : solid.ToString()[(segment.Object.ToString().Length + 1)..]);

    /// <summary>What a coin shows inside: a solid surface that it touches, or a solid collider that holds it whole.</summary>
    private static SceneObject? SolidAt(Vector3 coin, ForegroundTrackSegment segment, DrawnSolids solids)
    {
        if (solids.Touched(coin) is { } touched)
            return touched;

        List<Collider> holding = [];
        Physics.OverlapSphere(coin, 0f, LayerMask.Of(PhysicsConstants.GROUND_LAYER_NAME, PhysicsConstants.PLATFORMS_LAYER_NAME,
            PhysicsConstants.OBSTACLES_LAYER_NAME, PhysicsConstants.COLLISION_MESH_LAYER_NAME), holding);
        return holding.FirstOrDefault(collider => collider.Object.FindInParents<ForegroundTrackSegment>() == segment
            && collider.Object.FindInParents<IncomingMovingObstacle>() is null)?.Object;
    }

    /// <summary>Each trail as it would be laid at each probe, each single coin on land, and the segment's own path.</summary>
    private static IEnumerable<(string Kind, List<Vector3> Coins)> Trails(ForegroundTrackSegment segment, TerrainType terrain)
    {
        if (terrain == TerrainType.Land)
        {
            var land = Scenes.Find<LandCoinSpawner>()!;
            var scanner = land.Object.Find<LandHeightRegionScanner>()!;
            var trails = land.Object.FindAllInChildren<CooldownCoinTrail>();

            for (float x = segment.StartX; x < segment.EndX; x += ProbeStep)
            {
                foreach (float height in scanner.ScanLand(x).ToList())
                {
                    // A fall's coins follow the speed, from the slowest start to the fastest run.
                    foreach (float speed in (float[])[7f, 17.2f])
                    {
                        MovementController.Instance.SetMinSpeed(speed);
                        foreach (var laid in trails.Select(trail => Lay(trail, x, height)).OfType<(string, List<Vector3>)>())
                            yield return laid;
                    }

                    if (land.CanSpawnNormalCoin(x, height))
                        yield return ("single coin", [new Vector3(x, height + land.SpawnHeightAboveGround, 0f)]);
                }
            }

            yield break;
        }

        // A trail may begin in the segment before and reach into this one.
        var spawner = Scenes.FindAll<WaypointsTrailSpawner>().Single(found => found.Object.Name == terrain.ToString().ToLowerInvariant());
        foreach (var trail in spawner.Object.FindAllInChildren<CooldownCoinTrail>())
        {
            for (float x = segment.StartX - 10f; x < segment.EndX; x += ProbeStep)
            {
                if (Lay(trail, x, 0f) is { } laid)
                    yield return laid;
            }
        }

        yield return ("path", [.. spawner.PathBeyond(new Vector3(segment.StartX - 1f, 0f, 0f), segment)]);
    }

    private static (string, List<Vector3>)? Lay(CooldownCoinTrail trail, float x, float height)
    {
        trail.EndCooldown();
        return trail.CanSpawn(x, height).CanSpawn ? (trail.GetType().Name, [.. trail.DetermineCoinPositions(x, height)]) : null;
    }
}
