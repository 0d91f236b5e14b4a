namespace Pellwin;

/// <summary>
/// Enter and Space, which press the one button of whatever is on top, or Escape (<see cref="Back"/>), which presses its way back.
/// A press counts only if it was made after the thing was on screen, and once it has been there for <see cref="SETTLING_TIME"/>,
/// so that presses meant as jumps or for the screen under it, even those still waiting in line after a slow frame, do not answer it.
/// </summary>
public sealed class ConfirmKeys(params Key[] keys)
{
    /// <summary>Unscaled seconds after something appears before a key answers it, so that a press meant as a jump does not.</summary>
    public const float SETTLING_TIME = 0.5f;

    private readonly Key[] _keys = keys is [] ? [Key.Enter, Key.Space] : keys;

    private long? _shownInFrame;
    private (long Mark, double Time)? _onScreen;

    /// <summary>Escape alone, for the answer that keeps things as they were.</summary>
    public static ConfirmKeys Back() => new(Key.Escape);

    /// <summary>The thing that the keys answer has appeared in this frame; it is on screen once the frame has been drawn.</summary>
    public void Arm() => (_shownInFrame, _onScreen) = (Time.Frame, null);

    public void Disarm() => (_shownInFrame, _onScreen) = (null, null);

    /// <summary>Whether one of the keys went down in this frame, by a press made once the thing was on screen and had settled.</summary>
    public bool WerePressed()
    {
        if (_shownInFrame is not { } shown || Time.Frame == shown)
            return false;

        // Asked first in a later frame: whatever was given before that frame began may have been given before the picture showed.
        var (mark, since) = _onScreen ??= (Input.Mark, Time.UnscaledNow);
        return Time.UnscaledNow - since >= SETTLING_TIME && AnyPressedAfter(mark);
    }

    // A loop, not a lambda over the mark, so that asking every frame makes no garbage.
    private bool AnyPressedAfter(long mark)
    {
        foreach (var key in _keys)
        {
            if (Input.WasPressedAfter(key, mark))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Presses a screen's forward button as a click would, when <see cref="WerePressed"/>. A popup over the screen answers
    /// instead, and nothing answers under the cover of a reload.
    /// </summary>
    public void PressOnScreen(Button button)
    {
        if (WerePressed() && !PopupWindowController.Instance.AnyPopupActive && !SceneFadeTransitioner.Instance.IsReloading)
            button.OnPointerClick();
    }
}
