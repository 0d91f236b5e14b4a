using System.Globalization;

namespace Pellwin;

/// <summary>
/// A ticking count-down on unscaled time, shown as a figure and as an emptying image. It holds, silent, while the window has no
/// focus, so that it never runs out unseen.
/// </summary>
public sealed class TimerController : Component
{
    [Authored] private readonly Text? _timerText = null;
    [Authored] private readonly Image? _timerImage = null;

    private Action? _onTimerReachesZeroAction;
    private float _counter;
    private float _startingDuration;
    private bool _timerInitialized;
    private bool _paused;

    /// <summary>Held while the window lacks the focus; the ticking has stopped.</summary>
    private bool _heldUnseen;

    public void InitializeTimer(float duration, Action onTimerReachesZero)
    {
        (_counter, _startingDuration, _onTimerReachesZeroAction, _timerInitialized) = (duration, duration, onTimerReachesZero, true);
        ResumeTimer();
        UpdateDisplay();
    }

    public void PauseTimer()
    {
        _paused = true;
        StopTicking();
    }

    public void ResumeTimer()
    {
        _paused = false;
        _heldUnseen = !App.HasFocus;
        if (!_heldUnseen)
            UiAudioController.Instance.PlayClockTickingSound();
    }

    protected override void OnFrame()
    {
        if (!_timerInitialized || _paused || IsHeldUnseen())
            return;

        _counter -= Time.UnscaledDelta;
        if (_counter < 0f)
        {
            (_counter, _timerInitialized) = (0f, false);
            StopTicking();
            _onTimerReachesZeroAction?.Invoke();
        }

        UpdateDisplay();
    }

    protected override void OnDisabled() => StopTicking();

    /// <summary>Holds the count-down while the window has no focus, and lets it tick on from where it was once it is back.</summary>
    private bool IsHeldUnseen()
    {
        bool unseen = !App.HasFocus;
        if (unseen != _heldUnseen)
        {
            _heldUnseen = unseen;
            if (unseen)
                StopTicking();
            else
                UiAudioController.Instance.PlayClockTickingSound();
        }

        return unseen;
    }

    private static void StopTicking() => UiAudioController.Existing?.StopClockTickingSound();

    private void UpdateDisplay()
    {
        Span<char> figure = stackalloc char[16];
        _counter.TryFormat(figure, out int length, "0.#", CultureInfo.InvariantCulture);
        _timerText?.SetText(figure[..length]);
        _timerImage?.FillAmount = _counter / _startingDuration;
    }
}
