namespace Pellwin;

public static class CollectablesConstants
{
    /// <summary>Seconds by which each coin of a trail starts to spin after the one before.</summary>
    public const float DIFFERENCE_IN_ROTATION_BETWEEN_COINS = 0.1f;

    /// <summary>The chance that a special-coin point gets its coin.</summary>
    public const float SPECIAL_COINS_SPAWN_PERCENTAGE = 0.35f;
}
