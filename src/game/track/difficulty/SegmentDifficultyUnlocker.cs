/*
 * Compares two kinds of distance, that of a single run and the cumulative one, with their own pair
 * of borders in the shared method Unlock. Whichever passes a border first unlocks that level,
 * stores it and raises its event. The flags are loaded from the store on the first frame, so a
 * level unlocked in an earlier session is not announced again.
 */
namespace Pellwin;

/// <summary>Unlocks medium and then hard segments for good, once one run or all runs together have gone far enough.</summary>
public sealed class SegmentDifficultyUnlocker : GameComponent
{
    private bool _mediumChunksUnlocked, _hardChunksUnlocked;

    private static DifficultyStorageController Store => StorageController.Instance.DifficultyStorageController;

    protected override void OnCreated()
    {
        Listen<MilestoneDistanceReachedEvent>(e => Unlock(e.Distance,
            DistanceMilestoneConstants.MEDIUM_CHUNKS_SINGLE_RUN_UNLOCK_DISTANCE, DistanceMilestoneConstants.HARD_CHUNKS_SINGLE_RUN_UNLOCK_DISTANCE));
        Listen<CumulativeDistanceUpdatedEvent>(e => Unlock(e.Distance,
            DistanceMilestoneConstants.MEDIUM_CHUNKS_CUMULATIVE_UNLOCK_DISTANCE, DistanceMilestoneConstants.HARD_CHUNKS_CUMULATIVE_UNLOCK_DISTANCE));
    }

    protected override void OnFirstFrame()
    {
        _mediumChunksUnlocked = Store.IsSegmentDifficultyUnlocked(SegmentDifficulty.Medium);
        _hardChunksUnlocked = Store.IsSegmentDifficultyUnlocked(SegmentDifficulty.Hard);
    }

    private void Unlock(float distance, float medium, float hard)
    {
        if (!_mediumChunksUnlocked && distance >= medium)
        {
            // Set before the event goes out, so a distance reported by one of its handlers cannot
            // unlock the level twice.
            _mediumChunksUnlocked = true;
            Store.UnlockSegmentDifficulty(SegmentDifficulty.Medium);
            Events.Raise(new MediumDifficultyChunksUnlockedEvent());
        }

        // Tested on its own and not as an else, since one distance can pass both borders at once.
        if (!_hardChunksUnlocked && distance >= hard)
        {
            _hardChunksUnlocked = true;
            Store.UnlockSegmentDifficulty(SegmentDifficulty.Hard);
            Events.Raise(new HardDifficultyChunksUnlockedEvent());
        }
    }
}
