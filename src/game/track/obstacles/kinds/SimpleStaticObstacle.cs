namespace Pellwin;

/// <summary>Stands at its spawn point and does nothing.</summary>
public sealed class SimpleStaticObstacle : Obstacle
{
    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        Transform.LocalPosition = Vector3.Zero;
    }
}
