namespace Pellwin;

public enum RewardVideoError { VIDEO_ERROR = 0, VIDEO_SKIPPED = 1 }

/// <summary>Says why a video gave no reward.</summary>
public sealed class RewardVideoErrorPopupController : PopupController
{
    [Authored] private readonly Text _popupDescriptionText = null!;
    [Authored] private readonly Button _okButton = null!;
    [Authored] private readonly string _videoErrorDescription = "Failed loading video. Please try again later.";
    [Authored] private readonly string _videoSkippedDescription = "Skipping video cancels video reward.";

    public void Initialize(RewardVideoError error, Action? onPopupClosed)
    {
        _popupDescriptionText.Value = error == RewardVideoError.VIDEO_ERROR ? _videoErrorDescription : _videoSkippedDescription;
        _okButton.OnClick.AddListener(() => Close(onPopupClosed));
        AnswerKeysWith(_okButton);
    }
}
