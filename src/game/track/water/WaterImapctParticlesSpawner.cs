/*
 * Lends out splash and bubble effects and takes them back when they end. OnRegistered fills both
 * pools, which must happen before the first spawn. Each spawn takes an object from its pool and
 * hands it this spawner through Initialize; when its particles stop, the effect calls the method
 * here that frees it.
 */
namespace Pellwin;

/// <summary>Pools the splashes and the trails of bubbles.</summary>
public sealed class WaterImapctParticlesSpawner : Singleton<WaterImapctParticlesSpawner>
{
    [Authored] private readonly Template<WaterSplashParticlesController> _splashParticleTemplate = null!;
    [Authored] private readonly Template<WaterBubblesParticlesController> _waterBubblesParticleTemplate = null!;
    [Authored] private readonly int _initialPoolSize = 7;

    /// <summary>
    /// The pools are separate, so an object has to go back to the one it came from.
    /// </summary>
    private readonly ObjectPooler _splashParticlesObjectPooler = new();
    private readonly ObjectPooler _waterBubblesObjectPooler = new();

    public void SpawnSplashParticles(Vector3 position) =>
        _splashParticlesObjectPooler.Get(position).Get<WaterSplashParticlesController>().Initialize(this);

    /// <summary>The bubbles follow the body until they run out.</summary>
    public void SpawnWaterBubblesParticles(Transform bubblesParent) => _waterBubblesObjectPooler
        .GetAndReparent(bubblesParent, bubblesParent.Position).Get<WaterBubblesParticlesController>().Initialize(this);

    public void FreeSplashParticle(SceneObject splashParticle) => _splashParticlesObjectPooler.Free(splashParticle);

    public void OnBubbleParticlesFinished(SceneObject bubbleParticles) => _waterBubblesObjectPooler.Free(bubbleParticles);

    /// <summary>
    /// Both pools start with the same number of objects, under this object's transform.
    /// </summary>
    protected override void OnRegistered()
    {
        _splashParticlesObjectPooler.InitObjectPool(_splashParticleTemplate, _initialPoolSize, Transform);
        _waterBubblesObjectPooler.InitObjectPool(_waterBubblesParticleTemplate, _initialPoolSize, Transform);
    }
}
