/*
 * Shows each number in turn, fading it by a curve, and then calls the completion. ShowCountdown
 * keeps the running routine so that CallOff can stop it midway. Both endings leave the text empty
 * and the group opaque, ready for the next countdown.
 */
namespace Pellwin;

/// <summary>Counts 3, 2, 1 on unscaled time.</summary>
public sealed class CountdownController : Component
{
    [Authored] private readonly Text _countdownText = null!;
    [Authored] private readonly CanvasGroup _countdownCanvasGroup = null!;

    /// <summary>A number's opacity, by the share of its second that is left.</summary>
    [Authored] private readonly Curve _alphaMultiplyingCurve = null!;

    [Authored] private readonly int _countdownStartValue = 3;
    [Authored] private readonly float _timerSecondDuration = 1f;

    private Routine? _counting;

    public void ShowCountdown(Action onCompleted) => _counting = StartRoutine(Count(onCompleted));

    /// <summary>Ends a countdown under way without calling its completion, and clears its number.</summary>
    public void CallOff()
    {
        _counting?.Stop();
        (_counting, _countdownText.Value, _countdownCanvasGroup.Alpha) = (null, "", 1f);
    }

    private IEnumerator<Wait> Count(Action onCompleted)
    {
        // A start value of 0 or less shows no number and completes at once.
        for (int number = _countdownStartValue; number > 0; number--)
        {
            _countdownText.Value = $"{number}";
            for (float elapsed = 0f; elapsed < _timerSecondDuration; elapsed += Time.UnscaledDelta)
            {
                // The share runs from 1 towards 0: 0.25 seconds into a 1 second number, the curve
                // is read at 0.75.
                _countdownCanvasGroup.Alpha = _alphaMultiplyingCurve.Evaluate(1f - elapsed / _timerSecondDuration);
                yield return Wait.NextFrame;
            }

            // The loop ends before the share is read at 0, so the number is hidden here, for one
            // blank frame.
            _countdownCanvasGroup.Alpha = 0f;
            yield return Wait.NextFrame;
        }

        (_countdownText.Value, _countdownCanvasGroup.Alpha) = ("", 1f);
        onCompleted();
    }
}
