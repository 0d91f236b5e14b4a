namespace Pellwin;

/// <summary>Draws what a standing animal does next. Numbers above the basic range stand for its extra idles.</summary>
public sealed class RandomIdleBehaviour : StateBehaviour
{
    [Authored] private readonly string _idleParameter = "Idle";
    [Authored] private readonly int _basicIdleAnimLowerBound;
    [Authored] private readonly int _basicIdleAnimUpperBound = 7;
    [Authored] private readonly int _numberOfAdditionalIdleAnimations = 3;

    public override void OnStateEnter(Animator animator, StateInfo state) => animator.SetInt(_idleParameter,
        Chance.Cosmetic.Range(_basicIdleAnimLowerBound, _basicIdleAnimUpperBound + _numberOfAdditionalIdleAnimations + 1));
}
