/*
 * Moves a two-position knob and changes the graphics setting it stands for. Initialize has to run
 * first: it stores the setting, records where the knob and its children stand, and puts the knob
 * in place. A click then starts a slide, the first time towards quality by way of a warning popup.
 * The setting changes only when the slide ends, just before OnGraphicsChanged is raised; saving
 * and applying it is left to the listeners.
 */
namespace Pellwin.Ui;

/// <summary>A two-position switch between smooth and quality graphics. A click anywhere but on the knob slides the knob across.</summary>
public sealed class GraphicsQualityToggleController : Component, IPointerHandler
{
    [Authored] private readonly RectTransform _toggleRect = null!;
    [Authored] private readonly Vector2 _smoothGraphicsOptionPosition;
    [Authored] private readonly Vector2 _qualityGraphicsOptionPosition;

    /// <summary>Seconds of scaled time.</summary>
    [Authored] private readonly float _animationDuration = 0.5f;

    /// <summary>From the share of the time gone to the share of the way.</summary>
    [Authored] private readonly Curve _animationMultiplierCurve = new(Vector2.Zero, Vector2.One);

    private GraphicsQuality _currentGraphicsQuality;
    private RectTransform[] _toggleChildrenRects = [];
    /// <summary>
    /// Positions at caching time, under the same index as the child in _toggleChildrenRects.
    /// </summary>
    private Vector2[] _toggleRectElementsAnchoredPositions = [];
    private Vector2 _startingTogglePosition;
    private Routine? _toggleRoutine;

    /// <summary>Called with the new setting once the knob has arrived.</summary>
    [Authored] public Callback<GraphicsQuality> OnGraphicsChanged { get; private set; } = new();

    public GraphicsQuality CurrentGraphicsQuality => _currentGraphicsQuality;

    public void Initialize(GraphicsQuality quality)
    {
        _currentGraphicsQuality = quality;
        // The cache must be taken before the knob moves, because the children are placed by the
        // knob's distance from the cached start.
        CacheToggleElementChildrenPositions();
        SwitchToggleAnchoredPosition(GetAnchoredPositionForSettings(quality));
    }

    public void OnPointerClick()
    {
        if (_toggleRect.ContainsScreenPoint(Input.PointerPosition) || _toggleRoutine is { IsRunning: true })
            return;

        var settings = StorageController.Instance.ApplicationSettingsStorageController;
        // Only the way from smooth to quality warns, and only once. The warning is marked as shown
        // when it opens, whatever the answer, so the next click switches directly.
        if (_currentGraphicsQuality == GraphicsQuality.SMOOTH && !settings.WasGraphicsWarningAlreadyShown())
        {
            PopupWindowController.Instance.SpawnGraphicsSwitchWarningPopup(TriggerGraphicsQualitySwitch);
            settings.GraphicsWarningShown();
        }
        else
        {
            TriggerGraphicsQualitySwitch();
        }
    }

    /// <summary>Slides the knob over and switches. The warning can be answered after the settings have closed; nothing changes then.</summary>
    public void TriggerGraphicsQualitySwitch()
    {
        if (Object.ActiveInHierarchy)
            _toggleRoutine = StartRoutine(Slide(_toggleRect.AnchoredPosition, GetOtherGraphicSettingsPosition()));
    }

    public Vector2 GetAnchoredPositionForSettings(GraphicsQuality quality) =>
        quality == GraphicsQuality.QUALITY ? _qualityGraphicsOptionPosition : _smoothGraphicsOptionPosition;

    public Vector2 GetOtherGraphicSettingsPosition() =>
        GetAnchoredPositionForSettings(_currentGraphicsQuality == GraphicsQuality.QUALITY ? GraphicsQuality.SMOOTH : GraphicsQuality.QUALITY);

    /// <summary>The knob's children stay where they are on screen while the knob slides over them.</summary>
    public void SwitchToggleAnchoredPosition(Vector2 anchoredPosition)
    {
        _toggleRect.AnchoredPosition = anchoredPosition;
        // The sum of knob and child position stays constant. With a start of 10 and a child at 5,
        // moving the knob to 110 gives the child 10 - 110 + 5 = -95, and 110 - 95 is still 15.
        for (int i = 0; i < _toggleChildrenRects.Length; i++)
            _toggleChildrenRects[i].AnchoredPosition = _startingTogglePosition - anchoredPosition + _toggleRectElementsAnchoredPositions[i];
    }

    public void SwitchGraphicsQuality() =>
        _currentGraphicsQuality = _currentGraphicsQuality == GraphicsQuality.QUALITY ? GraphicsQuality.SMOOTH : GraphicsQuality.QUALITY;

    public void CacheToggleElementChildrenPositions()
    {
        _startingTogglePosition = _toggleRect.AnchoredPosition;
        _toggleChildrenRects = [.. _toggleRect.Transform.Children.Select(child => RectTransform.Of(child.Object))];
        _toggleRectElementsAnchoredPositions = [.. _toggleChildrenRects.Select(child => child.AnchoredPosition)];
    }

    private IEnumerator<Wait> Slide(Vector2 start, Vector2 end)
    {
        // A duration of zero skips the loop, and with it the division by the duration.
        for (float time = 0f; time < _animationDuration; time += Time.Delta)
        {
            // The outer clamp keeps a curve that leaves 0 to 1 from carrying the knob past either
            // end.
            float share = Math.Clamp(_animationMultiplierCurve.Evaluate(Math.Clamp(time / _animationDuration, 0f, 1f)), 0f, 1f);
            SwitchToggleAnchoredPosition(start + (end - start) * share);
            yield return Wait.NextFrame;
        }

        // The loop ends without a step at the full time, so the end is set exactly here. The
        // setting flips before the event, so a listener that reads CurrentGraphicsQuality sees the
        // value it was passed.
        SwitchToggleAnchoredPosition(end);
        SwitchGraphicsQuality();
        _toggleRoutine = null;
        OnGraphicsChanged.Invoke(_currentGraphicsQuality);
    }
}
