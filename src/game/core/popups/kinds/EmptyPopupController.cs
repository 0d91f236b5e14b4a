namespace Pellwin;

/// <summary>A notice with one button. Enter or Space answer it too, for a player at the keyboard.</summary>
public class EmptyPopupController : PopupController
{
    /// <summary>Unscaled seconds before a key answers, so that a press meant as a jump does not.</summary>
    private const float KeyDelay = 0.5f;

    [Authored] private readonly Button _closeButton = null!;

    private Action? _onPopupClosedCallback;
    private double _shownAt;
    private bool _initialized;
    private bool _answered;

    protected Button CloseButton => _closeButton;

    public virtual void Initialize(Action? onClosed)
    {
        (_onPopupClosedCallback, _initialized) = (onClosed, true);
        _closeButton.OnClick.AddListener(Answer);
    }

    protected virtual void OnCloseButtonClicked() => Close(_onPopupClosedCallback);

    protected override void OnEnabled() => _shownAt = Time.UnscaledNow;

    protected override void OnFrame()
    {
        if (_initialized && Time.UnscaledNow - _shownAt >= KeyDelay && (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space)))
            Answer();
    }

    // A click and a key in the same frame answer once.
    private void Answer()
    {
        if (_answered)
            return;

        _answered = true;
        OnCloseButtonClicked();
    }
}
