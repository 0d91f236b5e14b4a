/*
 * Sets separate single-run and cumulative thresholds for medium and hard chunks, and two for
 * speed.
 */
namespace Pellwin;

/// <summary>The run distances at which the game gets harder.</summary>
public static class DistanceMilestoneConstants
{
    public const float MEDIUM_CHUNKS_SINGLE_RUN_UNLOCK_DISTANCE = 2000f;
    public const float MEDIUM_CHUNKS_CUMULATIVE_UNLOCK_DISTANCE = 10000f;
    public const float HARD_CHUNKS_SINGLE_RUN_UNLOCK_DISTANCE = 4000f;
    public const float HARD_CHUNKS_CUMULATIVE_UNLOCK_DISTANCE = 25000f;
    /// <summary>
    /// Equal to the single-run thresholds for medium and hard chunks, 2000 and 4000, but declared
    /// separately: changing one leaves the other.
    /// </summary>
    public const float FIRST_SPEED_INCREASE_DISTANCE = 2000f;
    public const float SECOND_SPEED_INCREASE_DISTANCE = 4000f;
}
