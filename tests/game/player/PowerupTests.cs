/*
 * Tests the powerup animals and the rush inside a running game: how they take over the player,
 * what they do while active and what they hand back. Most tests start a Playthrough on one
 * terrain, let an Autopilot keep the run alive, and call Collect to bring about a real pickup
 * before reading PowerupsHolder and MovementController. Event recorders must be in place before
 * the act they watch. Two tests use a Soak or the rush instead, to cover long distances and
 * portals.
 */
namespace Pellwin.Tests;

public sealed class PowerupTests
{
    /// <summary>
    /// Read afresh at each use, since each test starts its own game.
    /// </summary>
    private static PowerupsHolder Holder => PowerupsHolder.Instance;

    private static Color Sky => Camera.Main!.BackgroundColor;

    /// <summary>
    /// A palette holds colours by graphics quality, so the expected sky must be looked up for the
    /// quality now in use.
    /// </summary>
    private static Color SkyOf(EnvironmentColorSet palette) =>
        palette.GetColorsForGraphicQuality(PostProcessingVolumeController.Instance.CurrentGraphicsQuality).SkyColor;

    /// <summary>Lays the icon in the animal's way until it is taken.</summary>
    private static PowerupAnimalUpgradeableItem Collect(Playthrough game, string icon)
    {
        var copy = Assets.LoadTemplate($"powerups/{icon}").Instantiate(position: game.Player.Position);
        copy.Get<PowerupCollectable>().Enable();
        game.Host.RunUntil(() =>
        {
            // The player keeps moving, so the icon is put 1 ahead and 0.4 up again at each check
            // until the pickup registers.
            copy.Transform.Position = game.Player.Position + new Vector3(1f, 0.4f, 0f);
            return Holder.IsPowerupActive;
        }, limit: 2);
        return Holder.CurrentPowerupInfo!;
    }

    [Theory]
    [InlineData(TerrainType.Land, "boar", false)]
    [InlineData(TerrainType.Water, "hammerhead", false)]
    [InlineData(TerrainType.Air, "bat", false)]
    [InlineData(TerrainType.Land, "boar", true)]
    [InlineData(TerrainType.Water, "hammerhead", true)]
    [InlineData(TerrainType.Air, "bat", true)]
    public void APowerupTakesOverAndGivesEverythingBackWhenItsTimeIsUpOrAPortalComes(TerrainType terrain, string icon, bool portal)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain });
        var pilot = new Autopilot(game.Host);
        pilot.Run(1);
        var movement = MovementController.Instance;
        var box = game.Player.Find("normal-box")!.Object.Get<BoxCollider>();
        // Taken before the pickup, to be compared with what is in place after the powerup ends.
        var (controller, skyBefore, boxBefore) = (movement.CurrentMovementController, Sky, (box.Center, box.Size));
        var (collected, expired) = (game.Record<Missions.PowerupCollectedEvent>(), game.Record<PowerupExpiredEvent>());

        var item = Collect(game, icon);
        // The speed to be given back comes from the pickup event itself, so it is the value at the
        // moment of the pickup and not an earlier reading.
        float speedBefore = Assert.Single(collected).MovementSpeedBeforePowerup;
        Assert.Equal(item.PowerupAnimalMovementSpeed, movement.HorizontalSpeed, 0.01f);
        Assert.Same(Holder.CurrentPowerupAnimal!.GetPowerupAnimalMovementController(), movement.CurrentMovementController);
        Assert.Equal(SkyOf(item.PowerupColorSet), Sky);
        Assert.False(BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().Object.ActiveInHierarchy);
        Assert.Equal((item.ColliderCenter, item.ColliderSize), (box.Center, box.Size));

        // A second pickup while one runs changes nothing.
        var other = Assets.Load<PowerupAnimalUpgradeableItem>(icon == "bat" ? "catalogues/powerups/boar" : "catalogues/powerups/bat");
        // The other item is always of a different kind, the boar for a bat and the bat for the
        // rest, so a wrongly accepted pickup would show as a different CurrentPowerupInfo.
        Events.Raise(new Missions.PowerupCollectedEvent(other, game.Player.Position.X, 1f, 0f, 1f));
        Assert.Same(item, Holder.CurrentPowerupInfo);

        if (portal)
        {
            Events.Raise(new TerrainTransitionEvent(terrain, terrain, 1f));
        }
        else
        {
            pilot.RunUntil(() => TransformationController.Instance.TimeLeft < 1.5f);
            // Near the end the speed may already be on its way back, so it only has to lie between
            // the two. Min and Max keep the range valid whichever is faster: 12 and 8 give 8 to
            // 12.
            Assert.InRange(movement.HorizontalSpeed, MathF.Min(speedBefore, item.PowerupAnimalMovementSpeed), MathF.Max(speedBefore, item.PowerupAnimalMovementSpeed));
            pilot.RunUntil(() => !Holder.IsPowerupActive, limit: 3);
        }

        var ended = Assert.Single(expired);
        // The expired event must tell the two endings apart: true for the portal, false when the
        // time ran out.
        Assert.Equal((portal, false), (ended.EndedBecauseOfTransition, Holder.IsPowerupActive));
        Assert.Equal(speedBefore, movement.HorizontalSpeed, 0.01f);
        Assert.Same(controller, movement.CurrentMovementController);
        Assert.False(Holder.GetPowerupAnimal(item.PowerupAnimalType).Object.ActiveSelf);
        if (!portal)
        {
            Assert.Equal(skyBefore, Sky);
            // One limit covers both: the drift of centre and size together may not exceed 0.001.
            Assert.InRange(Vector3.Distance(boxBefore.Center, box.Center) + Vector3.Distance(boxBefore.Size, box.Size), 0f, 1e-3f);
            Assert.True(BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().Object.ActiveInHierarchy);
        }
    }

    // The hit comes first and has been heard by everyone, so it wins: the icon is not taken, and the player is stunned as usual.
    [Theory]
    [InlineData(TerrainType.Land, "boar")]
    [InlineData(TerrainType.Water, "hammerhead")]
    [InlineData(TerrainType.Air, "bat")]
    public void AHitAndAPickupInOneFrameGiveAStunAndNoPowerup(TerrainType terrain, string icon)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain });
        new Autopilot(game.Host).Run(1);
        var collected = game.Record<Missions.PowerupCollectedEvent>();
        // Placed within reach before the hit, so that hit and pickup fall due in the same frame.
        var copy = Assets.LoadTemplate($"powerups/{icon}").Instantiate(position: game.Player.Position + new Vector3(0.5f, 0.4f, 0f));
        copy.Get<PowerupCollectable>().Enable();

        game.Hit();
        game.Host.RunUntil(() => game.State == GameStateType.LAST_CHANCE, limit: 3);
        Assert.Empty(collected);
        Assert.False(Holder.IsPowerupActive);

        // The lost pickup must not come back after the revival: the player's own animal has to be
        // the one running on.
        game.Revive();
        game.Host.Run(3);
        Assert.Equal(GameStateType.RUNNING, game.State);
        Assert.True(BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().Object.ActiveInHierarchy);
    }

    // Its tilt is the turn about the depth axis that it makes on top of its resting pose, which is its path's angle.
    [Fact]
    public void TheHammerheadTiltsWithItsPathAsTheFishDo()
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Water });
        var pilot = new Autopilot(game.Host);
        pilot.Run(1);
        var item = Collect(game, "hammerhead");
        var shark = Holder.CurrentPowerupAnimal!.Transform;
        // The animal's rotation is its tilt on top of this resting pose; multiplying by the
        // inverse leaves the tilt alone.
        var rest = Quaternion.Inverse(Angles.Euler(item.RotationOffsetFromPlayer));
        var (lowest, highest) = (0f, 0f);
        game.Host.Step();
        pilot.RunUntil(() =>
        {
            var path = MovementController.Instance.Velocity;
            // The path's angle in degrees: a velocity of 10 forward and 5 up gives about 26.6.
            float slope = MathF.Atan2(path.Y, path.X) * Angles.ToDegrees;
            Assert.Equal(slope, (shark.LocalRotation * rest).ToEuler().Z, 0.5f);
            (lowest, highest) = (MathF.Min(lowest, slope), MathF.Max(highest, slope));
            return !Holder.IsPowerupActive;
        }, limit: 30);

        // Guards against a flat path, on which the comparison above would prove little. A range of
        // -12 to 9 passes; -6 to 6 does not, as it spans only 12.
        Assert.True(lowest < -5f && highest > 5f && highest - lowest > 20f, $"{lowest}..{highest}");
    }

    [Fact]
    public void TheBoarsStonesComeAheadOfItThroughARecentringAndGoBackToTheirPool()
    {
        // Fully upgraded, its time is long enough for a few stones.
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Land, Save = SaveBuilder.Veteran().Upgrades(5) });
        var soak = new Soak(game);
        // Not during a boar of the soak's own, nor while its broken stones still lie behind.
        static bool StonesPooled() => Scenes.Roots.FirstOrDefault(root => root.Name == "boar-obstacles") is not { } stones
            || stones.Transform.Children.All(stone => !stone.Object.ActiveSelf);
        // The boar is started just past 4975 so that a recentring falls within its time, which the
        // single recorded event confirms afterwards. The stones must be pooled first, or old ones
        // would be counted as new.
        soak.PlayUntil(() => game.Player.Position.X > 4975f && TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position) == TerrainType.Land
            && !Holder.IsPowerupActive && StonesPooled());
        var recentred = game.Record<RecenterSceneEvent>();
        Collect(game, "boar");

        var holder = Scenes.Roots.First(root => root.Name == "boar-obstacles").Transform;
        HashSet<Transform> seen = [];
        List<float> leads = [];
        while (Holder.IsPowerupActive)
        {
            game.Host.Step();
            // Add returns false for a stone already seen, so each is measured once, in the frame
            // it first shows. Later the player closes in and the lead would shrink.
            foreach (var stone in holder.Children.Where(stone => stone.Object.ActiveSelf && seen.Add(stone)))
                leads.Add(stone.Position.X - game.Player.Position.X);
        }

        Assert.Single(recentred);
        Assert.True(leads.Count >= 2, $"{leads.Count} stones");
        Assert.All(leads, lead => Assert.InRange(lead, 1.5f, 12f));
        // Stones still lying about when the boar ends get this long to go back to the pool.
        game.Host.Run(2.5);
        Assert.DoesNotContain(holder.Children, stone => stone.Object.ActiveSelf);
    }

    [Fact]
    public void TheRushCarriesTheRunTo2000ThroughEveryPortalAndStopsThere()
    {
        using var game = Playthrough.InRun();
        var (portals, started, finished) = (game.Record<TerrainTransitionEvent>(), game.Record<TransitionFinishedEvent>(), game.Record<RushPowerupDeactivatedEvent>());
        Scenes.Find<RushXMetersPowerup>()!.ActivateRush();
        Assert.Equal(5f, Time.Scale);
        new Autopilot(game.Host).RunUntil(() => finished.Count > 0, limit: 200);

        // The rush ends on the first frame at or past 2000, so a small overshoot is allowed.
        Assert.InRange(game.Distance, 2000f, 2020f);
        Assert.Equal(1f, Time.Scale);
        Assert.True(portals.Count >= 3);
        // Despite its name, started holds the finished transitions. The rush may stop while the
        // last one is still under way, so the counts may differ by one.
        Assert.InRange(portals.Count - started.Count, 0, 1);
    }

    // The soaks rely on it to see the boar break anything.
    [Fact]
    public void TheAutopilotChargesAsTheBoarWhenAnObstacleComes()
    {
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Land });
        var pilot = new Autopilot(game.Host);
        pilot.Run(1);
        var broken = game.Record<ObstacleBrokenEvent>();
        Collect(game, "boar");

        var ahead = Assets.LoadTemplate("obstacles/land/stalagmite").Instantiate(position: game.Player.Position + new Vector3(12f, 0f, 0f));
        ahead.Find<Obstacle>()!.Spawn(ahead.Transform);
        // The place is set again after Spawn, so the obstacle stands on the ground 12 ahead
        // wherever Spawn left it.
        ahead.Transform.Position = game.Player.Position with { X = game.Player.Position.X + 12f, Y = 0f };
        // Also stops once the player is 2 past the obstacle, so a miss fails on the missing event
        // below.
        pilot.RunUntil(() => broken.Count > 0 || game.Player.Position.X > ahead.Transform.Position.X + 2f, limit: 5);
        Assert.Single(broken);
    }

    [Theory]
    [InlineData(TerrainType.Water, "hammerhead", "obstacles/water/sea-mine")]
    [InlineData(TerrainType.Land, "boar", "obstacles/boar/stone")]
    [InlineData(TerrainType.Land, "boar", "obstacles/land/hedgehog")]
    public void ABreakerSmashesWhatItMeetsAndThrowsTenCoinsOutOfIt(TerrainType terrain, string icon, string obstacle)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain });
        new Autopilot(game.Host).Run(1);
        var (broken, deeds) = (game.Record<ObstacleBrokenEvent>(), new List<Missions.MissionType>());
        // Subscribed before the pickup, so the deed of breaking cannot be missed.
        MissionProgressLevelController.Instance.DeedDone += deeds.Add;
        Collect(game, icon);

        var ahead = Assets.LoadTemplate(obstacle).Instantiate(position: game.Player.Position + new Vector3(4f, 0.3f, 0f));
        ahead.Find<Obstacle>()!.Spawn(ahead.Transform);
        ahead.Transform.Position = game.Player.Position + new Vector3(4f, 0.3f, 0f);
        game.Host.Step(10);
        // Space is the breaker's own action, tapped after ten frames, when the obstacle is closer
        // than the 4 it was laid at.
        game.Host.Tap(Key.Space);
        game.Host.RunUntil(() => broken.Count > 0, limit: 1);

        Assert.Contains(terrain == TerrainType.Water ? Missions.MissionType.DESTROY_OBSTACLE_WITH_HAMMERHEAD : Missions.MissionType.DESTROY_OBSTACLE_WITH_BOAR, deeds);
        // Ten coins for each break, so two broken obstacles would need 20. Milestone coins are
        // also ObstacleBrokenCoins and must be left out of the count.
        Assert.Equal(10 * broken.Count, Scenes.FindAll<ObstacleBrokenCoin>().Count(coin => coin.Object.ActiveInHierarchy && coin is not MilestoneRewardCoin));
        // The breakable part may sit on a child or on the obstacle's root.
        var breakable = ahead.FindInChildren<DestructableObstacle>() ?? ahead.Get<DestructableObstacle>();
        Assert.True(breakable.AlreadyDestroyed);
        // A smashed obstacle must not be handed out again as if whole.
        Assert.False(ahead.Get<Obstacle>().IsReusable);
    }
}
