using Pellwin.Missions;

namespace Pellwin;

/// <summary>The icon of a power-up animal on the track. Touching it once it has been placed starts the power-up.</summary>
public sealed class PowerupCollectable : CollectableBase
{
    public const int POWERUP_REMOVAL_DISTANCE = 50;

    [Authored] private readonly PowerupAnimalUpgradeableItem _powerupAnimalUpgradeableItem = null!;

    private bool _enabled;
    private Transform _playerTransform = null!;

    public PowerupAnimalUpgradeableItem PowerupAnimalUpgradeableItem => _powerupAnimalUpgradeableItem;

    public void Enable() => _enabled = true;

    // A hit in the same frame, or one whose stun waits for the landing, has already been told to everyone: it wins.
    private bool IsPlayerStunned => _playerTransform.Object.Find<PlayerDeath>() is { IsStunned: true };

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.Layer = Layers.Index(PhysicsConstants.POWERUP_LAYER_NAME);
        _playerTransform = MovementController.Instance.Transform;
        Listen<OnPlayerCollidedWithObstacleEvent>(OnPlayerCollidedWithObstacle);
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!_enabled || IsCollected || other.Layer != Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME) || IsPlayerStunned)
            return;

        base.OnContactEnter(other);
        var movement = MovementController.Instance;
        Events.Raise(new PowerupCollectedEvent(
            _powerupAnimalUpgradeableItem, Transform.Position.X, movement.HorizontalSpeed, movement.Acceleration, movement.MaxSpeed));
    }

    protected override void OnFrame()
    {
        if (_playerTransform.Position.X > Transform.Position.X + POWERUP_REMOVAL_DISTANCE)
            Object.Destroy();
    }

    // A hit nearby means a revival that clears the track around the player, and the icon with it.
    private void OnPlayerCollidedWithObstacle(OnPlayerCollidedWithObstacleEvent e)
    {
        if (Vector3.DistanceSquared(e.ObstaclePosition, Transform.Position) <= POWERUP_REMOVAL_DISTANCE * POWERUP_REMOVAL_DISTANCE)
            Object.Destroy();
    }
}
