/*
 * Holds the strings by which code addresses animation states and parameters, so each must match
 * the state machine's own spelling exactly.
 */
namespace Pellwin;

/// <summary>The state and parameter names that the animals' and obstacles' state machines share.</summary>
public static class AnimationConstants
{
    public const float MAX_ANIMATION_SPEED = 2f;
    public const string TRANSITION_CONSTANT = " -> ";

    public const string FALLING_STATE_NAME = "Falling";
    public const string JUMP_STATE_NAME = "Jump";
    public const string RUNNING_STATE_NAME = "Running";
    public const string SWIMMING_STATE_NAME = "Swimming";
    /// <summary>
    /// The same state as a dotted path through RunningStates, where FALLING_STATE_NAME is the bare
    /// name; the two are not interchangeable strings.
    /// </summary>
    public const string FALLING_STATE_KEY = "RunningStates.Falling";

    public const string IS_STUNNED_KEY = "Stunned";
    /// <summary>
    /// The string differs from the constant's name, so copy the value, not the name, into a state
    /// machine.
    /// </summary>
    public const string IS_STANDING_KEY = "IsStandingStill";
    public const string DIE_TRIGGER_KEY = "Die";
    public const string ATTACK_PLAYER_KEY = "AttackPlayer";
    public const string RESURRECT_COMPLETED_KEY = "ResurrectCompleted";
    public const string FLAP_WINGS_KEY = "FlapWings";
}
