using Pellwin.Missions;

namespace Pellwin;

/// <summary>The boar: it runs, attacks at a tap to break what stands in its way, and has its own obstacles rise from the ground.</summary>
public sealed class BoarPowerupAnimal : PowerupAnimal
{
    [Authored] private readonly BoarMovementController _animalMovementController = null!;
    [Authored] private readonly BoarObstaclesSpawner _animalObstaclesSpawner = null!;
    [Authored] private readonly Collider _obstacleBreakingCollider = null!;

    public Collider ObstacleBreakingCollider => _obstacleBreakingCollider;

    public override MovementControllerBase GetPowerupAnimalMovementController() => _animalMovementController;

    public override void PrepareForTransitionBackToNormalShape(float transitionDuration) =>
        PowerupAnimalAnimatorController.SlowDownGradually(transitionDuration);

    public override void OnPowerupHintShowed() => _animalObstaclesSpawner.FreezeTimer();

    public override void OnPowerupHintClosed() => _animalObstaclesSpawner.ResumeTimer();

    protected override void SetSpecificAnimalProperties(PowerupAnimalUpgradeableItem item)
    {
        base.SetSpecificAnimalProperties(item);
        _animalObstaclesSpawner.SpawnHeavyAnimalSpecificObstacles(TerrainType.Land, PlayerTransform, item);
    }

    protected override void ResetSpecificAnimalProperties() => _animalObstaclesSpawner.RemoveHeavyAnimalObstaclesAndDestroyAfterDelay();

    protected override void OnCreated() => ListenWhileEnabled<ObstacleBrokenEvent>(e =>
    {
        ObstacleBrokenCoinSpawner.Instance.SpawnCoins(e.Position, e.NumberOfCoinsToSpawn, TerrainType.Land);
        Events.Raise(new DestroyObstacleWithBoarEvent());
    });

    // The attack alone opens the window in which the boar breaks things.
    protected override void OnEnabled() => _obstacleBreakingCollider.Enabled = false;

    protected override void OnDisabled() => _obstacleBreakingCollider.Enabled = false;
}

/// <summary>The hammerhead shark: it swims as the fish do and breaks whatever it touches.</summary>
public sealed class HammerheadPowerupAnimal : PowerupAnimal
{
    [Authored] private readonly WaterMovementController _waterMovementController = null!;

    public override MovementControllerBase GetPowerupAnimalMovementController() => _waterMovementController;

    public override void PrepareForTransitionBackToNormalShape(float transitionDuration) =>
        PowerupAnimalAnimatorController.SlowDownGradually(transitionDuration);

    public override void OnPowerupHintShowed() { }

    public override void OnPowerupHintClosed() { }

    protected override void OnCreated() => ListenWhileEnabled<ObstacleBrokenEvent>(e =>
    {
        ObstacleBrokenCoinSpawner.Instance.SpawnCoins(e.Position, e.NumberOfCoinsToSpawn, TerrainType.Water);
        Events.Raise(new DestroyObstacleWithHammerheadEvent());
    });
}

/// <summary>The bat: it flies as the birds do, and every flap sends out sonar that shows hidden coins.</summary>
public sealed class BatPowerupAnimal : PowerupAnimal
{
    [Authored] private readonly AirMovementController _airMovementController = null!;

    public override MovementControllerBase GetPowerupAnimalMovementController() => _airMovementController;

    public override void PrepareForTransitionBackToNormalShape(float transitionDuration) =>
        PowerupAnimalAnimatorController.SlowDownGradually(transitionDuration);

    public override void OnPowerupHintShowed() { }

    public override void OnPowerupHintClosed() { }
}
