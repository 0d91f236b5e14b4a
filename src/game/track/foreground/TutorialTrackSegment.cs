namespace Pellwin;

/// <summary>A segment that can be put back as it was, its coins, obstacles and lessons, for another try from a checkpoint.</summary>
public sealed class TutorialTrackSegment : ForegroundTrackSegment
{
    [Authored] private readonly SceneObject[] _coins = [];

    public void Refresh(ObstacleRepositoryController repository)
    {
        foreach (var coin in _coins.Where(coin => coin.IsAlive))
            coin.SetActive(true);
        foreach (var lesson in Object.FindAllInChildren<TutorialTrigger>(includeInactive: true))
            lesson.ReArm();

        if (!IsInstantiated || !SupportsObstacles())
            return;

        FreeNormalObstacles();
        foreach (var leftOver in ObstacleSpawnPoints.SelectMany(point => point.SpawnPoint.Children))
            leftOver.Object.Destroy();
        SpawnObstacles(repository);
    }
}
