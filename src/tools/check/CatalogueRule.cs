/*
 * Cross-checks the shop items against the mission levels. The rewards are read into a list, then
 * animals and trails are brought to one shape (item, whether it starts locked, the level that
 * gives it) so that a single loop tests both kinds. Faults are yielded lazily, so a missing or
 * doubled asset makes Single throw only once the caller enumerates.
 */
namespace Pellwin.Tools;

/// <summary>Every item can be had, and the level on its shop card is the level that gives it.</summary>
internal sealed class CatalogueRule : IDataRule
{
    public IEnumerable<string> Check(LoadedData data)
    {
        var start = data.Assets.OfType<InitialApplicationSettings>().Single();
        var animals = data.Assets.OfType<BasicAnimalUnlockableItemsDatabase>().Single();
        var trails = data.Assets.OfType<TrailItemsRepository>().Single();
        var levels = data.Assets.OfType<MissionProgressLevelsRepository>().Single();
        List<MissionRewardInfo> rewards = [];
        while (levels.GetCurrentMissionProgressLevelForIndex(rewards.Count) is { } level)
            rewards.Add(level.MissionReward);

        foreach (var type in Enum.GetValues<BasicAnimalType>().Where(type => animals.GetBasicAnimalUnlockableItemForType(type) is null))
            yield return $"{animals.Source}: there is no item for {type}";

        IEnumerable<(UnlockableItem Item, bool StartsLocked, int GivenAt)> items =
        [
            .. animals.BasicAnimalUnlockableItems.Select(item => (item, !item.CanBeBought(), LevelOf(reward =>
                reward.MissionRewardType == MissionRewardType.BASIC_ANIMAL && reward.BasicAnimalType == item.BasicAnimalType))),
            .. trails.TrailItems.Select(item => (item, !start.UnlockedTrails.Contains(item), LevelOf(reward =>
                reward.MissionRewardType == MissionRewardType.TRAIL && reward.TrailType == item.TrailType))),
        ];
        foreach (var (item, startsLocked, givenAt) in items)
        {
            // An item that no level gives has givenAt 0, so it must start unlocked and carry
            // unlockingLevel 0.
            if (startsLocked != givenAt > 0)
                yield return $"{item.Source}: an item must start locked exactly when a mission level gives it";
            else if (item.UnlockingLevel != givenAt)
                yield return $"{item.Source}: unlockingLevel must be {givenAt}, the mission level that gives it";
        }

        // FindIndex gives -1 for no match, so 0 means "no level" and index 4 becomes level 5. The
        // first level wins if several give the same item.
        int LevelOf(Predicate<MissionRewardInfo> gives) => rewards.FindIndex(gives) + 1;
    }
}
