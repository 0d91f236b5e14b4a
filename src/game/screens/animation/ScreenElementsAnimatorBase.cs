namespace Pellwin;

/// <summary>Brings a whole screen in and takes it out.</summary>
public abstract class ScreenElementsAnimatorBase : Component
{
    /// <summary>Puts everything where the entrance starts.</summary>
    public abstract void Reset();

    /// <summary>A request made while an animation runs is dropped, callback and all, unless it stops that one.</summary>
    public abstract void AnimateEnter(Action? onAnimationCompleted = null, bool stopCurrentAnimation = false);

    /// <inheritdoc cref="AnimateEnter"/>
    public abstract void AnimateExit(Action? onAnimationCompleted = null, bool stopCurrentAnimation = false);
}
