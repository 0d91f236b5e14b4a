/*
 * Runs a group of element animators as one animation and counts their reports to know when it is
 * over. AnimateEnter and AnimateExit both go through Animate, which stores the callback, clears
 * the count and starts every element. Each element reports to OnElementAnimationFinished, and the
 * report that brings the count to the array's length leads to Finish.
 */
namespace Pellwin;

/// <summary>Starts the animators of a screen's elements together, and reports once when the last has finished.</summary>
public class BasicScreenElementsAnimator : ScreenElementsAnimatorBase
{
    [Authored] private UiElementAnimator[] _uiElementsAnimators = [];

    private Action? _onAnimationCompleted;
    private int _numberOfCompletedAnimations;
    private bool _animationInProgress;

    public override void Reset()
    {
        // Resetting now would fight the running animation over the elements' values.
        if (_animationInProgress)
            return;

        foreach (var element in _uiElementsAnimators)
            element.Reset();
    }

    public override void AnimateEnter(Action? onAnimationCompleted = null, bool stopCurrentAnimation = false) =>
        Animate(onAnimationCompleted, stopCurrentAnimation, reverse: false);

    public override void AnimateExit(Action? onAnimationCompleted = null, bool stopCurrentAnimation = false) =>
        Animate(onAnimationCompleted, stopCurrentAnimation, reverse: true);

    public void AddUiElementAnimator(UiElementAnimator element) => _uiElementsAnimators = [.. _uiElementsAnimators, element];

    /// <summary>Freezes the elements. The group stays busy until a request that stops the current animation.</summary>
    public void StopCurrentAnimations()
    {
        foreach (var element in _uiElementsAnimators)
            element.StopCurrentAnimation();
    }

    public void OnElementAnimationFinished()
    {
        if (++_numberOfCompletedAnimations == _uiElementsAnimators.Length)
            Finish();
    }

    private void Animate(Action? onAnimationCompleted, bool stopCurrentAnimation, bool reverse)
    {
        if (_animationInProgress && !stopCurrentAnimation)
            return;
        // Stopped elements do not report, so the earlier request's callback is dropped.
        if (_animationInProgress)
            StopCurrentAnimations();

        (_onAnimationCompleted, _numberOfCompletedAnimations, _animationInProgress) = (onAnimationCompleted, 0, true);
        // State is set before this loop because a hidden element reports synchronously, and the
        // last report may finish the group inside it.
        var elements = _uiElementsAnimators;
        foreach (var element in elements)
            element.AnimateElement(OnElementAnimationFinished, reverse);
        // With no elements nobody would report, so the group finishes here.
        if (elements.Length == 0)
            Finish();
    }

    private void Finish()
    {
        // Cleared before the callback, which may then start the next animation without having to
        // stop this one.
        _animationInProgress = false;
        _onAnimationCompleted?.Invoke();
    }
}
