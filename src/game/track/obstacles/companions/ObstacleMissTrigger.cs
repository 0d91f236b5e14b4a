/*
 * Reports that an obstacle was avoided, by raising an event that depends on the obstacle's type
 * and the side passed, and plays a sound if asked to. ObstacleAvoidedTrigger creates the box and
 * fills in its fields through Initialize. A flag then limits it to one report until the box is
 * enabled again.
 */
using Pellwin.Missions;

namespace Pellwin;

/// <summary>A box beside an obstacle. The player passing through it has avoided the obstacle, once for each time it is enabled.</summary>
public sealed class ObstacleMissTrigger : Component
{
    [Authored] private bool _isJumpOverObstacleTrigger;
    [Authored] private MissionObstacleType _missionObstacleType;
    [Authored] private bool _playSoundOnTrigger;
    [Authored] private ObstacleSoundType _obstacleHitSoundType;

    private bool _alreadyTriggeredMiss;

    public void Initialize(bool isJumpOverObstacleTrigger, MissionObstacleType missionObstacleType, bool playSoundOnTrigger,
        ObstacleSoundType obstacleHitSoundType) =>
        (_isJumpOverObstacleTrigger, _missionObstacleType, _playSoundOnTrigger, _obstacleHitSoundType) =
        (isJumpOverObstacleTrigger, missionObstacleType, playSoundOnTrigger, obstacleHitSoundType);

    /// <summary>
    /// An obstacle that comes back from its pool is enabled anew, and can then be avoided again.
    /// </summary>
    protected override void OnEnabled() => _alreadyTriggeredMiss = false;

    protected override void OnContactEnter(Collider other)
    {
        if (_alreadyTriggeredMiss)
            return;

        // Arrows and harpoons count as evaded on either side; the direction matters for the other
        // types only.
        if (_missionObstacleType is MissionObstacleType.ARROWS or MissionObstacleType.HARPOON)
            Events.Raise(new EvadeArrowEvent());
        else if (_isJumpOverObstacleTrigger)
            Events.Raise(new JumpOverObstacleEvent(_missionObstacleType));
        else
            Events.Raise(new GoUnderObstacleEvent(_missionObstacleType));
        if (_playSoundOnTrigger)
            ObstacleSoundsController.Instance.PlayObstacleSound(_obstacleHitSoundType);
        _alreadyTriggeredMiss = true;
    }
}
