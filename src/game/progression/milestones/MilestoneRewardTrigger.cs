/*
 * Turns the first pass or touch of a marker into one event that carries the marker, its line and
 * the player's position. The collider's Enabled flag doubles as the armed state: Setup turns it on
 * for each use of the pooled marker, and Trigger turns it off.
 */
namespace Pellwin;

/// <summary>A distance marker on the track. Passing it, or touching it, pays its reward once.</summary>
public sealed class MilestoneRewardTrigger : Component
{
    private SceneObject _milestoneLineObject = null!;

    private Transform PlayerTransform => field ??= MovementController.Instance.Transform;

    private Collider Volume => field ??= Object.Get<Collider>();

    public void Setup(SceneObject milestoneLineObject)
    {
        _milestoneLineObject = milestoneLineObject;
        Volume.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (Volume.Enabled && PlayerTransform.Position.X > Transform.Position.X)
            Trigger(PlayerTransform.Position);
    }

    protected override void OnContactEnter(Collider other)
    {
        if (Volume.Enabled && other.Layer == Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME))
            Trigger(other.Transform.Position);
    }

    private void Trigger(Vector3 at)
    {
        // Disarmed before the event goes out, so the frame check and the contact cannot both pay.
        Volume.Enabled = false;
        Events.Raise(new MilestoneRewardTriggeredEvent(Object, _milestoneLineObject, at));
    }
}
