namespace Pellwin;

/// <summary>The player has passed a distance marker.</summary>
public sealed class MilestoneRewardTriggeredEvent(SceneObject milestoneObject, SceneObject milestoneLineObject, Vector3 triggerPosition)
    : BlankEvent
{
    public SceneObject MilestoneObject { get; } = milestoneObject;

    public SceneObject MilestoneLineObject { get; } = milestoneLineObject;

    /// <summary>Where the player was.</summary>
    public Vector3 TriggerPosition { get; } = triggerPosition;
}
