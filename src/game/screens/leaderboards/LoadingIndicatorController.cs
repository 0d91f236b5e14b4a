/*
 * Recolours child images in turn, on unscaled time, so it keeps moving while the game's time
 * stands still. Enabling collects the images the first time, paints them in the normal colour and
 * starts the endless loop. The loop and the reset share that one list, whose order is the order of
 * lighting.
 */
namespace Pellwin;

/// <summary>A row of diamonds that light up one by one and go out again, while something loads.</summary>
public sealed class LoadingIndicatorController : Component
{
    [Authored] private readonly Color _glowingDiamondColor = Color.White;
    [Authored] private readonly Color _normalDiamondColor = Color.White;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _delayBetweenDiamonds = 0.1f;

    /// <inheritdoc cref="_delayBetweenDiamonds"/>
    [Authored] private readonly float _switchingDelay = 0.5f;

    private readonly List<Image> _diamondImages = [];
    private bool _initialized;

    public int NumberOfDiamonds => _diamondImages.Count;

    public void ResetIndicator()
    {
        foreach (var diamond in _diamondImages)
            diamond.Color = _normalDiamondColor;
    }

    protected override void OnEnabled()
    {
        if (!_initialized)
        {
            // Children without an image are dropped by OfType. This runs once, so children added
            // later are not picked up.
            _diamondImages.AddRange(Transform.Children.Select(child => child.Object.Find<Image>()).OfType<Image>());
            _initialized = true;
        }

        ResetIndicator();
        StartRoutine(Loop());
    }

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            // One pass lights, the next puts out. At the default delays, five diamonds take 5 x
            // 0.1 + 0.5 = 1 second a pass.
            foreach (var color in (Color[])[_glowingDiamondColor, _normalDiamondColor])
            {
                foreach (var diamond in _diamondImages)
                {
                    yield return Wait.UnscaledSeconds(_delayBetweenDiamonds);
                    diamond.Color = color;
                }

                yield return Wait.UnscaledSeconds(_switchingDelay);
            }
        }
    }
}
