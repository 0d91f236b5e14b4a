/*
 * Ties the end of a particle system to the pool that lent it: the base class listens for the stop,
 * and each subclass picks the spawner's method that takes its object back.
 */
namespace Pellwin;

/// <summary>A water effect that goes back to its spawner when its particles are gone.</summary>
public abstract class WaterParticlesController : Component
{
    private WaterImapctParticlesSpawner? _waterImpactParticlesSpawner;

    public void Initialize(WaterImapctParticlesSpawner spawner) => _waterImpactParticlesSpawner = spawner;

    protected abstract void ReturnTo(WaterImapctParticlesSpawner spawner);

    /// <summary>
    /// Subscribed once for each instance, not at each Initialize, so reuse does not pile up
    /// handlers.
    /// </summary>
    protected override void OnCreated() => Object.Get<ParticleSystem>().Stopped += () =>
    {
        // Without a spawner, before Initialize, a stop does nothing.
        if (_waterImpactParticlesSpawner is { } spawner)
            ReturnTo(spawner);
    };
}

public sealed class WaterSplashParticlesController : WaterParticlesController
{
    protected override void ReturnTo(WaterImapctParticlesSpawner spawner) => spawner.FreeSplashParticle(Object);
}

public sealed class WaterBubblesParticlesController : WaterParticlesController
{
    protected override void ReturnTo(WaterImapctParticlesSpawner spawner) => spawner.OnBubbleParticlesFinished(Object);
}
