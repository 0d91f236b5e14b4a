/*
 * Decides at take-off whether a jump will end over a gap, and acts on the answer late in the clip
 * by setting the fall trigger. Jump casts rays at the expected landing spot and queues the result,
 * OnStateEnter takes it off the queue once the animator reaches the state, and OnStateUpdate uses
 * it once. Results are matched to state entries by order alone, so calls to Jump and entries must
 * stay in step.
 */
namespace Pellwin;

/// <summary>On the jump state: turns a jump that will find no ground into a fall, late in its clip.</summary>
public sealed class JumpBehaviour : StateBehaviour
{
    private const float SolidShareOfRays = 0.75f;

    [Authored] private readonly float _normalizedTimeForLandingCheck = 0.75f;
    [Authored] private readonly string _fallTrigger = "Fall";
    [Authored] private readonly FloatVariable _firstJumpLength = null!;
    [Authored] private readonly FloatVariable _secondJumpLength = null!;
    [Authored] private readonly float _raycastHeightOffset = 0.35f;
    [Authored] private readonly float _horizontalRaycastOffset = 0.1f;
    [Authored] private readonly int _numberOfRays = 7;

    private readonly CustomSizedQueue<JumpStateInfo> _stateInfoQueue = new(3);
    private JumpStateInfo _currentStateInfo;
    private bool _waitingForStateExit;

    /// <summary>The length of that model's own jump clip.</summary>
    public static float GetJumpingAnimationDuration(Animator animator) => animator.ClipOf(AnimationConstants.JUMP_STATE_NAME)!.Length;

    public void Jump(Animator animator, bool isThisFirstJump, float normalizedImpactTime)
    {
        // A second jump restarts the state, and the check of the one that fades out must not fire.
        if (animator.CurrentState.IsName(AnimationConstants.JUMP_STATE_NAME))
            _waitingForStateExit = true;
        animator.ResetTrigger(_fallTrigger);
        PotentiallyDisableLandChecking(isThisFirstJump, normalizedImpactTime);
    }

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (_stateInfoQueue.Count > 0)
            _currentStateInfo = _stateInfoQueue.Dequeue();
        else
            Log.Info("EMPTY!");
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        // The late check leaves the first part of the clip untouched, three quarters of it by
        // default.
        if (_waitingForStateExit || state.NormalizedTime < _normalizedTimeForLandingCheck
            || _currentStateInfo is not { PrecalculatedTransitionToFallState: true, AlreadySetTrigger: false })
            return;

        _currentStateInfo.AlreadySetTrigger = true;
        animator.SetTrigger(_fallTrigger);
    }

    public override void OnStateExit(Animator animator, StateInfo state) => _waitingForStateExit = false;

    private void PotentiallyDisableLandChecking(bool isThisFirstJump, float normalizedImpactTime)
    {
        // An impact time below 1 means the jump meets something before its full length, so it is
        // not marked as a fall and no rays are cast.
        bool falls = normalizedImpactTime >= 1f && !HasGroundAhead(isThisFirstJump ? _firstJumpLength : _secondJumpLength);
        _stateInfoQueue.Enqueue(new JumpStateInfo(AlreadySetTrigger: false, falls));
    }

    private bool HasGroundAhead(float distance)
    {
        // The rays start at the jump's full length ahead of the take-off position. By default
        // seven of them, 0.1 apart, cover 0.6 units, each starting 0.35 above the player's
        // position and reaching 1 below it.
        var first = MovementController.Instance.Transform.Position + new Vector3(distance, _raycastHeightOffset, 0f);
        var ground = LayerMask.Of(PhysicsConstants.GROUND_LAYER_NAME);
        int hits = Enumerable.Range(0, _numberOfRays).Count(i =>
            Physics.Raycast(first + Vector3.UnitX * (i * _horizontalRaycastOffset), -Vector3.UnitY, _raycastHeightOffset + 1f, ground));
        // With seven rays the limit is 0.75 × 7 = 5.25, so six hits count as ground and five as a
        // gap.
        return hits > SolidShareOfRays * _numberOfRays;
    }

    private record struct JumpStateInfo(bool AlreadySetTrigger, bool PrecalculatedTransitionToFallState);
}
