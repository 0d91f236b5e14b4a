namespace Pellwin;

/// <summary>Hands over a daily reward's animal or trail when the player accepts it.</summary>
public sealed class UnlockableItemRewardPopupController : PopupController
{
    public const string REWARD_COLLECT_SUFFIX = " successfully collected!";

    [Authored] private readonly Button _acceptButton = null!;
    [Authored] private readonly Text _descriptionText = null!;

    public void Initialize(Action? onPopupClosed, UnlockableItem unlockableItem, string itemText)
    {
        _descriptionText.Value = itemText + REWARD_COLLECT_SUFFIX;
        _acceptButton.OnClick.AddListener(() =>
        {
            unlockableItem.CollectAsDailyReward();
            unlockableItem.Save();
            Close(onPopupClosed);
        });
        AnswerKeysWith(_acceptButton);
    }
}
