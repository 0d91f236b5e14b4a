namespace Pellwin;

/// <summary>The popup of one tutorial hint. The swimming hints ask to be held.</summary>
public sealed class TutorialHintController : Component
{
    public const string HOLD_TO_CLOSE_TEXT = "(HOLD TO CONTINUE)";

    [Authored] private readonly CanvasGroup _canvasGroup = null!;
    [Authored] private readonly Text _hintText = null!;
    [Authored] private readonly Text _descriptionText = null!;
    [Authored] private readonly float _fadeDuration = 0.5f;

    public void Initialize(TutorialHintInfo info)
    {
        _hintText.Value = info.HintText;
        bool held = info.TutorialHintType is TutorialHintType.Swimming or TutorialHintType.SwimBelow;
        _descriptionText.Value = held ? HOLD_TO_CLOSE_TEXT : "";
        _descriptionText.Object.SetActive(held);
    }

    /// <summary>Fades out on unscaled time, since the game may still stand still, and then goes.</summary>
    public void FadeAndDestroy()
    {
        _canvasGroup.BlocksPointer = false;
        _canvasGroup.TweenAlpha(0f, _fadeDuration).Unscaled().OnComplete(Object.Destroy);
    }
}
