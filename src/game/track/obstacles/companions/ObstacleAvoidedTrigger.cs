/*
 * Creates a trigger box for each tracked side of an obstacle and tells it what to report;
 * detecting the pass is left to ObstacleMissTrigger. The boxes are offset along the obstacle's own
 * up axis but keep the world's orientation. In the editor, the settings are checked and the same
 * boxes are drawn from the same sizes.
 */
using Pellwin.Missions;

namespace Pellwin;

/// <summary>Puts trigger boxes above and below an obstacle, through which the player passes when it jumps over or goes under it.</summary>
public sealed class ObstacleAvoidedTrigger : Component
{
    [Authored] private readonly int _obstacleAvoidedLayer = 24;
    [Authored] private MissionObstacleType _missionObstacleType = MissionObstacleType.ANCHOR;
    [Authored] private readonly bool _tracksGoingOverObstacle;
    [Authored] private readonly Vector3 _aboveColliderSize = Vector3.One;
    [Authored] private readonly Template<ObstacleMissTrigger>? _aboveColliderTemplate;
    [Authored] private readonly bool _tracksGoingUnderObstacle;
    [Authored] private readonly Vector3 _belowColliderSize = Vector3.One;
    [Authored] private readonly Template<ObstacleMissTrigger>? _belowColliderTemplate;
    [Authored] private readonly bool _playSoundOnTrigger;
    [Authored] private readonly ObstacleSoundType _obstacleHitSoundType = ObstacleSoundType.ArrowMissed;

    public MissionObstacleType MissionObstacleType => _missionObstacleType;

    public override void OnEditorValidate()
    {
        if (_missionObstacleType == MissionObstacleType.ANY)
        {
            Log.Error("Mission obstacle type shouldn't be set to any! This will be used for mission types, but each obstacle needs to have defined type!");
            _missionObstacleType = MissionObstacleType.ANCHOR;
        }

        // OnCreated takes the template of a tracked side for granted, so a missing one is reported
        // here.
        if ((_tracksGoingOverObstacle && _aboveColliderTemplate is null) || (_tracksGoingUnderObstacle && _belowColliderTemplate is null))
            Log.Error("a tracked side needs its collider template");
    }

    public override void OnEditorDraw(IEditorCanvas canvas)
    {
        var yellow = new Color(1f, 0.9f, 0f);
        if (_tracksGoingOverObstacle)
            canvas.Box(Box(_aboveColliderSize, 1f), yellow);
        if (_tracksGoingUnderObstacle)
            canvas.Box(Box(_belowColliderSize, -1f), yellow);
    }

    protected override void OnCreated()
    {
        if (_tracksGoingOverObstacle)
            Place(_aboveColliderTemplate!, _aboveColliderSize, 1f, isJumpOver: true);
        if (_tracksGoingUnderObstacle)
            Place(_belowColliderTemplate!, _belowColliderSize, -1f, isJumpOver: false);
        Object.Layer = _obstacleAvoidedLayer;
    }

    private Bounds Box(Vector3 size, float side)
    {
        // Half the height puts one face at the obstacle's position. For an upright obstacle at y
        // 10 and a size.Y of 4, side 1 centres the box at 12, reaching from 10 to 14, and side -1
        // centres it at 8, from 6 to 10.
        var center = Transform.Position + Transform.Up * (side * size.Y / 2f);
        return new Bounds(center - size / 2f, center + size / 2f);
    }

    private void Place(Template<ObstacleMissTrigger> template, Vector3 size, float side, bool isJumpOver)
    {
        var trigger = template.Instantiate(Transform, Transform.Position + Transform.Up * (side * size.Y / 2f), Quaternion.Identity);
        // Cancels the obstacle's scale, so that the authored size holds in world units: 3 under a
        // scale of 2 becomes 1.5 locally. No part of the scale may be zero.
        trigger.Transform.LocalScale = size / Transform.WorldScale;
        trigger.Transform.Rotation = Quaternion.Identity;
        // Replaces the values authored in the template, so one template can serve obstacles of
        // different types.
        trigger.Initialize(isJumpOver, _missionObstacleType, _playSoundOnTrigger, _obstacleHitSoundType);
    }
}
