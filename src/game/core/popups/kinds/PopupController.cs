namespace Pellwin;

/// <summary>
/// What every popup does when it is answered: a sound, the caller's callback, and away. A popup with one button hands it to
/// <see cref="AnswerKeysWith"/>, so that Enter and Space press it while the popup is the top one, and Escape too, as its only
/// answer; a question's data names the answer that Escape gives, the one that keeps things as they were.
/// </summary>
public abstract class PopupController : Component
{
    /// <summary>The button Escape presses, the answer that keeps things as they were; by default the one button of a notice.</summary>
    [Authored] private readonly Button? _backButton;

    /// <summary>Escape closes the popup unanswered, for a notice whose one button changes something.</summary>
    [Authored] private readonly bool _backKeyDismisses;

    private readonly ConfirmKeys _confirmKeys = new();
    private readonly ConfirmKeys _backKeys = ConfirmKeys.Back();
    private Button? _keyButton;
    private bool _closed;

    /// <summary>Lets Enter and Space press <paramref name="button"/>, as a click would, once the popup has settled.</summary>
    protected void AnswerKeysWith(Button button) => _keyButton = button;

    protected void Close(Action? callback, UiSoundType sound = UiSoundType.NormalButton)
    {
        // A click and a key in the same frame answer once.
        if (_closed)
            return;

        _closed = true;

        // Asked for first, so that a callback that fails cannot leave the player behind a popup. It takes effect after the frame.
        Object.Destroy();
        UiAudioController.Instance.PlaySound(sound);
        callback?.Invoke();
    }

    // A held popup is shown by activating it, so it settles from then on.
    protected override void OnEnabled()
    {
        _confirmKeys.Arm();
        _backKeys.Arm();
    }

    protected override void OnFrame()
    {
        // Both asked every frame, so that each knows from the first frame on which presses came before the popup showed.
        bool confirmed = _confirmKeys.WerePressed();
        bool backed = _backKeys.WerePressed();
        if (_closed || !PopupWindowController.Instance.IsTopPopup(Object))
            return;

        if (confirmed && _keyButton is { } button)
            button.OnPointerClick();
        else if (backed && _backKeyDismisses)
            Close(null, UiSoundType.BackButton);
        else if (backed && (_backButton ?? _keyButton) is { } back)
            back.OnPointerClick();
    }
}
