/*
 * Follows one puff of particles out of its pool and back, twice, to check that it returns when its
 * particles have died.
 */
namespace Pellwin.Tests;

public class PooledParticlesTests
{
    private const string Puff =
        "components: { ParticleSystem: { playOnEnable: false, lifetime: 0.5 }, ParticlesOnFinish: { particleSystem: . } }";

    [Fact]
    public void APuffReturnsToItsFirstPoolOnceAfterEveryUse()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options with { Data = DataFolder.Shipped.With(("puff", Puff)) });
        var pool = new ObjectPooler();
        pool.InitObjectPool(Assets.LoadTemplate("puff"), 1, null);
        // The second round offers another pool, yet the puff must go back to the one it was first
        // given.
        foreach (var offered in new[] { pool, new ObjectPooler() })
        {
            var puff = pool.Get(Vector3.Zero).Get<ParticlesOnFinish>();
            puff.Initialize(offered);
            puff.Emit(4, Vector3.One, Vector3.Zero, Vector3.One);
            // Particles live 0.5 seconds: at 0.4 the puff is still out, at 0.8 it is back.
            host.Run(0.4);
            Assert.Equal(0, pool.NumberOfElements);
            host.Run(0.4);
            Assert.Equal((1, false), (pool.NumberOfElements, puff.Object.ActiveSelf));
        }
    }
}
