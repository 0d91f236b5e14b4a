/*
 * Contacts with obstacles arrive as events and are refused while any protecting flag or power-up
 * holds. An accepted one marks the player as stunned, announces the hit, shakes the camera, stuns
 * the animal and cuts the input. A revival undoes the stun and the input lock at once, but is
 * announced as complete only when its particles are gone, or immediately in the tutorial. A portal
 * holds contacts off and hands an unfinished stun to the animal that leaves it.
 */
namespace Pellwin;

/// <summary>Decides whether touching an obstacle is a hit, and sees the animal through its stun and revival.</summary>
public sealed class PlayerDeath : GameComponent
{
    [Authored] private readonly PlayerParticlesController _playerParticlesController = null!;
    [Authored] private readonly float _onHitCameraShakeAmount = 0.3f;

    private bool _invulnerable;
    private bool _stunned;
    private bool _rushingInProgress;
    private bool _inPortal;

    /// <summary>From an accepted hit until the revival; a stunned player takes no power-up.</summary>
    public bool IsStunned => _stunned;

    /// <summary>
    /// Looked up at each use, because the active animal can change during a stun.
    /// </summary>
    private static BasicAnimal Animal => BasicAnimalsHolder.Instance.GetCurrentActiveAnimal();

    private bool IsOutOfReach =>
        _rushingInProgress || _invulnerable || _stunned || _inPortal || PowerupsHolder.Instance.IsPowerupActive;

    protected override void OnCreated()
    {
        ListenWhileEnabled<OnPotentialCollisionWithObstacleEvent>(OnPotentialCollision);
        ListenWhileEnabled<PlayerResurrectedEvent>(OnResurrected);
        ListenWhileEnabled<InvulnerabilityStartEvent>(_ => _invulnerable = true);
        ListenWhileEnabled<InvulnerabilityEndEvent>(_ => _invulnerable = false);
        ListenWhileEnabled<RushPowerupActivatedEvent>(_ => _rushingInProgress = true);
        ListenWhileEnabled<RushPowerupDeactivatedEvent>(_ => _rushingInProgress = false);
        ListenWhileEnabled<TerrainTransitionEvent>(OnPortalEntered);
        ListenWhileEnabled<TransitionFinishedEvent>(OnPortalLeft);
    }

    private void OnPotentialCollision(OnPotentialCollisionWithObstacleEvent e)
    {
        if (IsOutOfReach)
            return;

        // Set first, so that further contacts are refused until a revival clears it.
        _stunned = true;
        Events.Raise(new OnPlayerCollidedWithObstacleEvent(e));
        CameraShake.Instance.AddTrauma(_onHitCameraShakeAmount);
        Animal.Stun();
        InputController.Instance.DisableInput();
        _playerParticlesController.SpawnStaticParticles(PlayerParticlesType.Collision, e.CollisionPoint);
        if (!TutorialController.Instance.TutorialInProgress)
            _playerParticlesController.SpawnDynamicParticles(PlayerParticlesType.Stunned, Animal.HeadPosition);
    }

    private void OnResurrected(PlayerResurrectedEvent e)
    {
        Animal.Resurrect();
        // From here the stun no longer refuses contacts, though the particles may still be
        // playing; only the other conditions do.
        _stunned = false;
        InputController.Instance.EnableInput();
        if (e.ResurrectedDuringTutorial)
            OnResurrectParticlesFinished(true);
        else
            _playerParticlesController.SpawnStaticParticles(
                PlayerParticlesType.Resurrect, Transform.Position, () => OnResurrectParticlesFinished(false));
    }

    /// <summary>
    /// Runs straight from the revival in the tutorial, and otherwise as the callback for the
    /// destroyed effect.
    /// </summary>
    private void OnResurrectParticlesFinished(bool resurrectedDuringTutorial)
    {
        // The particles also go when the scene does.
        if (!IsActiveAndEnabled)
            return;

        Animal.ResurrectCompleted();
        Events.Raise(new ResurrectParticlesFinishedEvent(resurrectedDuringTutorial));
    }

    // A hidden animal cannot take a stun, so one that is still pending passes to the animal that comes out.
    private void OnPortalEntered(TerrainTransitionEvent e)
    {
        _inPortal = true;
        Animal.CancelPendingStun();
    }

    private void OnPortalLeft(TransitionFinishedEvent e)
    {
        _inPortal = false;
        // Contacts are refused inside the portal, so a stun found here began before it. For
        // example, a hit just before entry is cancelled on the old animal and given to the new
        // one.
        if (_stunned)
            Animal.Stun();
    }
}
