namespace Pellwin;

/// <summary>Gives an effect at most one of its extras, by chance.</summary>
public sealed class CameraEffectLifeController : Component
{
    private const float LIVE_PERCENTAGE = 0.3f;

    [Authored] private readonly SceneObject[] _particles = [];

    protected override void OnFirstFrame()
    {
        Array.ForEach(_particles, extra => extra.SetActive(false));
        Array.Find(_particles, _ => Chance.Cosmetic.Value <= LIVE_PERCENTAGE)?.SetActive(true);
    }
}
