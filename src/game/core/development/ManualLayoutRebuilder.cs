namespace Pellwin;

/// <summary>Lays a rectangle out again one frame after its first, for layouts whose content is only known by then.</summary>
public sealed class ManualLayoutRebuilder : Component
{
    [Authored] private readonly RectTransform _rectTransform = null!;

    protected override void OnFirstFrame() => StartRoutine(Rebuild());

    private IEnumerator<Wait> Rebuild()
    {
        yield return Wait.NextFrame;
        Object.SetActive(false);
        _rectTransform.RebuildLayout();
        Object.SetActive(true);
    }
}
