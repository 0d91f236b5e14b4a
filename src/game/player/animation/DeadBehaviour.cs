/*
 * Passes the clip's progress to the dissolve controller found among the animator's parents, and
 * raises PlayerDeathAnimationFinishedEvent once the clip has played through.
 */
namespace Pellwin;

/// <summary>On the death state: dissolves the body as the clip plays.</summary>
public sealed class DeadBehaviour : StateBehaviour
{
    private PlayerDeathDissolveController? _playerDeathDissolveController;
    private bool _sceneLoadCalled;

    public override void OnStateEnter(Animator animator, StateInfo state) =>
        _playerDeathDissolveController = animator.Object.FindInParents<PlayerDeathDissolveController>();

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        _playerDeathDissolveController?.UpdateDissolveAmount(state.NormalizedTime);
        // Normalized time reaches 1 at the end of the first pass, and the flag stops later updates
        // from raising the event again.
        if (_sceneLoadCalled || state.NormalizedTime < 1f)
            return;

        _sceneLoadCalled = true;
        Events.Raise(new PlayerDeathAnimationFinishedEvent());
    }
}
