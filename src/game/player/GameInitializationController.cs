/*
 * When a run starts, matches the player's movement and animal to the chosen starting terrain,
 * enables the controls and sets the animals running, asking for their input to be activated only
 * without the tutorial.
 */
namespace Pellwin;

/// <summary>Sets the player going when a run starts.</summary>
public sealed class GameInitializationController : GameComponent
{
    protected override void OnCreated() => Listen<RunStartedEvent>(OnRunStarted);

    private void OnRunStarted(RunStartedEvent e)
    {
        var terrain = StartingEnvironmentChooser.Instance.StartingTerrainType;
        MovementController.Instance.SwitchMovementType(terrain);
        MovementController.Instance.EnableMovementControlls();
        BasicAnimalsHolder.Instance.EnableBasicAnimal(terrain);
        BasicAnimalsHolder.Instance.MakeAllAnimalsRun(activateInput: !e.StartingWithTutorial);
    }
}
