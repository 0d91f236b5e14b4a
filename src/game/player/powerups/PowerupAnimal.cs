/*
 * Initialize comes first and records the player, its collider and the parent the model hangs
 * under. TurnOnAnimal then moves the model under the player and fits both to the upgradeable item,
 * and Disable sends it back to that parent. Subclasses supply the movement controller and add
 * their own start and end work through the virtual methods.
 */
namespace Pellwin;

/// <summary>
/// A power-up animal's model, kept hidden under the holder until its power-up puts it under the player, where it brings its
/// own way of moving.
/// </summary>
public abstract class PowerupAnimal : GameComponent
{
    [Authored] private readonly PowerupAnimalType _powerupAnimalType;
    [Authored] private readonly PowerupAnimalAnimatorController _powerupAnimalAnimatorController = null!;

    private Transform _initialHolderTransform = null!;

    public PowerupAnimalType PowerupAnimalType => _powerupAnimalType;

    public PowerupAnimalAnimatorController PowerupAnimalAnimatorController => _powerupAnimalAnimatorController;

    protected Transform PlayerTransform { get; private set; } = null!;

    protected BoxCollider PlayerCollider { get; private set; } = null!;

    public abstract MovementControllerBase GetPowerupAnimalMovementController();

    /// <summary>The last seconds of the power-up, in which the animal tires.</summary>
    public abstract void PrepareForTransitionBackToNormalShape(float transitionDuration);

    public abstract void OnPowerupHintShowed();

    public abstract void OnPowerupHintClosed();

    /// <summary>
    /// Reads the parent as it is now, so it must run while the model still hangs under its holder.
    /// </summary>
    public void Initialize(Transform playerTransform, BoxCollider playerCollider)
    {
        (PlayerTransform, PlayerCollider, _initialHolderTransform) = (playerTransform, playerCollider, Transform.Parent!);
        InitializeAnimal();
    }

    public void Disable()
    {
        // Done while the object is still active, so a subclass can wind down its own parts first.
        ResetSpecificAnimalProperties();
        Object.SetActive(false);
        Transform.SetParent(_initialHolderTransform, keepWorldPose: false);
    }

    public void TurnOnAnimal(PowerupAnimalUpgradeableItem item)
    {
        Object.SetActive(true);
        Transform.SetParent(PlayerTransform, keepWorldPose: false);
        Transform.LocalPosition = item.PositionOffsetFromPlayer;
        Transform.LocalEulerAngles = item.RotationOffsetFromPlayer;
        Transform.LocalScale = item.ScaleOffsetFromPlayer;
        // This box belongs to the player and not to the model; Disable leaves it as set here.
        PlayerCollider.Center = item.ColliderCenter;
        PlayerCollider.Size = item.ColliderSize;
        // Comes last, after activation: the boar starts its obstacle routine here, and its spawner
        // stops that routine whenever it is enabled.
        SetSpecificAnimalProperties(item);
    }

    protected virtual void InitializeAnimal() => _powerupAnimalAnimatorController.Initialize();

    protected virtual void SetSpecificAnimalProperties(PowerupAnimalUpgradeableItem item) =>
        _powerupAnimalAnimatorController.SetAnimatorSpeedBasedOnMovementSpeed();

    protected virtual void ResetSpecificAnimalProperties() { }
}
