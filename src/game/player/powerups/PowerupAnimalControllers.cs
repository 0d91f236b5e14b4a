/*
 * Each power-up animal gets its own animator controller. The boar's listens to its movement
 * controller while enabled and passes attacks and falls to the run behaviour; the bat's offers a
 * trigger for its cry, and the shark's adds nothing to the base.
 */
namespace Pellwin;

/// <summary>The boar's animator: an attack or a fall, both only from its run.</summary>
public sealed class BoarAnimatorController : PowerupAnimalAnimatorController
{
    private const string RUNNING_STATE = "Running";

    [Authored] private readonly BoarMovementController _heavyAnimalMovementController = null!;

    private LandHeavyAnimalRunBehaviour? _runBehaviour;

    public override void Initialize()
    {
        Animator.Unscaled = false;
        _runBehaviour = Animator.FindBehaviour<LandHeavyAnimalRunBehaviour>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Paired with the removal in OnDisabled, so that enabling the boar again does not make one
        // charge call the handler twice.
        _heavyAnimalMovementController.Attack += OnAttack;
        _heavyAnimalMovementController.StartedToFall += OnStartedToFall;
    }

    protected override void OnDisabled()
    {
        _heavyAnimalMovementController.Attack -= OnAttack;
        _heavyAnimalMovementController.StartedToFall -= OnStartedToFall;
        base.OnDisabled();
    }

    private void OnAttack() => WhileRunning(run => run.Attack(Animator));

    private void OnStartedToFall() => WhileRunning(run => run.Fall(Animator));

    private void WhileRunning(Action<LandHeavyAnimalRunBehaviour> act)
    {
        // Looks the behaviour up late if an event arrives before Initialize has found it.
        if (_runBehaviour is null)
            Initialize();
        // In any other state the event is dropped, so a fall cannot interrupt an attack; the delay
        // between charges runs all the same.
        if (_runBehaviour is not null && Animator.CurrentState.IsName(RUNNING_STATE))
            act(_runBehaviour);
    }
}

/// <summary>The shark swims as the fish do, so its animator needs nothing more.</summary>
public sealed class HammerheadAnimatorController : PowerupAnimalAnimatorController
{
    public override void Initialize() { }
}

/// <summary>The bat's animator, with its sonar cry.</summary>
public sealed class BatAnimatorController : PowerupAnimalAnimatorController
{
    /// <summary>
    /// Has to match the trigger's name in the bat's animator.
    /// </summary>
    [Authored] private readonly string _sonarTriggerName = "Sonar";

    public override void Initialize() => Animator.Unscaled = false;

    public void UnleashSonar() => Animator.SetTrigger(_sonarTriggerName);
}
