namespace Pellwin.Ui;

/// <summary>Tells a toggle's state by shape as well as by colour: a knob that slides, or a stroke through its icon.</summary>
public sealed class ToggleMark : Component
{
    [Authored] private readonly CustomToggleButton _toggle = null!;
    [Authored] private readonly RectTransform? _knob = null;

    /// <summary>The knob's distance from the middle, in canvas units.</summary>
    [Authored] private readonly float _travel = 0f;

    [Authored] private readonly SceneObject? _shownWhileOff = null;

    private bool? _shown;

    protected override void OnAfterFrame()
    {
        if (_shown == _toggle.IsActive)
            return;

        _shownWhileOff?.SetActive(!_toggle.IsActive);
        _knob?.KillTweens();
        var slide = _knob?.TweenAnchoredX(_toggle.IsActive ? _travel : -_travel, 0.14f).Unscaled();
        if (_shown is null)
            slide?.Complete();
        _shown = _toggle.IsActive;
    }

    protected override void OnDisabled() => _shown = null;
}
