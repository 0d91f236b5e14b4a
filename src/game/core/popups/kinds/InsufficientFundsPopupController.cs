namespace Pellwin;

/// <summary>Says that something costs too much. Its offer of coins for a video stays hidden, since there are no videos.</summary>
public sealed class InsufficientFundsPopupController : PopupController
{
    [Authored] private readonly Button _watchVideoButton = null!;
    [Authored] private readonly Text _coinAmountText = null!;
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly int _currentVideoReward = 400;

    public void Initialize(Action? onPopupClosed)
    {
        _watchVideoButton.Object.SetActive(false);
        _coinAmountText.Value = "+" + _currentVideoReward;
        _closeButton.OnClick.AddListener(() => Close(onPopupClosed, UiSoundType.BackButton));
        AnswerKeysWith(_closeButton);
    }
}
