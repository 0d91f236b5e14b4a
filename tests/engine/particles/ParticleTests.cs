/*
 * Checks particle systems and trails by running small scenes headlessly and reading back particle
 * counts, stop events and composed draw calls. Tests call Start, which builds a camera and an
 * object named effect from the given component text, then advance time through the returned host.
 * Effect and Emitter look that object up at the moment of use, so they need a started host.
 */
namespace Pellwin.Engine.Tests;

public class ParticleTests
{
    private static Transform Effect => Fixture.At("effect").Transform;

    private static ParticleSystem Emitter => Effect.Object.Get<ParticleSystem>();

    /// <summary>
    /// The lifetime of 9 outlasts the runs, so without prewarming the count is all that was
    /// emitted. The looping case bursts at 0, 0.5, 1, 1.5 and 2 seconds: 5 + 3 + 5 + 3 + 5 = 21.
    /// Prewarming at rate 1 starts with a full lifetime's worth, 9.
    /// </summary>
    [Theory]
    [InlineData("burst: 5, bursts: { 0.5: 3 }", 1.7, 8)]
    [InlineData("burst: 5, bursts: { 0.5: 3 }, loop: true", 2.3, 21)]
    [InlineData("burst: 5, delay: 0.5", 0.4, 0)]
    [InlineData("burst: 5, delay: 0.5", 0.6, 5)]
    [InlineData("rate: 10, duration: 2.05", 3, 20)]
    [InlineData("rate: 1, loop: true, prewarm: true", 0.3, 9)]
    [InlineData("burst: 500, maxParticles: 40", 0.1, 40)]
    [InlineData("burst: 5, playOnEnable: false", 0.1, 0)]
    public void EmitsWhatItsDataSays(string settings, double seconds, int count)
    {
        using var host = Start($"ParticleSystem: {{ lifetime: 9, {settings} }}");
        host.Run(seconds);
        Assert.Equal(count, Emitter.ParticleCount);
    }

    [Fact]
    public void ItStopsOnlyWhenItsChildrenHaveAndThenDestroysItself()
    {
        using var host = Start("ParticleSystem: { burst: 3, duration: 0.1, lifetime: 0.2, whenStopped: Destroy }",
            "smoke: { components: { ParticleSystem: { rate: 30, loop: true, lifetime: 0.5 } } }");
        var (system, stops) = (Emitter, 0);
        system.Stopped += () => stops++;
        host.Run(2);
        system.Stop();
        // The child's smoke lives 0.5 seconds: 0.4 after the stop some is left and holds the
        // parent back, 0.6 after it none is.
        host.Run(0.4);
        Assert.Equal(0, stops);

        host.Run(0.2);
        Assert.Equal((1, false), (stops, system.IsAlive));
        Assert.Equal((0, 0), (Service<Effects>.Instance.Systems.Count, Service<Roster<Renderer>>.Instance.Count));
    }

    /// <summary>
    /// Moving 4 units at one particle per unit leaves them at 1, 2, 3 and 4, and the shift by -100
    /// gives -99 to -96. Local ones ride with the effect, so they share its -96.
    /// </summary>
    [Theory]
    [InlineData("World", new[] { -99f, -98, -97, -96 })]
    [InlineData("Local", new[] { -96f, -96, -96, -96 })]
    public void ParticlesLieEvenlyAlongTheWayAndFollowARecentring(string space, float[] expected)
    {
        using var host = Start($"ParticleSystem: {{ rateOverDistance: 1, loop: true, space: {space} }}");
        Effect.Position = Vector3.UnitX * 4;
        host.Step();
        Recenter();
        host.Step();

        var call = Assert.Single(DrawList.Compose().Passes[0].Calls);
        Assert.Equal(expected, call.Instances.Select(instance => MathF.Round(instance.Matrix.Translation.X, 3)));
    }

    [Fact]
    public void ATrailIsAsLongAsItsLifetimeThroughARecentringAndNothingAllocates()
    {
        using var host = Start("TrailRenderer: { lifetime: 0.505 }, ParticleSystem: { rate: 200, loop: true, speed: 2, noise: 1 }");
        // Held in a local to keep the lookup by name out of the measured loop.
        var effect = Effect;
        Run(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Recenter();
        Run(2);
        var ribbon = DrawList.Compose().Passes[0].Calls.Single(call => call.Instances.Count == 1).Geometry.Vertices.ToArray();
        // At 60 frames a second 0.505 seconds is 30.3 frames, and 0.1 units a frame makes 3.03
        // behind the effect.
        Assert.Equal(-3.03f, ribbon.Min(vertex => vertex.Position.X), 0.005f);

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                effect.Translate(Vector3.UnitX * 0.1f);
                host.Step();
                DrawList.Compose();
            }
        }
    }

    /// <summary>
    /// The shift does not carry the effect's own transform, so it is moved by the same amount
    /// first.
    /// </summary>
    private static void Recenter()
    {
        Effect.Position -= Vector3.UnitX * 100;
        WorldOrigin.Shift(Vector3.UnitX * -100);
    }

    private static HeadlessHost Start(string components, string children = "") => Fixture.StartScene($$"""
        children:
          camera: { position: [0, 0, -20], components: { Camera: { orthographic: true, orthographicSize: 200 } } }
          effect: { components: { {{components}} }, children: { {{children}} } }
        """);
}
