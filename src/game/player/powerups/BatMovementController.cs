namespace Pellwin;

/// <summary>The bat flies as the birds do, and each flap sends out its sonar.</summary>
public sealed class BatMovementController : AirMovementController
{
    [Authored] private readonly SonarController _sonarController = null!;

    public override Vector3 UpdateMovement(CustomCharacterController characterController, Vector3 velocity, float deltaTime)
    {
        bool tapped = InputController.Instance.JumpKeyPressed;
        var achieved = base.UpdateMovement(characterController, velocity, deltaTime);
        if (tapped)
            _sonarController.ReleaseSonarWaves();
        return achieved;
    }
}
