/*
 * Turns a mission reward into changes in the player's storage. ActivateReward picks the unlock
 * method by reward type, then asks for the new-item indicators to be refreshed. Trails, basic
 * animals, power-up animals and power-ups are looked up in their catalogues, changed and saved
 * there, and then marked as new in their own storage controller; coins and colour sets go straight
 * to storage. ShopNameOf reads the catalogues only to name a reward and grants nothing.
 */
namespace Pellwin.Missions;

/// <summary>Raised when a mission reward makes an animal buyable.</summary>
public sealed class BasicAnimalUnlockedEvent(BasicAnimalType basicAnimalType) : BlankEvent
{
    public BasicAnimalType BasicAnimalType { get; } = basicAnimalType;
}

/// <summary>Grants the reward of a mission level. Animals and trails become buyable, not owned.</summary>
public sealed class MissionsRewardsController : Component
{
    [Authored] private readonly BasicAnimalUnlockableItemsDatabase _basicAnimalsRepository = null!;
    [Authored] private readonly PowerupAnimalsUpgradeableItemsDatabase _powerupAnimalsRepository = null!;
    [Authored] private readonly PowerupUpgradeableItemsRepository _powerupsRepository = null!;
    [Authored] private readonly TrailItemsRepository _trailsRepository = null!;

    /// <summary>
    /// Fetched from the singleton at each use, so this component keeps no reference of its own to
    /// the storage.
    /// </summary>
    private static StorageController Storage => StorageController.Instance;

    /// <summary>
    /// Nothing here remembers that a reward was granted, so a second call with the same coin reward
    /// adds the coins again. The caller has to call it once per finished level.
    /// </summary>
    public void ActivateReward(MissionRewardInfo reward)
    {
        switch (reward.MissionRewardType)
        {
            case MissionRewardType.COINS:
                AddCoins(reward.CoinsAmount);
                break;
            case MissionRewardType.TRAIL:
                UnlockTrail(reward.TrailType);
                break;
            case MissionRewardType.ENVIRONMENT_COLOR:
                UnlockEnvironmentColorSet(reward.EnvironmentColorSetType);
                break;
            case MissionRewardType.BASIC_ANIMAL:
                UnlockBasicAnimal(reward.BasicAnimalType);
                break;
            case MissionRewardType.POWERUP_ANIMAL:
                UnlockPowerupAnimal(reward.PowerupAnimalType);
                break;
            case MissionRewardType.POWERUP:
                UnlockPowerup(reward.PowerupType);
                break;
            default:
                // An unhandled type grants nothing and is only logged; control still reaches the
                // refresh event below. A new reward type needs a case here and, if it has a shop
                // card, an arm in ShopNameOf.
                Log.Error("Activating reward for this mission reward type hasn't been implement yet! " + reward.MissionRewardType);
                break;
        }

        // Raised after the switch, because the unlock methods turn on the indicators that a
        // refresh has to pick up.
        Events.Raise(new UpdateNewItemsIndicatorsEvent());
    }

    public TrailItem GetTrailForType(TrailType type) => _trailsRepository.GetTrailForType(type);

    /// <summary>The name the shop shows for the animal or power-up that a reward makes buyable.</summary>
    public string ShopNameOf(MissionRewardInfo reward) => reward.MissionRewardType switch
    {
        MissionRewardType.BASIC_ANIMAL =>
            NameOf(_basicAnimalsRepository.GetBasicAnimalUnlockableItemForType(reward.BasicAnimalType), reward.BasicAnimalType),
        MissionRewardType.POWERUP_ANIMAL => NameOf(_powerupAnimalsRepository.GetUpgradeableItem(reward.PowerupAnimalType), reward.PowerupAnimalType),
        MissionRewardType.POWERUP => NameOf(_powerupsRepository.GetUpgradeableItem(reward.PowerupType), reward.PowerupType),
        _ => throw new ArgumentException($"A {reward.MissionRewardType} reward has no card in the shop.", nameof(reward)),
    };

    // A catalogue without the item is a fault of the data, which the data check reports; the type still says what it was.
    private static string NameOf(StorableItem? item, Enum type) => item?.ItemName ?? type.ToString();

    /// <summary>
    /// The amount is added as given, with no check here for zero or a negative number.
    /// </summary>
    public void AddCoins(int amount) => Storage.StatisticsStorageController.AddCoinsAndSave(amount);

    public void UnlockEnvironmentColorSet(EnvironmentColorSetType type) =>
        Storage.EnvironmentColorSetsStorageController.UnlockColorSetForType(type);

    public void UnlockTrail(TrailType type)
    {
        // The item is changed and saved before its indicator is turned on, so the mark follows an
        // item that can already be bought.
        PutOnSale(GetTrailForType(type));
        Storage.TrailsStorageController.TurnOnNewItemIndicator(type);
    }

    public void UnlockBasicAnimal(BasicAnimalType type)
    {
        PutOnSale(_basicAnimalsRepository.GetBasicAnimalUnlockableItemForType(type));
        // Goes out after the item has been saved as buyable but before its new-item indicator is
        // turned on, so a listener can't count on the indicator yet.
        Events.Raise(new BasicAnimalUnlockedEvent(type));
        Storage.BasicAnimalsStorageController.TurnOnNewItemIndicator(type);
    }

    /// <summary>
    /// Power-up animals, like power-ups, are upgradeable items and go through Unlock, where trails
    /// and basic animals go through PutOnSale.
    /// </summary>
    public void UnlockPowerupAnimal(PowerupAnimalType type)
    {
        Unlock(_powerupAnimalsRepository.GetUpgradeableItem(type));
        Storage.PowerupAnimalsStorageController.TurnOnNewItemIndicator(type);
    }

    public void UnlockPowerup(PowerupType type)
    {
        Unlock(_powerupsRepository.GetUpgradeableItem(type));
        Storage.PowerupItemsStorageController.TurnOnNewItemIndicator(type);
    }

    /// <summary>
    /// An item missing from the catalogue arrives as null and both steps are skipped. Save comes
    /// second so that it stores the changed state.
    /// </summary>
    private static void PutOnSale(UnlockableItem? item)
    {
        item?.SetAsFreeForBuying();
        item?.Save();
    }

    /// <summary>
    /// Null is passed over here as in PutOnSale, and the calling method still goes on to turn on
    /// the indicator for the type.
    /// </summary>
    private static void Unlock(UpgradeableItem? item)
    {
        item?.Unlock();
        item?.Save();
    }
}
