/*
 * Indexes the PowerupAnimal children by type on first use and records which animal and item are
 * current. TransformationController sets that pair through TurnOnAnimal and clears it through
 * PowerupExpired. Clearing the pair does not disable the animal, so the caller has to do that as
 * well.
 */
namespace Pellwin;

/// <summary>Keeps the power-up animals, hidden under itself, and knows which one, if any, has taken over.</summary>
public sealed class PowerupsHolder : Singleton<PowerupsHolder>
{
    [Authored] private readonly Transform _playerTransform = null!;
    [Authored] private readonly BoxCollider _playerCollider = null!;

    private readonly Dictionary<PowerupAnimalType, PowerupAnimal> _powerupAnimals = [];
    private bool _initialized;

    public PowerupAnimal? CurrentPowerupAnimal { get; private set; }

    public PowerupAnimalUpgradeableItem? CurrentPowerupInfo { get; private set; }

    /// <summary>True from a collection until just after its <see cref="PowerupExpiredEvent"/>.</summary>
    public bool IsPowerupActive => CurrentPowerupInfo is not null;

    /// <summary>Only the first call counts; the other operations make it when needed.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        foreach (var animal in Object.FindAllInChildren<PowerupAnimal>(includeInactive: true))
        {
            // The first animal found of a type is kept. A duplicate is logged and left out, so the
            // loop below neither initializes nor disables it.
            if (!_powerupAnimals.TryAdd(animal.PowerupAnimalType, animal))
                Log.Error("Two power-up animals of one type: " + animal.PowerupAnimalType);
        }

        foreach (var animal in _powerupAnimals.Values)
        {
            animal.Initialize(_playerTransform, _playerCollider);
            animal.Disable();
        }
    }

    public void TurnOnAnimal(PowerupAnimalUpgradeableItem item)
    {
        var animal = GetPowerupAnimal(item.PowerupAnimalType);
        CurrentPowerupAnimal = animal;
        animal.TurnOnAnimal(item);
        // Set last, so IsPowerupActive does not yet count this item while the animal is turning
        // on, although CurrentPowerupAnimal already points to it.
        CurrentPowerupInfo = item;
    }

    public PowerupAnimal GetPowerupAnimal(PowerupAnimalType type)
    {
        // Lets a lookup work before anyone has called Initialize, whichever caller comes first.
        Initialize();
        return _powerupAnimals.TryGetValue(type, out var animal)
            ? animal
            : throw new InvalidOperationException("No power-up animal of type: " + type);
    }

    public void DisableAllPowerupAnimals()
    {
        Initialize();
        foreach (var animal in _powerupAnimals.Values)
            animal.Disable();
    }

    /// <summary>
    /// Both go together, since code that sees an active item also dereferences the animal.
    /// </summary>
    public void PowerupExpired() => (CurrentPowerupAnimal, CurrentPowerupInfo) = (null, null);

    protected override void OnRegistered() => ListenWhileEnabled<RushPowerupActivatedEvent>(_ =>
        StorageController.Instance.PowerupAnimalsStorageController.SetAllPowerupAnimalsAsCollected());
}
