namespace Pellwin.Tests;

/// <summary>A new player's tutorial, followed hint by hint on several seeds, and the run that comes after it.</summary>
public sealed class TutorialTrackTests
{
    /// <summary>What each hint's words promise to stand ahead.</summary>
    private static readonly Dictionary<TutorialHintType, string> NamedObstacles = new()
    {
        [TutorialHintType.Jump] = "thorn-rock",
        [TutorialHintType.DoubleJump] = "thorn-rock",
        [TutorialHintType.SwimBelow] = "sea-mine",
        [TutorialHintType.SwimAbove] = "sea-mine",
        [TutorialHintType.Flying] = "thorn-ball",
    };

    private static TutorialController Tutorial => TutorialController.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4711)]
    public void EachHintMeetsTheObstacleItNames(long seed)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Seed = seed });
        game.Play();
        Dictionary<TutorialHintType, string[]> met = [];
        new TutorialGuide(game, Key.Space).PlayToTheEnd(onHint: hint =>
        {
            if (NamedObstacles.ContainsKey(hint))
                met[hint] = ObstaclesOf(TrackManager.Instance.GetForegroundSegmentAtPosition(game.Player.Position)!);
        });

        foreach (var (hint, name) in NamedObstacles)
        {
            var obstacles = Assert.Contains(hint, met);
            Assert.NotEmpty(obstacles);
            Assert.All(obstacles, obstacle => Assert.Equal(name, obstacle));
        }
    }

    private static string[] ObstaclesOf(ForegroundTrackSegment segment) =>
        [.. segment.ObstacleSpawnPoints.SelectMany(point => point.SpawnPoint.Object.FindAllInChildren<Obstacle>())
            .Select(obstacle => ObjectNameCleaner.RemoveCloneFromName(obstacle.Object.Name))];
}
