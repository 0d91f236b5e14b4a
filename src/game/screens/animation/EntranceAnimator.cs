namespace Pellwin;

/// <summary>Fades something in and plays its elements' entrance whenever it is shown.</summary>
public sealed class EntranceAnimator : Component
{
    [Authored] private readonly FadeController _fadeController = null!;
    [Authored] private readonly ScreenElementsAnimatorBase? _elementsAnimator = null;

    protected override void OnEnabled()
    {
        _fadeController.CanvasGroup.Alpha = 0f;
        _fadeController.Show();
        _elementsAnimator?.AnimateEnter(stopCurrentAnimation: true);
    }
}
