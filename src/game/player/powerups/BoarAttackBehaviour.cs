/*
 * Entering the attack state turns the boar's obstacle-breaking collider on, and the update turns
 * it off once the set share of the state has played. Leaving the state turns it off too, which
 * covers an attack cut short.
 */
namespace Pellwin;

/// <summary>On the boar's attack: the breaking collider is on for the first part of the charge only.</summary>
public sealed class BoarAttackBehaviour : StateBehaviour
{
    [Authored] private readonly float _attackDurationNormalizedTime = 0.5f;

    private Collider? _attackCollider;
    private bool _initialized;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        // Tried at each entry until the boar is the current power-up animal, then kept.
        if (!_initialized && PowerupsHolder.Instance.CurrentPowerupAnimal is BoarPowerupAnimal boar)
            (_attackCollider, _initialized) = (boar.ObstacleBreakingCollider, true);
        _attackCollider?.Enabled = true;
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime >= _attackDurationNormalizedTime && _attackCollider is { Enabled: true } collider)
            collider.Enabled = false;
    }

    public override void OnStateExit(Animator animator, StateInfo state) => _attackCollider?.Enabled = false;
}
