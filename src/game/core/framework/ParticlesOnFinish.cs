namespace Pellwin.Utils;

/// <summary>A pooled effect that goes back to its pool when its last particle is gone.</summary>
public sealed class ParticlesOnFinish : Component
{
    [Authored] private readonly ParticleSystem _particleSystem = null!;

    private bool _initialized;
    private ObjectPooler? _particlesPooler;

    /// <summary>Only the first call counts.</summary>
    public void Initialize(ObjectPooler pooler)
    {
        if (!_initialized)
            (_particlesPooler, _initialized) = (pooler, true);
    }

    /// <param name="localRotation">Not applied: puffs keep their authored rotation.</param>
    public void Emit(int numberOfParticles, Vector3 position, Vector3 localRotation, Vector3 scale)
    {
        (Transform.Position, Transform.LocalScale) = (position, scale);
        _particleSystem.Emit(numberOfParticles);
    }

    protected override void OnCreated() => _particleSystem.Stopped += () => _particlesPooler?.Free(Object);
}
