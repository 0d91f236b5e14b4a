namespace Pellwin;

/// <summary>On the running state of an animal that attacks instead of jumping.</summary>
public sealed class LandHeavyAnimalRunBehaviour : StateBehaviour
{
    [Authored] private readonly string _fallTrigger = "Fall";
    [Authored] private readonly string _attackTrigger = "Attack";

    public void Fall(Animator animator) => animator.SetTrigger(_fallTrigger);

    public void Attack(Animator animator) => animator.SetTrigger(_attackTrigger);
}
