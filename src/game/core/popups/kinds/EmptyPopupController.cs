namespace Pellwin;

/// <summary>A notice with one button, which Enter and Space press too.</summary>
public class EmptyPopupController : PopupController
{
    [Authored] private readonly Button _closeButton = null!;

    private Action? _onPopupClosedCallback;

    protected Button CloseButton => _closeButton;

    public virtual void Initialize(Action? onClosed)
    {
        _onPopupClosedCallback = onClosed;
        _closeButton.OnClick.AddListener(OnCloseButtonClicked);
        AnswerKeysWith(_closeButton);
    }

    protected virtual void OnCloseButtonClicked() => Close(_onPopupClosedCallback);
}
