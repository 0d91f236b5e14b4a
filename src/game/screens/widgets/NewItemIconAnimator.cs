/*
 * Pulses an icon's size for as long as the component is enabled. OnEnabled starts the Pulse
 * routine, which alternates between the two authored sizes through Resize, and OnDisabled stops
 * it.
 */
namespace Pellwin.Ui;

/// <summary>Makes the mark of something new pulse, on scaled time.</summary>
public sealed class NewItemIconAnimator : Component
{
    [Authored] private readonly RectTransform _itemHolder = null!;
    [Authored] private readonly Vector2 _shrunkSize = default;
    [Authored] private readonly Vector2 _expandedSize = default;
    [Authored] private readonly float _expansionDuration = 0.5f;
    [Authored] private readonly float _shrinkingDuration = 0.5f;
    [Authored] private readonly Ease _expansionAnimationType = Ease.OutSine;
    [Authored] private readonly Ease _shrinkingAnimationType = Ease.InQuart;

    private Routine? _animatingRoutine;

    public void Cleanup() => _animatingRoutine?.Stop();

    protected override void OnEnabled()
    {
        // Stops a routine that is still running, so that two never resize the holder at once.
        Cleanup();
        _animatingRoutine = StartRoutine(Pulse());
    }

    protected override void OnDisabled() => Cleanup();

    private IEnumerator<Wait> Pulse()
    {
        _itemHolder.SizeDelta = _expandedSize;
        while (true)
        {
            yield return Resize(_shrunkSize, _shrinkingDuration, _shrinkingAnimationType);
            yield return Resize(_expandedSize, _expansionDuration, _expansionAnimationType);
        }
    }

    private Wait Resize(Vector2 size, float duration, Ease ease)
    {
        // The tween runs by itself; the wait of equal length makes Pulse start the next resize as
        // this one ends, one second a cycle with the default durations.
        _itemHolder.TweenSizeDelta(size, duration).WithEase(ease);
        return Wait.Seconds(duration);
    }
}
