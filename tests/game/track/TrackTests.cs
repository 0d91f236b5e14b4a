/*
 * Drives the real track with TrackFixture and checks what it places, removes and reports. A
 * typical test starts a run on shipped or made-up segments, carries the player to a chosen x,
 * raises an event if one is needed, steps the host so that the controllers can react, and then
 * inspects the scene. The made-up segments are 20 units long with any obstacle at their middle,
 * which is where the round numbers in the expectations come from. Recorders have to be created
 * before the events they are to count.
 */
using static Pellwin.Tests.TrackFixture;

namespace Pellwin.Tests;

public sealed class TrackTests
{
    [Theory]
    [InlineData(TerrainType.Land)]
    [InlineData(TerrainType.Water)]
    [InlineData(TerrainType.Air)]
    public void TheTrackIsUnbrokenAndEveryChangeOfTerrainHasItsTransition(TerrainType start)
    {
        using var game = Start(new() { Terrain = start });
        List<TerrainType> stretches = [start];
        game.Carry(20f);
        game.Carry(5500f, eachFrame: () =>
        {
            // Neighbours have to share their border exactly, without a tolerance, because the
            // smallest gap would be a break in the track.
            Assert.All(Placed.Zip(Placed.Skip(1)), pair => Assert.Equal(pair.First.EndX, pair.Second.StartX));
            Assert.InRange(Placed.Sum(segment => segment.Length), 4, 33);
            Assert.NotNull(Track.GetBackgroundBiomeForPosition(game.Player.Position + 60f * Vector3.UnitX));

            var here = Track.GetForegroundSegmentAtPosition(game.Player.Position)!;
            // While the player is over a transition, exactly one transition chunk in the scene
            // must cover the same stretch from start to end.
            if (here.TerrainType == TerrainType.Transition)
                Assert.Single(Scenes.FindAll<TransitionTrackSegment>(), chunk => (chunk.StartX, chunk.EndX) == (here.StartX, here.EndX));
            // A stretch is noted when the terrain changes, so the many frames spent over it give
            // one entry.
            if (here.TerrainType != stretches[^1])
                stretches.Add(here.TerrainType);
        });

        // The list opens with a playable terrain, so transitions belong at the odd places: Land,
        // Transition, Water, Transition and so on.
        Assert.All(stretches.Index(), entry => Assert.Equal(entry.Index % 2 == 1, entry.Item == TerrainType.Transition));
        var terrains = stretches.Where(terrain => terrain != TerrainType.Transition).ToArray();
        Assert.All(terrains.Zip(terrains.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Within five terrains in a row all three have to turn up. The last group is left out
        // because the journey may have ended in the middle of it.
        Assert.All(terrains.Chunk(5).SkipLast(1), five => Assert.Equal(3, five.Distinct().Count()));
    }

    [Fact]
    public void ARecentringMovesEverythingOnceAndKeepsTheDistance()
    {
        using var game = Start(new() { Data = GuardedSegments() });
        game.Carry(4700f - game.Player.Position.X);
        Events.Raise(new RushPowerupDeactivatedEvent());
        // 4700 plus 300 brings the player to x 5000, where the next frame must not recentre yet.
        // The quarter unit further on is what sets it off.
        game.Carry(300f, step: 0.5f);
        var recenterings = game.Record<RecenterSceneEvent>();
        game.Host.Step();
        Assert.Empty(recenterings);

        Component[] things = [.. Scenes.FindAll<CollectableBase>(), .. Scenes.FindAll<TrackSegment>(), .. Scenes.FindAll<Obstacle>()];
        // Positions are kept per object, so after the shift each thing is compared with itself and
        // not with whatever now stands in its place.
        var before = things.ToDictionary(thing => thing, thing => thing.Transform.Position.X);
        float distance = game.Distance;
        game.Carry(0.25f);
        game.Host.Step();

        Assert.Single(recenterings);
        Assert.Contains(things, thing => thing is BigCoin);
        Assert.Contains(things, thing => thing is Coin);
        // Things that were switched off, or lay 50 or more behind the player, are not compared.
        // One at 5010 has to be at 10 afterwards.
        Assert.All(things.Where(thing => thing.IsActiveAndEnabled && before[thing] > 4950f),
            thing => Assert.Equal(before[thing] - 5000f, thing.Transform.Position.X, 0.01f));
        // The player's x has dropped by 5000, yet the distance run may grow by no more than the
        // quarter unit.
        Assert.Equal(distance + 0.25f, game.Distance, 0.01f);
        Assert.Equal(-5000f, WorldOrigin.TotalShift.X);

        game.Carry(70f);
        var current = Scenes.Find<TrackStatisticsController>()!.GetCurrentSegmentInfo();
        // The statistics keep segment positions of their own, and these must have moved with the
        // world for the player to lie inside the current one.
        Assert.InRange(game.Player.Position.X, current.StartPosition, current.StartPosition + current.SegmentWidth);
    }

    [Fact]
    public void HarderTiersComeInWithTheDistanceAndNoSegmentFollowsItself()
    {
        using var game = Start(new() { Data = BareSegments("Easy", "Easy", "Easy", "Medium", "Hard") });
        HashSet<ForegroundTrackSegment> seen = [];
        List<(string Name, SegmentDifficulty Tier, int Planned)> drawn = [];
        game.Carry(2500f, eachFrame: () =>
        {
            // Adding to the set doubles as the test for a new segment. It stands last in the
            // condition, so transitions are not added.
            foreach (var segment in Placed.Where(segment => segment.TerrainType != TerrainType.Transition && seen.Add(segment)))
                drawn.Add(($"{segment.TerrainType} {segment.Object.Name}", segment.SegmentDifficulty, 20 * drawn.Count));
        });

        // Planned counts 20 units for each segment drawn before this one, with transitions left
        // out: the first has 0, the fourth 60. The tier may not come before its forced distance,
        // nor keep the player waiting beyond the upper bound.
        Assert.InRange(drawn.First(entry => entry.Tier == SegmentDifficulty.Medium).Planned,
            TrackCreationConstants.EASY_CHUNKS_FORCED_DISTANCE, 1500f);
        Assert.InRange(drawn.First(entry => entry.Tier == SegmentDifficulty.Hard).Planned,
            TrackCreationConstants.MEDIUM_AND_EASY_CHUNKS_FORCED_DISTANCE, 2000f);
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First.Name, pair.Second.Name));
        // With three easy segments on offer, the three drawn after the first entry must all
        // differ.
        Assert.Equal(3, drawn.Skip(1).Take(3).DistinctBy(entry => entry.Name).Count());
    }

    [Theory]
    [InlineData("Easy")]
    [InlineData("Easy", "Hard")]
    [InlineData("Hard", "Hard")]
    public void TooFewEasySegmentsAreReportedButStillMakeATrack(params string[] tiers)
    {
        using var game = Start(new() { Data = BareSegments(tiers) });

        Assert.True(Placed.Count >= Track.MinSegmentsOfCertainType);
        // The cases offer one easy segment or none. The same message may be logged repeatedly,
        // hence the Distinct.
        Assert.Equal(["Need at least 2 easy segments for each terrain type!"], game.Host.TakeErrors().Distinct());
    }

    [Fact]
    public void ARevivalClearsTheRestOfTheStretchAndTheObstaclesGoBackToTheirPools()
    {
        using var game = Start(new() { Data = GuardedSegments() });
        // This is where the track ends at first. The player stops 90 short of it, and the
        // following frames place more track beyond, whose obstacles have to outlive the revival.
        float end = Placed[^1].EndX;
        game.Carry(end - 90f - game.Player.Position.X);
        game.Host.Step(20);
        var ahead = Scenes.FindAll<Obstacle>().FindAll(obstacle => obstacle.Transform.Position.X > game.Player.Position.X);
        var beyond = ahead.FindAll(obstacle => obstacle.Transform.Position.X > end);

        Events.Raise(new PlayerResurrectedEvent(resurrectedDuringTutorial: false));
        game.Host.Step();

        // There must be obstacles on both sides of the end, or the next check would show nothing
        // about where the clearing stops.
        Assert.InRange(beyond.Count, 1, ahead.Count - 1);
        Assert.Equal(beyond, ahead.FindAll(obstacle => obstacle.IsActiveAndEnabled));
        // The cleared obstacles are inactive but not destroyed, which is what lets a pool hand
        // them out again.
        Assert.All(ahead, obstacle => Assert.True(obstacle.IsAlive));
    }

    [Fact]
    public void RemovalReachesSegmentsThatAreOnlyPlanned()
    {
        using var game = Start(new() { Data = GuardedSegments() }, frames: 0);
        // The reach is measured from the player, so this ends at x 90. Obstacles stand at 10, 30,
        // 50 and so on; the one at 90 goes as well, and the first left is at 110.
        Track.RemoveObstaclesForPowerup(90f - game.Player.Position.X);
        game.Host.Step(20);

        Assert.Equal(110f, Scenes.FindAll<Obstacle>().Min(obstacle => obstacle.Transform.Position.X));
    }

    [Fact]
    public void AnObstacleAndARockWallEachReportOneTouchUntilTheyAreArmedAgain()
    {
        using var game = Start(new() { Data = GuardedSegments() });
        var touches = game.Record<OnPotentialCollisionWithObstacleEvent>();
        var obstacle = Scenes.Find<ForegroundSpawnController>()!.Object.FindInChildren<Obstacle>()!;
        var wall = new SceneObject("wall");
        // Both stand in the same place, so a single touch meets the two of them.
        wall.Transform.Position = obstacle.Transform.Position;
        wall.Add<CollisionMesh>();
        wall.Add<BoxCollider>();

        game.Touch(wall.Transform.Position, PhysicsConstants.PLAYER_LAYER_NAME);
        game.Touch(wall.Transform.Position, PhysicsConstants.PLAYER_LAYER_NAME);
        // Two touches of two things give two reports, not four. They are sorted because the order
        // of reporting within a frame does not matter here.
        Assert.Equal([ObstacleType.FlyingOrFloating, ObstacleType.Special], touches.Select(touch => touch.ObstacleType).Order());

        // Spawning the obstacle anew and ending the invulnerability arm the two again, so the
        // third touch raises the count from two to four.
        obstacle.Spawn(obstacle.Transform.Parent!);
        Events.Raise(new InvulnerabilityEndEvent());
        game.Touch(wall.Transform.Position, PhysicsConstants.PLAYER_LAYER_NAME);
        Assert.Equal(4, touches.Count);
    }

    [Fact]
    public void AnExclusionLeavesOutOnlyTheListedTemplate()
    {
        using var game = Playthrough.AtMenu(new() { Data = GuardedSegments() });
        var (pools, point) = (ObstacleRepositoryController.Instance, new SceneObject("point").Transform);
        Template<Obstacle>[] first = [Assets.LoadTemplate("test/x").As<Obstacle>()];

        // Land has x and l, and x is excluded, so each draw has to give l. Drawing repeatedly
        // keeps one fortunate pick from passing.
        for (int i = 0; i < 12; i++)
            Assert.Equal("l(Clone)", pools.GetObstacle(TerrainType.Land, ObstacleType.FlyingOrFloating, first, point).Name);
        // The only water obstacle is FlyingOrFloating. A type without any obstacle has to fail
        // with a message that names terrain and type.
        Assert.Equal("Implement obstacles for Water with obstacle type: FallingFromTop",
            Assert.ThrowsAny<Exception>(() => pools.GetObstacle(TerrainType.Water, ObstacleType.FallingFromTop, null, point)).Message);
    }

    [Fact]
    public void DistanceEventsCatchUpOneStepAFrameAndADeathAddsTheRun()
    {
        using var game = Start();
        var milestones = game.Record<MilestoneDistanceReachedEvent>();
        game.Carry(12.9f);
        Track.DebugAdd2000MetersToTotalDistance();
        game.Host.Step(2);
        // The jump to about 2012.9 passes four milestones at once, but two frames may report just
        // two of them.
        Assert.Equal(2, milestones.Count);

        game.Host.Step(5);
        Events.Raise(new PlayerDiedEvent());

        Assert.Equal([500f, 1000f, 1500f, 2000f], milestones.Select(milestone => milestone.Distance));
        // The five further frames yield the remaining two and nothing beyond 2000. The run of
        // 2012.9 is added to the bank as 2012, without its fraction.
        Assert.Equal(2012, StorageFixture.Bank.GetCumulativeDistance());
    }
}
