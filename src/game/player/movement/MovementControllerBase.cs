namespace Pellwin;

/// <summary>One way of moving the player: running, swimming, flying, or a power-up animal's own.</summary>
public abstract class MovementControllerBase : GameComponent
{
    /// <summary>Moves the character for this frame and returns the velocity it achieved.</summary>
    public abstract Vector3 UpdateMovement(CustomCharacterController characterController, Vector3 velocity, float deltaTime);

    /// <summary>Makes the next update act as if the player had given the input.</summary>
    public abstract void OnManualTutorialInteraction();
}
