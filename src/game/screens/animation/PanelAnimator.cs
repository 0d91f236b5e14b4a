/*
 * Moves a panel between its visible and hidden anchored positions and has a fade controller follow
 * with the same duration. Show and Hide slide and report through the completion hooks, while the
 * instant variants jump and take no callback. Both routes pass through Initialize, so a panel can
 * be used before OnCreated has run.
 */
namespace Pellwin;

/// <summary>Slides a panel between two places on scaled time, while the fade controller on the same object fades it.</summary>
public class PanelAnimator : Component
{
    [Authored] private readonly Vector2 _visibleAnchoredPosition = default;
    [Authored] private readonly Vector2 _hiddenAnchoredPosition = default;
    [Authored] private readonly float _animationDuration = 0f;
    [Authored] private readonly Ease _animationType = Ease.InQuad;

    private RectTransform _rectTransform = null!;
    private FadeController _fadeController = null!;
    private bool _initialized;

    /// <summary>
    /// Changes only when a slide completes or a jump is made; during a slide it still holds the
    /// earlier state.
    /// </summary>
    public bool IsVisible { get; private set; }

    public void Initialize()
    {
        // Runs once, however often it is called.
        if (!_initialized)
            (_rectTransform, _fadeController, _initialized) = (RectTransform.Of(Object), Object.Get<FadeController>(), true);
    }

    public virtual void Show(Action? onCompletedCallback)
    {
        // SlideTo has to come before the fade, because its Initialize call fetches
        // _fadeController.
        SlideTo(_visibleAnchoredPosition).OnComplete(() => OnShowCompleted(onCompletedCallback));
        _fadeController.Show(_animationDuration);
    }

    public virtual void ShowInstant()
    {
        JumpTo(_visibleAnchoredPosition);
        _fadeController.Show(0f);
        // Set directly, so an override of OnShowCompleted is not reached from here.
        IsVisible = true;
    }

    public virtual void Hide(Action? onCompletedCallback)
    {
        SlideTo(_hiddenAnchoredPosition).OnComplete(() => OnHideCompleted(onCompletedCallback));
        _fadeController.Hide(_animationDuration);
    }

    public virtual void HideInstant()
    {
        JumpTo(_hiddenAnchoredPosition);
        _fadeController.Hide(0f);
        IsVisible = false;
    }

    protected override void OnCreated() => Initialize();

    protected virtual void OnShowCompleted(Action? callback)
    {
        // Updated before the callback, which therefore sees the new state.
        IsVisible = true;
        callback?.Invoke();
    }

    protected virtual void OnHideCompleted(Action? callback)
    {
        IsVisible = false;
        callback?.Invoke();
    }

    private Tween SlideTo(Vector2 position)
    {
        Initialize();
        return _rectTransform.TweenAnchoredPosition(position, _animationDuration).WithEase(_animationType);
    }

    private void JumpTo(Vector2 position)
    {
        Initialize();
        _rectTransform.AnchoredPosition = position;
    }
}

/// <summary>The panel of the menu shown in a run.</summary>
public sealed class GameMenuController : PanelAnimator;
