/*
 * Animates one element's scale or anchored position between a start and an end value, in a routine
 * that shows the first value, waits the delay, starts a tween and waits out its duration. Reverse
 * swaps the two values and uses its own delay, duration and ease. The completion callback comes
 * from the routine and not from the tween, so stopping the routine also silences it. The type
 * chosen decides which pair of values is read and which property is written.
 */
namespace Pellwin;

public enum AnimationType { SCALE_CHANGE, POSITION_CHANGE }

/// <summary>Scales or slides one element of a screen in, and out again in reverse. It runs on unscaled time.</summary>
public sealed class UiElementAnimator : Component
{
    [Authored] private readonly AnimationType _animationType = AnimationType.SCALE_CHANGE;
    [Authored] private readonly Vector3 _startingScale = Vector3.One;
    [Authored] private readonly Vector3 _endScale = Vector3.One;
    [Authored] private Vector3 _startAnchoredPosition;
    [Authored] private Vector3 _endAnchoredPosition;
    [Authored] private readonly float _animationStartDelay = 0f;
    [Authored] private readonly float _animationDuration = 0.25f;
    [Authored] private readonly Ease _animationTweenType = Ease.Linear;
    [Authored] private readonly float _reverseAnimationStartDelay = 0f;
    [Authored] private readonly float _reverseAnimationDuration = 0.25f;
    [Authored] private readonly Ease _reverseTweenType = Ease.Linear;

    private Routine? _animationRoutine;
    private Tween? _elementTweener;

    public RectTransform ElementRect => field ??= RectTransform.Of(Object);

    /// <summary>
    /// False for an undefined type too, which is why HasKnownType is checked before values are
    /// shown or tweened.
    /// </summary>
    private bool Scales => _animationType == AnimationType.SCALE_CHANGE;

    private Vector3 StartValue => Scales ? _startingScale : _startAnchoredPosition;

    private Vector3 EndValue => Scales ? _endScale : _endAnchoredPosition;

    /// <summary>An element that is not shown reports at once, since its routine could never run.</summary>
    public void AnimateElement(Action? onElementAnimationCompleted, bool reverseAnimation)
    {
        if (Object.ActiveInHierarchy)
            _animationRoutine = StartRoutine(Animate(onElementAnimationCompleted, reverseAnimation));
        else
            onElementAnimationCompleted?.Invoke();
    }

    /// <summary>Freezes the element where it stands, without calling back.</summary>
    public void StopCurrentAnimation()
    {
        if (_animationRoutine is not null)
            StopAllRoutines();
        // The tween runs apart from the routine and would go on moving the element if only the
        // routine were stopped.
        _elementTweener?.Kill();
        (_animationRoutine, _elementTweener) = (null, null);
    }

    /// <summary>Puts the element at the start of its forward animation.</summary>
    public void Reset()
    {
        if (HasKnownType())
            Show(StartValue);
    }

    /// <summary>
    /// Has no effect on an element that scales. A forward animation reads it when it begins, a
    /// reverse one after its delay.
    /// </summary>
    public void SetStartPosition(Vector3 position) => _startAnchoredPosition = position;

    public void SetEndPosition(Vector3 position) => _endAnchoredPosition = position;

    private IEnumerator<Wait> Animate(Action? onCompleted, bool reverse)
    {
        // An undefined type is logged and skips the motion but still reports, so a group waiting
        // for this element can finish.
        if (HasKnownType())
        {
            var (delay, duration, ease) = reverse
                ? (_reverseAnimationStartDelay, _reverseAnimationDuration, _reverseTweenType)
                : (_animationStartDelay, _animationDuration, _animationTweenType);
            // Shown before the delay, so the element waits in its first position instead of
            // jumping when the tween starts.
            Show(reverse ? EndValue : StartValue);
            yield return Wait.UnscaledSeconds(delay);

            var goal = reverse ? StartValue : EndValue;
            _elementTweener = Scales ? Transform.TweenScale(goal, duration) : ElementRect.TweenAnchoredPosition(goal.XY(), duration);
            // Tween and waits both ignore the time scale and so stay in step. A delay of 0.1 and a
            // duration of 0.25 report after about 0.35 seconds.
            _elementTweener.WithEase(ease).Unscaled();
            yield return Wait.UnscaledSeconds(duration);
        }

        // Forgotten first, because the callback may start the next animation.
        _animationRoutine = null;
        onCompleted?.Invoke();
    }

    private void Show(Vector3 value)
    {
        if (Scales)
            Transform.LocalScale = value;
        else
            ElementRect.AnchoredPosition = value.XY();
    }

    private bool HasKnownType()
    {
        if (!Enum.IsDefined(_animationType))
            Log.Error($"No animation is implemented for animation type: {_animationType}");
        return Enum.IsDefined(_animationType);
    }
}
