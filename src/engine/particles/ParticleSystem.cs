namespace Pellwin.Engine;

/// <summary>
/// Emits small copies of a mesh. The active systems on its object and below are played, stopped and cleared with it.
/// While it neither emits nor has particles it costs nothing. Disabling it removes its particles.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Raised when it has stopped emitting and the last particle is gone, those of the systems below it included.</summary>
    public event Action? Stopped;

    /// <summary>True from <see cref="Play"/> until its duration is over or it is stopped.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => Particles.Count;

    internal List<Particle> Particles { get; } = [];

    private ParticleRenderer Renderer => field ??= new ParticleRenderer(this) { Object = Object };

    /// <summary>Starts emitting from the beginning, unless it is looping already.</summary>
    public void Play() => ForFamily(static system => system.Begin());

    /// <summary>Stops emitting. The particles live out their lives.</summary>
    public void Stop() => ForFamily(static system => system.IsPlaying = false);

    /// <summary>Removes the particles.</summary>
    public void Clear() => ForFamily(static system => system.Particles.Clear());

    /// <summary>Emits from this system alone, at once, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        if (!IsActiveAndEnabled)
            return;

        Wake();
        for (int i = 0; i < count; i++)
            Spawn(default, share: 1f, age: 0f);
    }

    /// <summary>Moves its live particles in world space. <see cref="WorldOrigin.Shift"/> does this by itself.</summary>
    public void Shift(Vector3 offset)
    {
        _lastPosition += offset;
        for (int i = 0; Space == ParticleSpace.World && i < Particles.Count; i++)
            Particles[i] = Particles[i] with { Position = Particles[i].Position + offset };
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisabled()
    {
        IsPlaying = false;
        Particles.Clear();
        Sleep();
    }

    private void Begin()
    {
        if (!IsActiveAndEnabled || (IsPlaying && Loop))
            return;

        (IsPlaying, _time, _owed, _lastPosition) = (true, -Delay, 0f, null);
        Wake();
    }

    private void Wake()
    {
        Service<Effects>.Instance.Systems.Add(this);
        Service<Roster<Renderer>>.Instance.Add(Renderer);
    }

    private void Sleep()
    {
        Service<Effects>.Instance.Systems.Remove(this);
        Service<Roster<Renderer>>.Instance.Remove(Renderer);
    }

    private void FinishIfSpent()
    {
        if (IsPlaying || ParticleCount > 0)
            return;

        using var family = Family();
        if (family.Exists(static system => system.IsPlaying || system.ParticleCount > 0))
            return;

        Sleep();
        Stopped?.Invoke();
        if (WhenStopped == StopAction.Deactivate)
            Object.SetActive(false);
        else if (WhenStopped == StopAction.Destroy)
            Object.Destroy();
    }

    private void ForFamily(Action<ParticleSystem> action)
    {
        using var family = Family();
        family.ForEach(action);
    }

    private ScratchList<ParticleSystem> Family()
    {
        var family = ScratchList<ParticleSystem>.Rent();
        Object.CollectComponents(family, includeInactive: false);
        return family;
    }
}
