namespace Pellwin;

/// <summary>The start-up, behind the cover: the network checks, then the saves. It ends in <see cref="PreloadDataCompletedEvent"/>.</summary>
public sealed class PreloadController : Component
{
    public const int MAX_NUMBER_OF_ATTEMPTS = 5;

    [Authored] private readonly ApplicationVersionChecker _applicationVersionChecker = null!;

    protected override void OnCreated() => NetworkConnectivityChecker.Instance.CheckInternetConnection(OnConnectionChecked);

    private static IEnumerator<Wait> LoadData()
    {
        for (int attempt = 0; attempt < MAX_NUMBER_OF_ATTEMPTS; attempt++)
        {
            if (PlayerDataLoader.ReadInitialSave() is { } initial)
            {
                if (PlayerDataLoader.Load(initial))
                    Finish();
                yield break;
            }

            yield return Wait.NextFrame;
        }

        App.Fail($"The game's file {StorageConstants.INITIAL_PLAYER_DATA_FILE_PATH} is missing or damaged. "
            + "Please install the game again; your saved progress was not touched.");
    }

    private static void Finish()
    {
        GameServicesUserController.Instance.CheckGameServicesAndAutoLogin();

        // Requests left over from a session that ended in mid-reload.
        PreferencesStorageWrapper.SaveImmediateRunStart(false);
        PreferencesStorageWrapper.SaveImmediatelyOpenShop(false);
        PreferencesStorageWrapper.SaveImmediatelyShopOpeningCategory((int)ShopMenuCategory.BasicAnimals);

        StorageController.Instance.UpdateUnlockableItemsDailyRewardObtainability();
        Events.Raise(new PreloadDataCompletedEvent());
    }

    /// <summary>The daily reward's date is asked for on its own, and holds nothing up.</summary>
    private void OnConnectionChecked(bool online)
    {
        if (online)
            DailyRewardChecker.Instance.CheckDailyReward(PlayerDataLoader.PlayerSaveExists);
        _applicationVersionChecker.CheckApplicationVersion(_ => StartRoutine(LoadData()), online);
    }
}
