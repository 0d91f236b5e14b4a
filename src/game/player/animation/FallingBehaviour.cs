/*
 * Sets the land trigger at most once per fall, when the character is grounded or a downward ray
 * finds ground within the landing distance. Entering the state clears both flags, and a call to
 * Jump ends the checks until the next entry.
 */
namespace Pellwin;

/// <summary>On the falling state: starts the landing as soon as the ground is near.</summary>
public sealed class FallingBehaviour : StateBehaviour
{
    [Authored] private readonly float _landingCheckDistance = 3f;
    [Authored] private readonly LayerMask _landingCheckMask;
    [Authored] private readonly string _landTrigger = "Land";

    private bool _jumped;
    private bool _alreadySetLandTrigger;

    public void Jump() => _jumped = true;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        (_jumped, _alreadySetLandTrigger) = (false, false);
        // An unused trigger stays set, so one left from an earlier fall would start the landing at
        // once.
        animator.ResetTrigger(_landTrigger);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (_jumped || _alreadySetLandTrigger || MovementController.Existing?.CharacterController is not { } character)
            return;

        var (min, max) = character.PlayerCollider.Bounds;
        // The collider's leading bottom edge, so ground ahead counts before the body is over it.
        var toes = new Vector3(max.X, min.Y, character.Transform.Position.Z);
        if (!character.IsGrounded && !Physics.Raycast(toes, -Vector3.UnitY, _landingCheckDistance, _landingCheckMask))
            return;

        _alreadySetLandTrigger = true;
        animator.SetTrigger(_landTrigger);
    }
}
