/*
 * Checks what happens when water is disturbed: the wave in the surface's material, the splash and
 * bubbles, the scraping of the floor and the rocking of floating obstacles. Some tests play a run
 * with a soak and force a dive by lifting the player above the water, while others put a single
 * surface on a bare host and add impacts directly. A surface's waves are read back from its
 * material, where four slots are held as arrays of four floats and as the four channels of a
 * colour, so R and index 0 describe the same wave.
 */
namespace Pellwin.Tests;

public sealed class WaterTests
{
    /// <summary>
    /// This is spliced in behind "buoy:" in a larger literal, so it has to stay on one line in flow
    /// style.
    /// </summary>
    private const string Buoy = "{ components: { Obstacle: { obstacleType: FallingFromTop, animatesOnWaterWave: true, obstacleWaveAnimator: . }, ObstacleWaveAnimator: } }";

    [Fact]
    public void ADiveMakesAWaveOnTheSurfaceASplashAndBubblesThatAllRunOut()
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water });
        var (waves, surfaces, gone) = (game.Record<WaveCreatedEvent>(), game.Record<WaterSurfaceMaterialCreatedEvent>(), game.Record<WaterSurfaceMaterialDestroyedEvent>());
        var soak = new Soak(game);
        // The player has to be well under the surface of a water segment first. Lifted out from
        // there, it falls back through the surface and makes the wave.
        soak.PlayUntil(() => game.Distance > 40f && TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position) == TerrainType.Water
            && game.Player.Position.Y < TrackCreationConstants.WATER_LEVEL - 1f);

        game.Player.Position = game.Player.Position with { Y = TrackCreationConstants.WATER_LEVEL + 2.5f };
        game.Host.RunUntil(() => waves.Count > 0);
        // The place is noted in the frame in which the wave appears, because the player swims on
        // during the ten frames that follow.
        float impactX = game.Player.Position.X;
        game.Host.Step(10);

        Assert.Equal(WaveAnimationType.Down, Assert.Single(waves).WaveType);
        var surface = TrackManager.Instance.GetForegroundSegmentAtPosition(game.Player.Position)!.ChunkImpactController[0].Object.Get<Renderer>().Material;
        // One slot is active and three are free, so the dive has left exactly one wave on this
        // surface.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), surface.GetColor("_IsImpactPointActive"));
        Assert.Equal(0f, surface.GetColor("_AnimationTypes").R);
        Assert.InRange(surface.GetColor("_AmplitudePercentages").R, 0.2f, 1f);
        Assert.InRange(surface.GetFloats("_ImpactPoints")[0], impactX - 1f, impactX + 0.5f);
        // At 120 baked frames a second, 15 to 21 means that the wave has been running for 0.125 to
        // 0.175 seconds.
        Assert.InRange(surface.GetFloats("_AnimationFrame")[0], 15f, 21f);

        var effects = WaterImapctParticlesSpawner.Instance.Transform;
        var splash = Assert.Single(Scenes.FindAll<WaterSplashParticlesController>(), effect => effect.Object.ActiveInHierarchy);
        Assert.Equal(impactX, splash.Transform.Position.X, 1f);
        Assert.Equal(1.22f, splash.Transform.Position.Z, 0.01f);
        var bubbles = Assert.Single(Scenes.FindAll<WaterBubblesParticlesController>(), effect => effect.Object.ActiveInHierarchy);
        // The bubbles travel with the player while they last, whereas the splash stays near the
        // point of impact.
        Assert.True(bubbles.Transform.IsWithin(game.Player));

        // The wait is measured in unscaled time, so a slowed or halted game clock does not
        // lengthen it.
        double later = Time.UnscaledNow + 5;
        soak.PlayUntil(() => Time.UnscaledNow >= later);
        Assert.False(splash.Object.ActiveInHierarchy || bubbles.Object.ActiveInHierarchy);
        // Once they have run out, the bubbles must hang under the spawner again and no longer
        // under the player.
        Assert.Same(effects, bubbles.Transform.Parent);

        // The palette lets go of each surface's own material with its chunk. A hit in the meantime is answered first.
        soak.PlayUntil(() => gone.Count > 3);
        var shared = Assets.Load<Material>("materials/water-surface");
        // Inactive chunks count too, as they may still hold a material. Those that use the shared
        // asset have none of their own and are left out.
        var living = Scenes.FindAll<ChunkImpactController>(includeInactive: true).Select(chunk => chunk.Object.Get<Renderer>().Material).Where(own => own != shared);
        // What is in use must be exactly what was created minus what was destroyed: a leaked
        // material or one destroyed too early would both upset the balance.
        Assert.True(living.ToHashSet().SetEquals(surfaces.Select(e => e.Material).Except(gone.Select(e => e.Material))));
    }

    [Fact]
    public void AFishHeldAlongTheFloorScrapesItOnceForAsLongAsItStaysThere()
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water });
        var scrapes = game.Record<GrazeWaterFloorEvent>();
        var checker = FloorGrazingChecker.Instance;
        var sand = checker.Object.Get<ParticleSystem>();
        new Soak(game).PlayUntil(() => game.Distance > 30f);

        game.Host.Press(Key.Space);
        game.Host.RunUntil(() => checker.GrazingWaterFloor);
        // Holding on for a while shows that lasting contact is still one scrape, which the count
        // at the end confirms.
        game.Host.Run(0.3);
        Assert.True(checker.GrazingWaterFloor && sand.IsPlaying);
        game.Host.Release(Key.Space);
        game.Host.Run(1);

        Assert.False(checker.GrazingWaterFloor || sand.IsPlaying);
        Assert.Single(scrapes);
    }

    [Fact]
    public void ASurfaceKeepsItsFourNewestWavesAndMovesThemBackWithTheWorld()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var surface = Assets.LoadTemplate("world/ground/sea").Instantiate().Transform.Find("surface")!.Object.Get<ChunkImpactController>();
        host.Step();
        // Five waves go into four slots. Each has its own place and strength, and the fifth alone
        // goes up, so the values show which waves were kept and in what order.
        for (int wave = 1; wave <= 5; wave++)
            surface.AddImpact(new Vector3(wave * 1000f, 0f, 0f), wave == 5 ? WaveAnimationType.Up : WaveAnimationType.Down, wave / 10f);
        host.Step();

        var material = surface.Object.Get<Renderer>().Material;
        // The wave at 1000 has been dropped and the others have moved up, oldest first. The single
        // 1 among the animation types is the upward wave in the last slot.
        Assert.Equal([2000f, 3000f, 4000f, 5000f], material.GetFloats("_ImpactPoints").ToArray());
        Assert.Equal(new Color(0f, 0f, 0f, 1f), material.GetColor("_AnimationTypes"));
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.5f), material.GetColor("_AmplitudePercentages"));

        Events.Raise(new RecenterSceneEvent(new Vector3(5000f, 0f, 0f)));
        // The shift is subtracted from the impact points: 2000 - 5000 = -3000.
        Assert.Equal([-3000f, -2000f, -1000f, 0f], material.GetFloats("_ImpactPoints").ToArray());

        // The baked frames come 120 a second, so a wave lasts 255 of them: 2.125 s.
        host.Run(2.1);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), material.GetColor("_IsImpactPointActive"));
        Assert.Equal(252f, material.GetFloats("_AnimationFrame")[0], 2f);
        host.Step(3);
        // The flag is cleared by hand after the waves have ended. A surface that was still
        // animating would write it again in the next frame, so a flag that stays cleared shows
        // that the updates have stopped.
        material.SetColor("_IsImpactPointActive", default);
        host.Step();
        Assert.Equal(default, material.GetColor("_IsImpactPointActive"));
    }

    // A splash where the lagoon meets the track, as a leap at the start makes it, ripples both alike.
    [Fact]
    public void The_start_lagoon_takes_the_first_splash_as_the_track_does()
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water });
        var waves = game.Record<WaveCreatedEvent>();
        var lagoon = Clicks.Find("water-start/sea/surface").Get<ChunkImpactController>();
        game.Host.RunUntil(() => game.Player.Position.X > -2f);
        // The start may already have made waves, so the test waits for one more than there were.
        int before = waves.Count;
        game.Player.Position = game.Player.Position with { Y = TrackCreationConstants.WATER_LEVEL + 2f };
        game.Host.RunUntil(() => waves.Count > before);
        float impactX = game.Player.Position.X;
        game.Host.Step(5);

        // The lagoon and the track meet at x 0. The impact has to be within a wave's radius of it,
        // or one side would have no reason to ripple.
        Assert.InRange(impactX, -PhysicsConstants.WAVE_RADIUS, PhysicsConstants.WAVE_RADIUS);
        var first = TrackManager.Instance.GetForegroundSegmentAtPosition(new Vector3(1f, 0f, 0f))!.ChunkImpactController[0];
        foreach (var surface in (ChunkImpactController[])[lagoon, first])
        {
            var points = surface.Object.Get<Renderer>().Material.GetFloats("_ImpactPoints").ToArray();
            // Other waves may fill the remaining slots, so it is enough that one of them lies near
            // the impact.
            Assert.Contains(points, point => MathF.Abs(point - impactX) < 1f);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_wave_runs_at_the_pace_of_its_bake_at_any_frame_rate(int rate)
    {
        using var host = new HeadlessHost(QuorvaneApp.Options) { FrameTime = 1.0 / rate };
        var surface = Assets.LoadTemplate("world/ground/sea").Instantiate().Transform.Find("surface")!.Object.Get<ChunkImpactController>();
        host.Step();
        surface.AddImpact(Vector3.Zero, WaveAnimationType.Down, 1f);
        var material = surface.Object.Get<Renderer>().Material;

        host.Run(1);
        // The tolerance is one game frame's worth of baked frames plus one: 5 at 30 frames a
        // second, 3 at 60 and about 1.8 at 144.
        Assert.Equal(120f, material.GetFloats("_AnimationFrame")[0], 120f / rate + 1f);
        // This makes 2.2 seconds in all, just past the wave's 2.125.
        host.Run(1.2);
        material.SetColor("_IsImpactPointActive", default);
        host.Step();
        Assert.Equal(default, material.GetColor("_IsImpactPointActive"));
    }

    [Theory]
    [InlineData(WaveAnimationType.Up, 1f)]
    [InlineData(WaveAnimationType.Down, -1f)]
    public void AWaveRocksWhatFloatsWithinItsReachTheMoreTheNearerItIs(WaveAnimationType waveType, float sign)
    {
        // The wave will strike at x 10 and reaches 5 units. One buoy is 2 away from it, the other
        // is 5 away, right at the edge.
        string segment = $$"""
            components:
              ForegroundTrackSegment: { terrainType: Water, obstacleSpawnPoints: [{ spawnPoint: ./near }, { spawnPoint: ./edge }] }
              WaterSurfaceTrigger: { maxVerticalVelocity: values/water/steepest-slope }
            children:
              near: { position: [12, 0, 0], children: { buoy: {{Buoy}} } }
              edge: { position: [15, 0, 0], children: { buoy: {{Buoy}} } }
            """;
        using var host = new HeadlessHost(QuorvaneApp.Options with { Data = DataFolder.Shipped.With(("fixtures/buoys", segment)) });
        var fixture = Assets.LoadTemplate("fixtures/buoys").Instantiate();
        host.Step();
        var (near, edge) = (fixture.Transform.Find("near/buoy")!, fixture.Transform.Find("edge/buoy")!);

        fixture.Get<WaterSurfaceTrigger>().WobbleNearbyObstacles(fixture.Get<ForegroundTrackSegment>(), new Vector3(10f, 0f, 0f), waveType);
        // Each of the six steps takes ten frames; the frame before the next one is nearly at the step's end.
        host.Step(9);
        // The height fades in a straight line with distance: 0.6 * (1 - 2 / 5) = 0.36, upwards or
        // downwards by the type of wave. The same factor of 0.6 turns 25 degrees into 15.
        Assert.Equal(sign * 0.6f * (1f - 2f / 5f), near.Position.Y, 0.01f);
        Assert.Equal(sign * 25f * 0.6f, near.LocalEulerAngles.Y, 0.5f);
        host.Step(10);
        // The second step swings just as far to the other side.
        Assert.Equal(-sign * 0.36f, near.Position.Y, 0.01f);
        // At the edge the factor is 1 - 5 / 5 = 0, so this buoy must not stir at all.
        Assert.Equal(0f, edge.Position.Y);

        // Nineteen of the sixty frames have passed. After the rest the buoy has to be back at its
        // old height.
        host.Run(1);
        Assert.Equal(0f, near.Position.Y, 0.001f);
    }
}
