namespace Pellwin;

/// <summary>Enter and Space, which press the one button of whatever is on top, once it has settled.</summary>
public static class ConfirmKeys
{
    /// <summary>Unscaled seconds after something appears before a key answers it, so that a press meant as a jump does not.</summary>
    public const float SETTLING_TIME = 0.5f;

    /// <summary>Whether a confirm key went down this frame, at least <see cref="SETTLING_TIME"/> after <paramref name="shownAt"/>.</summary>
    /// <param name="shownAt">Unscaled time in seconds when the thing that would answer appeared.</param>
    public static bool WerePressedSince(double shownAt) =>
        Time.UnscaledNow - shownAt >= SETTLING_TIME && (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space));

    /// <summary>
    /// Presses a screen's forward button as a click would, when a confirm key went down once it had settled. A popup over the
    /// screen answers instead, and nothing answers under the cover of a reload.
    /// </summary>
    /// <param name="liveSince">Unscaled time in seconds when the button went live; null while it is not.</param>
    public static void PressOnScreen(Button button, double? liveSince)
    {
        if (liveSince is { } since && WerePressedSince(since) && !PopupWindowController.Instance.AnyPopupActive
            && !SceneFadeTransitioner.Instance.IsReloading)
            button.OnPointerClick();
    }
}
