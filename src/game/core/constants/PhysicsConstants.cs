/*
 * Collects the layer names and a few physical measures in one place, so that code refers to a
 * layer by constant. A name must match the configured layer exactly.
 */
namespace Pellwin;

public static class PhysicsConstants
{
    public const string PLAYER_LAYER_NAME = "Player";
    public const string PLAYER_MOVEMENT_LAYER_NAME = "PlayerMovement";
    public const string COLLECTABLES_LAYER_NAME = "Collectables";
    /// <summary>
    /// Ground has no layer name of its own but uses "Default".
    /// </summary>
    public const string GROUND_LAYER_NAME = "Default";
    public const string PLATFORMS_LAYER_NAME = "Platform";
    public const string OBSTACLES_LAYER_NAME = "Obstacle";
    public const string OBSTACLES_BREAKER_LAYER_NAME = "ObstacleBreaker";
    public const string COLLISION_MESH_LAYER_NAME = "CollisionMesh";
    public const string POWERUP_LAYER_NAME = "Powerup";
    public const string WATER_LAYER_NAME = "Water";
    public const string WAVE_CREATOR_LAYER_NAME = "WaveCreator";
    public const string BAT_SONAR_LAYER_NAME = "BatSonar";

    public const float WAVE_RADIUS = 5f;
    public const float WAVE_MAX_AMPLITUDE = 6f;
    public const float OBSTACLE_DESTRUCTION_FORCE = 500f;
    /// <summary>
    /// Above 1, so multiplying by it raises a value by a quarter: 8 becomes 10.
    /// </summary>
    public const float MOVEMENT_INCREASE_FACTOR = 1.25f;
}
