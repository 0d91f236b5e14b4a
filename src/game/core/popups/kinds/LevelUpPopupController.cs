namespace Pellwin;

/// <summary>Tells of a mission level's reward, and offers the way to the shop if it can be seen there.</summary>
public sealed class LevelUpPopupController : ChangableChoicePopupController
{
    public const string LEVEL_COMPLETED_PREFIX = "Completed level ";
    public const string LEVEL_COMPLETED_SUFFIX = "!";

    private MissionRewardInfo _missionRewardInfo = null!;

    public void Initialize(MissionRewardInfo rewardInfo, int completedLevel, string rewardText, Action? onClosed, Action? onGoToShop)
    {
        _missionRewardInfo = rewardInfo;
        Initialize(onClosed, onGoToShop);
        SwitchTitleAndDescription(LEVEL_COMPLETED_PREFIX + completedLevel + LEVEL_COMPLETED_SUFFIX, rewardText);
    }

    protected override bool ShouldAdditionalButtonSpawn() => _missionRewardInfo.IsRewardViewableInShop();

    protected override void OnAdditionalButtonClicked()
    {
        PreferencesStorageWrapper.SaveImmediatelyOpenShop(true);
        PreferencesStorageWrapper.SaveImmediatelyShopOpeningCategory((int)CategoryOf(_missionRewardInfo.MissionRewardType));
        base.OnAdditionalButtonClicked();
    }

    private static ShopMenuCategory CategoryOf(MissionRewardType type)
    {
        ShopMenuCategory? category = type switch
        {
            MissionRewardType.TRAIL => ShopMenuCategory.Trails,
            MissionRewardType.BASIC_ANIMAL => ShopMenuCategory.BasicAnimals,
            MissionRewardType.POWERUP_ANIMAL or MissionRewardType.POWERUP => ShopMenuCategory.Upgradeables,
            _ => null,
        };
        if (category is null)
            Log.Error("No shop menu category defined for mission reward type: " + type);
        return category ?? ShopMenuCategory.BasicAnimals;
    }
}
