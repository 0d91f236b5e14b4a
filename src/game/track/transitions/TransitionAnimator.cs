namespace Pellwin;

/// <summary>Marks the object under which the transitions live.</summary>
public sealed class TransitionAnimator : Singleton<TransitionAnimator>;
