/*
 * Declares each achievement as an event type plus a rule handed to its base class. The counted
 * ones pass a goal and a function that says how many steps an event is worth, with 0 for an event
 * that does not count. The one-time ones pass a condition, or none where the event alone is
 * enough. AchievementsController finds them in the scene and starts them.
 */
namespace Pellwin;

// In runs.

public sealed class BatCoinsAchievement() : CountedAchievement<PickupHiddenBatCoinEvent>(100, _ => 1);

/// <summary>
/// Judged by the power-up running at the moment of the break. With none running, the null on the
/// left equals no type and the result is 0.
/// </summary>
public sealed class BreakTwoHundredSharkObstaclesAchievement() : CountedAchievement<ObstacleBrokenEvent>(
    200, _ => PowerupsHolder.Instance.CurrentPowerupInfo?.PowerupAnimalType == PowerupAnimalType.HammerHeadShark ? 1 : 0);

public sealed class CollectHundredThousandCoinsAchievement() : CountedAchievement<CoinCollectedEvent>(100_000, e => 2 * e.CoinValue);

/// <summary>
/// The comparison is strict, so an update of exactly 5000 does not count yet.
/// </summary>
public sealed class ReachFiveThousandMetersAchievement() : OneTimeAchievement<DistanceUpdateEvent>(e => e.UpdatedDistance > 5000f);

/// <summary>
/// Resurrections during the tutorial add nothing.
/// </summary>
public sealed class ReviveHundredTimesAchievement() : CountedAchievement<PlayerResurrectedEvent>(100, e => e.ResurrectedDuringTutorial ? 0 : 1);

// Through missions.

public sealed class CompleteThirtyMissionsAchievement() : CountedAchievement<MissionCompletedEvent>(30, _ => 1);

/// <summary>
/// At least, not equal, so a rise that skips level 25 still counts.
/// </summary>
public sealed class ReachLevelTwentyFiveAchievement() : OneTimeAchievement<PlayerLevelIncreasedEvent>(e => e.NewLevel >= 25);

public sealed class ReachLevelFiftyAchievement() : OneTimeAchievement<PlayerLevelIncreasedEvent>(e => e.NewLevel >= 50);

public sealed class UnlockFirstAnimalAchievement : OneTimeAchievement<BasicAnimalUnlockedEvent>;

/// <summary>
/// Asks the store and not the event, so the unlock must already be recorded when the event is
/// raised.
/// </summary>
public sealed class UnlockAllAnimalsAchievement() : OneTimeAchievement<BasicAnimalUnlockedEvent>(
    _ => StorageController.Instance.BasicAnimalsStorageController.GetNumberOfLockedAnimals() == 0);

// In the shop.

public sealed class SpendNintyThousandCoinsAchievement() : CountedAchievement<CoinsSpentEvent>(90_000, e => e.NumberOfCoinsSpent);

public sealed class AllAnimalsBoughtAchievement() : OneTimeAchievement<BasicAnimalBoughtEvent>(
    _ => StorageController.Instance.BasicAnimalsStorageController.AreAllBasicAnimalsBought());

public sealed class BuyAllTrailsAchievement() : OneTimeAchievement<TrailBoughtEvent>(
    _ => StorageController.Instance.TrailsStorageController.AreAllTrailsBought());

public sealed class MaxOutBoarPowerupAchievement() : OneTimeAchievement<PowerupUpgradedEvent>(
    _ => StorageController.Instance.PowerupAnimalsStorageController.IsPowerupAnimalMaxedOut(PowerupAnimalType.Boar));

/// <summary>
/// Both halves must hold at the same event: with all animals maxed out and one item still short,
/// the answer is no.
/// </summary>
public sealed class MaxOutAllPowerupsAchievement() : OneTimeAchievement<PowerupUpgradedEvent>(
    _ => StorageController.Instance.PowerupAnimalsStorageController.AreAllPowerupAnimalsMaxedOut()
        && StorageController.Instance.PowerupItemsStorageController.AreAllPowerupsMaxedOut());

// Around the tutorial.

public sealed class TutorialCompletedAchievement : OneTimeAchievement<TutorialCompletedEvent>;

public sealed class TutorialSkippedAchievement : OneTimeAchievement<TutorialSkippedEvent>;

public sealed class ReplayTutorialAchievement : OneTimeAchievement<TutorialReplayEvent>;
