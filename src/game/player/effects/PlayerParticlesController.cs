/*
 * Effects are chosen by type and spawned either at a fixed point or as children of this object.
 * Other classes ask for them directly, while the listeners set up in OnCreated answer landings,
 * power-ups, portals, rewards, death and revival. A revival stops the effects riding on the player
 * and starts a routine that destroys them later, with an explosion just before. PlayerDeath relies
 * on the callback of a static effect to learn that the revival's particles are gone.
 */
namespace Pellwin;

public enum PlayerParticlesType { Collision = 0, Resurrect = 1, Landed = 2, Transition = 3, Stunned = 4, MultipurposeExplosion = 5 }

/// <summary>Spawns the player's effects: static ones stay where they began, dynamic ones ride on this object.</summary>
public sealed class PlayerParticlesController : GameComponent
{
    /// <summary>The scene's root unless given.</summary>
    [Authored] private readonly Transform? _staticParticlesHolder;
    [Authored] private readonly LandMovementController _landMovementController = null!;
    [Authored] private readonly Template _collistionParticlesTemplate = null!;

    /// <summary>It must destroy itself, because that is what completes a revival.</summary>
    [Authored] private readonly Template _resurrectParticlesTemplate = null!;
    [Authored] private readonly Template _landedParticlesTemplate = null!;
    [Authored] private readonly Template _transitionParticlesTemplate = null!;
    [Authored] private readonly Template _stunnedParticlesTemplate = null!;
    [Authored] private readonly Template _multipurposeExplosionParticlesTemplate = null!;
    [Authored] private readonly float _onResurrectParticlesDestroyDelay = 3f;
    [Authored] private readonly float _explosionParticlesPreloadTime = 0.1f;

    /// <summary>
    /// Set while a revival's clean-up is waiting, and null again once it has run or been stopped.
    /// </summary>
    private Routine? _cleanUp;

    /// <param name="onDestroyed">Called when the effect's object is destroyed.</param>
    public void SpawnStaticParticles(PlayerParticlesType particlesType, Vector3 spawnPosition, Action? onDestroyed = null)
    {
        var effect = GetPlayerParticlesTemplate(particlesType).Instantiate(_staticParticlesHolder, spawnPosition);
        // The sound belongs to this static path; an explosion spawned as a dynamic effect would be
        // silent.
        if (particlesType == PlayerParticlesType.MultipurposeExplosion)
            PortalAudioController.Instance.PlayExplosionSound();
        // The callback hangs on the effect's destruction, not on its last particle, so it also
        // fires when the scene is torn down. Its receiver must check that it is still alive, as
        // PlayerDeath does.
        if (onDestroyed is not null)
            effect.Add<ParticlesOnDestroyCallback>().SetCallback(onDestroyed);
    }

    public void SpawnDynamicParticles(PlayerParticlesType particlesType) => SpawnDynamicParticles(particlesType, Transform.Position);

    /// <summary>A dynamic effect that begins at a point of the player other than its origin, such as the animal's head.</summary>
    public void SpawnDynamicParticles(PlayerParticlesType particlesType, Vector3 spawnPosition) =>
        GetPlayerParticlesTemplate(particlesType).Instantiate(Transform).Transform.Position = spawnPosition;

    /// <summary>
    /// Removes the effects at once, where stopping a system lets the particles already out live on.
    /// </summary>
    public void CleanAllDynamicParticles() => Object.FindAllInChildren<ParticleSystem>().ForEach(system => system.Object.Destroy());

    /// <summary>
    /// Cancels a waiting clean-up, and with it both the explosion and the destruction of the
    /// stopped effects. With nothing waiting it does nothing.
    /// </summary>
    public void RoutineCleanup()
    {
        _cleanUp?.Stop();
        _cleanUp = null;
    }

    /// <summary>
    /// A new effect type needs a case here as well as a template, or asking for it throws.
    /// </summary>
    public Template GetPlayerParticlesTemplate(PlayerParticlesType particlesType) => particlesType switch
    {
        PlayerParticlesType.Collision => _collistionParticlesTemplate,
        PlayerParticlesType.Resurrect => _resurrectParticlesTemplate,
        PlayerParticlesType.Landed => _landedParticlesTemplate,
        PlayerParticlesType.Transition => _transitionParticlesTemplate,
        PlayerParticlesType.Stunned => _stunnedParticlesTemplate,
        PlayerParticlesType.MultipurposeExplosion => _multipurposeExplosionParticlesTemplate,
        _ => throw new ArgumentException("Player doesn't have defined particles of type: " + particlesType),
    };

    protected override void OnCreated()
    {
        _landMovementController.Landed += () => SpawnStaticParticles(PlayerParticlesType.Landed, Transform.Position);
        Listen<PlayerResurrectedEvent>(OnResurrected);

        // The stun's stars and whatever else rides on the animal fade out as it dissolves, not circle where it was.
        ListenWhileEnabled<PlayerDiedEvent>(_ => Object.FindAllInChildren<ParticleSystem>().ForEach(system => system.Stop()));
        Listen<PowerupExpiredEvent>(OnPowerupExpired);
        Listen<PowerupCollectedEvent>(_ => Explode());
        Listen<RushPowerupActivatedEvent>(_ => Explode());
        Listen<RushPowerupDeactivatedEvent>(_ => Explode());
        Listen<GoThroughPortalEvent>(_ => Explode());
        Listen<MilestoneRewardTriggeredEvent>(_ => Explode());
    }

    private void Explode() => SpawnStaticParticles(PlayerParticlesType.MultipurposeExplosion, Transform.Position);

    private void OnPowerupExpired(PowerupExpiredEvent e)
    {
        // An expiry caused by a transition gets no explosion here; GoThroughPortalEvent brings one
        // of its own.
        if (!e.EndedBecauseOfTransition)
            Explode();
    }

    private void OnResurrected(PlayerResurrectedEvent e)
    {
        // The list is taken now and handed to the routine, so effects that start riding on the
        // player during the delay are not destroyed with the old ones.
        var systems = Object.FindAllInChildren<ParticleSystem>();
        systems.ForEach(system => system.Stop());
        _cleanUp = StartRoutine(DestroyLater(systems, e.ResurrectedDuringTutorial ? 0f : _onResurrectParticlesDestroyDelay));
    }

    /// <summary>
    /// The explosion comes slightly ahead of the destruction, so that it covers the moment the
    /// effects vanish. With the default 3 and 0.1 seconds it starts after 2.9 seconds, and the
    /// systems go at 3.
    /// </summary>
    private IEnumerator<Wait> DestroyLater(List<ParticleSystem> systems, float delay)
    {
        yield return Wait.Seconds(delay - _explosionParticlesPreloadTime);
        Explode();
        yield return Wait.Seconds(_explosionParticlesPreloadTime);
        systems.ForEach(system => system.Object.Destroy());
        // Forgets the finished routine, so that RoutineCleanup has nothing stale to stop.
        _cleanUp = null;
    }
}
