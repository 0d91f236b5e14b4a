namespace Pellwin;

/// <summary>A pool of warning marks, each of which waits in its start look.</summary>
public sealed class ObstacleIndicatorsObjectPooler : ObjectPooler
{
    public override void Free(SceneObject? instance)
    {
        instance?.Find<ObstaclesIndicator>()?.InitializeSonarIndicator(playSound: false);
        base.Free(instance);
    }
}
