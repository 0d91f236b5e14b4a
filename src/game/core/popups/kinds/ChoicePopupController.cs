namespace Pellwin;

/// <summary>A question with two answers.</summary>
public class ChoicePopupController : PopupController
{
    [Authored] private readonly Button _acceptButton = null!;
    [Authored] private readonly Button _cancelButton = null!;

    private Action? _onChoiceAcceptedCallback;
    private Action? _onChoiceDeclinedCallback;

    public virtual void Initialize(Action? accept, Action? decline)
    {
        (_onChoiceAcceptedCallback, _onChoiceDeclinedCallback) = (accept, decline);
        _acceptButton.OnClick.AddListener(OnAcceptButtonClicked);
        _cancelButton.OnClick.AddListener(OnCancelButtonClicked);
    }

    protected virtual void OnAcceptButtonClicked() => Close(_onChoiceAcceptedCallback);

    protected virtual void OnCancelButtonClicked() => Close(_onChoiceDeclinedCallback, UiSoundType.BackButton);
}
