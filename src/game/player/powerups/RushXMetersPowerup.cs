namespace Pellwin;

/// <summary>
/// Carries the player through the first stretch of a run at five times the normal pace, easing back over its last 200, with
/// no hits and no coins on the way. A development button starts it.
/// </summary>
public sealed class RushXMetersPowerup : Component
{
    [Authored] private readonly float _rushDistance = 2000f;
    [Authored] private readonly float _timeScaleMultiplier = 5f;
    [Authored] private readonly float _reducingSpeedDistance = 200f;

    private bool _rushing;

    private static float RunDistance => TrackManager.Instance.TotalWorldDistance;

    public void ActivateRush()
    {
        if (RunDistance >= _rushDistance)
            return;

        Time.Scale = _timeScaleMultiplier;
        _rushing = true;
        Events.Raise(new RushPowerupActivatedEvent());
    }

    public void StopRush()
    {
        _rushing = false;
        Time.Scale = 1f;
        Events.Raise(new RushPowerupDeactivatedEvent());
    }

    protected override void OnFrame()
    {
        if (!_rushing)
            return;

        float left = _rushDistance - RunDistance;
        if (left <= 0f)
            StopRush();
        else if (left <= _reducingSpeedDistance)
            Time.Scale = float.Lerp(1f, _timeScaleMultiplier, Interpolate.Clamp01(left / _reducingSpeedDistance));
    }
}
