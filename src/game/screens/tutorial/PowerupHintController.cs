namespace Pellwin;

/// <summary>The popup that explains a power-up animal the first time the player becomes it.</summary>
public sealed class PowerupHintController : Component
{
    [Authored] private readonly Text _hintText = null!;
    [Authored] private readonly CanvasGroup _canvasGroup = null!;
    [Authored] private readonly float _fadeDuration = 0.5f;

    public void Initialize(string text) => _hintText.Value = text;

    public void CloseAndDestroy()
    {
        _canvasGroup.BlocksPointer = false;
        _canvasGroup.TweenAlpha(0f, _fadeDuration).Unscaled().OnComplete(Object.Destroy);
    }
}
