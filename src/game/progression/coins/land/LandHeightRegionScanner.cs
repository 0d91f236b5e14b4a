namespace Pellwin;

/// <summary>Finds the heights at which the animal can run: the ground and every platform.</summary>
public sealed class LandHeightRegionScanner : Component
{
    [Authored] private readonly float _scanningHeight = 30f;

    private readonly List<RaycastHit> _raycastHits = [];
    private readonly List<float> _detectedHits = [];

    /// <summary>The lowest first. The list is only good until the next call.</summary>
    public List<float> ScanLand(float positionX)
    {
        var ground = LayerMask.Of(PhysicsConstants.GROUND_LAYER_NAME);
        Physics.RaycastAll(new Vector3(positionX, _scanningHeight, 0f), -Vector3.UnitY, _scanningHeight + 1f, ground, _raycastHits);
        _detectedHits.Clear();
        for (int i = _raycastHits.Count - 1; i >= 0; i--)
            _detectedHits.Add(_raycastHits[i].Point.Y);
        return _detectedHits;
    }
}
