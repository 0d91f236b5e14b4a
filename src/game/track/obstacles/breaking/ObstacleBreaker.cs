namespace Pellwin;

/// <summary>The box on a power-up animal that breaks whatever obstacle it touches, and throws coins out of it.</summary>
public sealed class ObstacleBreaker : Component
{
    [Authored] private readonly Transform _coinSpawnLocation = null!;
    [Authored] private readonly float _traumaAmount = 0.3f;
    [Authored] private readonly int _numberOfCoinsToSpawn = 10;

    protected override void OnFirstFrame()
    {
        var box = Object.Get<BoxCollider>();
        box.IsTrigger = true;
        // The contact matrix lets this layer touch obstacles only.
        Object.Layer = Layers.Index(PhysicsConstants.OBSTACLES_BREAKER_LAYER_NAME);
    }

    // Every touch counts, a second one with the same obstacle too.
    protected override void OnContactEnter(Collider other)
    {
        CameraShake.Instance.AddTrauma(_traumaAmount);
        Events.Raise(new ObstacleBrokenEvent(_coinSpawnLocation.Position, _numberOfCoinsToSpawn));
    }
}
