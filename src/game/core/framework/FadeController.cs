namespace Pellwin.Utils;

/// <summary>Fades the canvas group of its object in and out, on unscaled time.</summary>
public class FadeController : Component
{
    [Authored] private readonly float _fadeDuration = 0f;

    private Tween? _tweener;

    /// <summary>Not raised by a fade that another one cut short.</summary>
    public event Action? FadeCompleted;

    public float FadeDuration => _fadeDuration;

    public float CurrentAlpha => CanvasGroup.Alpha;

    public CanvasGroup CanvasGroup => field ??= Object.Get<CanvasGroup>();

    public void Show() => Show(_fadeDuration);

    public void Hide() => Hide(_fadeDuration);

    public void Show(float seconds) => Fade(visible: true, seconds);

    public void Hide(float seconds) => Fade(visible: false, seconds);

    public override void OnEditorValidate() => _ = CanvasGroup;

    private void Fade(bool visible, float seconds)
    {
        _tweener?.Kill();
        _tweener = CanvasGroup.TweenAlpha(visible ? 1f : 0f, seconds).Unscaled().OnComplete(() => FadeCompleted?.Invoke());
        CanvasGroup.BlocksPointer = visible;
    }
}
