namespace Pellwin;

/// <summary>The line and label that stand over a distance marker on the screen, sliding in from the right as it comes.</summary>
public sealed class MilestoneLineController : Component
{
    public const string PERSONAL_BEST_LABEL = "PERSONAL BEST";
    public const string DISTANCE_SUFFIX = " m";

    [Authored] private readonly Image _lineImage = null!;
    [Authored] private readonly Text _labelText = null!;
    [Authored] private readonly float _turnOnViewportPercentage = 1.05f;
    [Authored] private readonly float _labelHorizontalOffset = 15f;
    [Authored] private readonly float _lerpPositionSpeed = 0.7f;
    [Authored] private readonly float _labelVerticalPercentagePosition = 0.4f;

    private Transform? _targetObject;
    private Camera _mainCamera = null!;
    private float _canvasWidth;

    private RectTransform Element => RectTransform.Of(Object);

    public void SetTarget(Transform targetObject, Camera mainCamera, RectTransform gameCanvas, MilestoneRewardInfo info)
    {
        (_targetObject, _mainCamera, _canvasWidth) = (targetObject, mainCamera, gameCanvas.Width);
        Element.Height = gameCanvas.Height;
        RectTransform.Of(_labelText.Object).AnchoredPosition = new Vector2(_labelHorizontalOffset, gameCanvas.Height * _labelVerticalPercentagePosition);
        _labelText.Value = info.IsPersonalBest ? PERSONAL_BEST_LABEL : info.PositionX + DISTANCE_SUFFIX;
        Show(false);
    }

    public void RemoveTargetAndReset()
    {
        _targetObject = null;
        Show(false);
    }

    protected override void OnAfterFrame()
    {
        if (_targetObject is null)
            return;

        float v = _mainCamera.WorldToViewport(_targetObject.Position).X;
        if (v > _turnOnViewportPercentage)
            return;

        var goal = new Vector2(v * _canvasWidth, 0f);
        if (!_lineImage.Enabled)
        {
            Show(true);
            Element.AnchoredPosition = goal;
        }
        else
        {
            // The speed is the share of the gap closed in a frame at 60 frames a second.
            Element.AnchoredPosition = Vector2.Lerp(Element.AnchoredPosition, goal, Interpolate.ShareOfFrame(_lerpPositionSpeed, Time.Delta));
        }
    }

    protected override void OnDisabled() => RemoveTargetAndReset();

    private void Show(bool shown) => _lineImage.Enabled = _labelText.Enabled = shown;
}
