namespace Pellwin;

/// <summary>
/// What every popup does when it is answered: a sound, the caller's callback, and away. A popup with one button hands it to
/// <see cref="AnswerKeysWith"/>, so that Enter and Space press it while the popup is the top one.
/// </summary>
public abstract class PopupController : Component
{
    private readonly ConfirmKeys _confirmKeys = new();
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
    protected override void OnEnabled() => _confirmKeys.Arm();

    protected override void OnFrame()
    {
        if (_keyButton is { } button && !_closed && _confirmKeys.WerePressed() && PopupWindowController.Instance.IsTopPopup(Object))
            button.OnPointerClick();
    }
}
