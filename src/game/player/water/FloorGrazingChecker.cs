/*
 * Casts a short ray down from the player each frame and compares the answer with
 * GrazingWaterFloor. Only a change starts or stops the particles, so OnFrame raises
 * GrazeWaterFloorEvent once per contact and not in every frame of it.
 */
namespace Pellwin;

/// <summary>Notices when the swimming player scrapes along the floor, and raises sand there.</summary>
public sealed class FloorGrazingChecker : Singleton<FloorGrazingChecker>
{
    [Authored] private readonly ParticleSystem? _floorScrapingParticleSystem;
    [Authored] private readonly float _raycastVerticalOffset = 0.1f;
    [Authored] private readonly float _rayLength = 0.5f;
    [Authored] private readonly NamedLayer _layer;

    public bool GrazingWaterFloor { get; private set; }

    public void StartGrazingWaterFloor()
    {
        GrazingWaterFloor = true;
        _floorScrapingParticleSystem?.Play();
        Events.Raise(new GrazeWaterFloorEvent());
    }

    public void StopGrazingWaterFloor()
    {
        GrazingWaterFloor = false;
        _floorScrapingParticleSystem?.Stop();
    }

    protected override void OnFrame()
    {
        bool touching = TouchesFloor(MovementController.Instance);
        if (touching && !GrazingWaterFloor)
            StartGrazingWaterFloor();
        else if (!touching && GrazingWaterFloor)
            StopGrazingWaterFloor();
    }

    private bool TouchesFloor(MovementController movement)
    {
        // Leaving the water or losing movement counts as not touching, which also ends a graze in
        // progress.
        if (movement.MovementDisabled || movement.CurrentMovementController is not WaterMovementController)
            return false;

        Transform.Position = movement.Transform.Position;
        // Starting 0.1 above the player with a length of 0.5, the ray reaches 0.4 below. The
        // offset keeps its start above a floor that lies right at the player's position.
        return Physics.Raycast(Transform.Position + Vector3.UnitY * _raycastVerticalOffset, -Vector3.UnitY, _rayLength, LayerMask.Of(_layer));
    }
}
