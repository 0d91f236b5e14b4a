namespace Pellwin;

/// <summary>Quickens a fish's stroke as the run speeds up.</summary>
public sealed class FishShaderSpeedUpdater : FishShaderComponent
{
    [Authored] private float _minSpeed = 5f;
    [Authored] private float _maxSpeed = 8f;

    private int _numberOfSpeedIncreases;

    protected override void OnAfterFrame()
    {
        if (MovementController.Existing is not { } movement)
            return;

        // Asked rather than heard, so that a fish which was hidden at a raise catches up.
        int raises = movement.SecondMaxSpeedIncreased ? 2 : movement.FirstMaxSpeedIncreased ? 1 : 0;
        for (; _numberOfSpeedIncreases < raises; _numberOfSpeedIncreases++)
            (_minSpeed, _maxSpeed) = (_maxSpeed, _maxSpeed * PhysicsConstants.MOVEMENT_INCREASE_FACTOR);
        WriteSpeed(Interpolate.Lerp(_minSpeed, _maxSpeed, movement.SpeedRatio));
    }
}
