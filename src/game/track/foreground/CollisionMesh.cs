/*
 * Reports the player's first solid contact with the rock as a possible obstacle hit, then stays
 * silent until the end of invulnerability or a tutorial refresh re-arms it.
 */
namespace Pellwin;

/// <summary>Solid rock inside a segment, which counts as an obstacle.</summary>
public sealed class CollisionMesh : GameComponent
{
    private bool _alreadyCollided;

    protected override void OnCreated()
    {
        Object.Layer = Layers.Index(PhysicsConstants.COLLISION_MESH_LAYER_NAME);
        Listen<InvulnerabilityEndEvent>(_ => _alreadyCollided = false);
        Listen<RefreshTutorialChunksEvent>(_ => _alreadyCollided = false);
    }

    protected override void OnSolidContactEnter(Collision collision)
    {
        // Contacts with other layers return before the flag is set, so they do not use up the one
        // report.
        if (_alreadyCollided || collision.Object.Layer != Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME))
            return;

        _alreadyCollided = true;
        Events.Raise(new OnPotentialCollisionWithObstacleEvent(
            collision.Point, Transform.Position, ObstacleType.Special, Object.Name, ObstacleSoundType.AirObstacle));
    }
}
