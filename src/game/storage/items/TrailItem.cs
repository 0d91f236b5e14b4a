/*
 * Adds a kind, a reward name and a particle effect to an unlockable item, and hands its state to
 * the trails' store as a record. The effect and the reward name are authored and stay out of the
 * record.
 */
namespace Pellwin.Storage.Shop;

public sealed class TrailItem : UnlockableItem
{
    [Authored] private readonly TrailType _trailType = TrailType.TRIANGULATE;
    [Authored] private readonly string _missionRewardName = "";
    [Authored] private readonly Template? _trailParticleSystemTemplate;

    public TrailType TrailType => _trailType;

    public string MissionRewardName => _missionRewardName;

    /// <summary>The effect that is attached to the animal.</summary>
    public Template? TrailParticleSystemTemplate => _trailParticleSystemTemplate;

    public override void Save() => StorageController.Instance.TrailsStorageController.SaveTrail(ToRecord());

    /// <summary>
    /// Unlike the base, this also closes the trail for buying. The unlocking level stays as it was,
    /// so it takes SetAsFreeForBuying, a daily reward or Restore to open it again.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        _canBeBought = false;
    }

    internal TrailStorageData ToRecord() => new()
    {
        TrailType = _trailType,
        IsBought = IsBought,
        IsSelected = IsSelected,
        CanBeBought = CanBeBought(),
        UnlockingLevel = UnlockingLevel,
        IsNewItemIconVisible = IsNewItemIndicatorVisible,
        CanOnlyBeObtainedThroughDailyRewards = CanOnlyBeObtainedThroughDailyRewards,
        IsObtained = IsObtained,
        ObtainingDay = ObtainingDay,
    };
}
