/*
 * Models the bird for the planner: each flap starts a fresh arc within a band of heights.
 * MeasureEdges has to run before Step and WantsKey, which read that band, and the autopilot calls
 * it at each decision.
 */
namespace Pellwin.TestSupport;

public sealed class Flying(Surroundings surroundings) : Gait(surroundings)
{
    private readonly Hop _flap = new(Tuning("air/flap-height"), Tuning("air/flap-length"));
    private readonly Hop _edgeFlap = new(Tuning("air/edge-flap-height"), Tuning("air/edge-flap-length"));
    private float _bottom, _top;

    /// <summary>The screen's edges bound the flight, so it matters where the camera is; so does the roof rock.</summary>
    public void MeasureEdges(AirMovementController bird)
    {
        var camera = CameraFollower.Instance.Camera;
        float depth = camera.WorldToViewport(bird.Transform.Position).Z;
        _bottom = camera.ViewportToWorld(new Vector3(0.5f, bird.ScreenBorder, depth)).Y;
        _top = MathF.Min(camera.ViewportToWorld(new Vector3(0.5f, 1f - bird.ScreenBorder, depth)).Y, bird.Highest);
    }

    public override Pose Begin(Pose pose) => Falling(pose, _flap);

    public override void Step(ref Pose pose, bool keyDown, float frameTime)
    {
        if (keyDown || pose.Y <= _bottom)
            Launch(ref pose, keyDown ? _flap : _edgeFlap);
        // Checked after the launch, so a flap at the top changes the gravity but gives no rise.
        if (pose.Y >= _top)
            pose.VerticalSpeed = 0f;
        Fall(ref pose, frameTime);
    }

    /// <summary>
    /// With edges at 4 and 16, a flap height of 4 and no prize near, it wants to flap below 7.8.
    /// </summary>
    public override bool WantsKey(in Pose pose) =>
        pose.VerticalSpeed < 1f && (Surroundings.PrizeAbove(pose, 1f, 9f) ?? (_bottom + _top) / 2f - pose.Y) > 0.55f * _flap.Height;
}
