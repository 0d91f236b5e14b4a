namespace Pellwin;

/// <summary>Hands over a gift of coins when the player accepts it.</summary>
public sealed class CoinRewardPopupController : PopupController
{
    public const string COINS_SUFFIX = " coins successfully collected!";

    [Authored] private readonly Button _acceptButton = null!;
    [Authored] private readonly Text _descriptionText = null!;

    public void Initialize(Action? onPopupClosed, int coinReward)
    {
        _descriptionText.Value = coinReward + COINS_SUFFIX;
        _acceptButton.OnClick.AddListener(() =>
        {
            StorageController.Instance.StatisticsStorageController.AddCoinsAndSave(coinReward);
            Events.Raise(new CoinsRefreshNeededEvent());
            Close(onPopupClosed);
        });
        AnswerKeysWith(_acceptButton);
    }
}
