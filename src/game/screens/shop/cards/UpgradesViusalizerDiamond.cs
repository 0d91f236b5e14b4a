/*
 * Shows a power-up's progress by restyling the child diamonds, or a lock in their place.
 * Initialize sets the starting look, Unlock and IncreaseUpgradeCount advance it, and Clean has to
 * run before the next Initialize, which neither switches diamonds back on nor restores their
 * positions.
 */
namespace Pellwin;

/// <summary>A row of diamonds, one for each upgrade of a power-up, in child order; those bought glow.</summary>
public sealed class UpgradesViusalizerDiamond : Component
{
    [Authored] private readonly Image _lockImage = null!;
    [Authored] private readonly Color _unlockedColor = Color.White;
    [Authored] private readonly Color _lockedColor = new(0.5f, 0.5f, 0.5f);
    [Authored] private readonly Sprite? _glowingDiamondSprite;
    [Authored] private readonly Sprite? _normalDiamondSprite;

    /// <summary>Canvas units.</summary>
    [Authored] private readonly Vector2 _glowingDiamondSize = new(81f, 108f);

    /// <inheritdoc cref="_glowingDiamondSize"/>
    [Authored] private readonly Vector2 _normalDiamondSize = new(32f, 76f);

    /// <summary>
    /// Filled only once the item is unlocked, so IncreaseUpgradeCount finds nothing to light before
    /// that.
    /// </summary>
    private readonly List<SceneObject> _upgradesVisualizers = [];
    private readonly List<Vector2> _visualizersNormalPositions = [];

    /// <summary>
    /// Takes in switched-off children too, which lets Unlock find them again. Each direct child
    /// counts as a diamond and needs an Image.
    /// </summary>
    private IEnumerable<RectTransform> Diamonds => Transform.Children.Select(child => RectTransform.Of(child.Object));

    public void Initialize(bool isItemUnlocked, int numberOfBoughtUpgrades)
    {
        // Recorded once, before Glow moves any diamond; a later reading could store the moved
        // places as normal ones.
        if (_visualizersNormalPositions.Count == 0)
            _visualizersNormalPositions.AddRange(Diamonds.Select(diamond => diamond.AnchoredPosition));

        if (!isItemUnlocked)
        {
            foreach (var diamond in Diamonds)
                diamond.Object.SetActive(false);
            _lockImage.Object.SetActive(true);
            return;
        }

        _lockImage.Object.SetActive(false);
        int index = 0;
        foreach (var diamond in Diamonds)
        {
            // With 2 bought, indexes 0 and 1 glow and the rest are dim.
            if (index++ < numberOfBoughtUpgrades)
                Glow(diamond);
            else
                Dim(diamond);
            _upgradesVisualizers.Add(diamond.Object);
        }
    }

    public void Unlock()
    {
        _lockImage.Object.SetActive(false);
        foreach (var diamond in Diamonds)
        {
            diamond.Object.SetActive(true);
            Dim(diamond);
            _upgradesVisualizers.Add(diamond.Object);
        }
    }

    public void IncreaseUpgradeCount()
    {
        // The colour serves as the bought mark, so the locked and unlocked colours must differ.
        // When all glow, nothing happens.
        if (_upgradesVisualizers.Find(diamond => diamond.Get<Image>().Color != _unlockedColor) is { } next)
            Glow(RectTransform.Of(next));
    }

    /// <summary>Puts the diamonds back in their places; the next initialisation gives them their looks.</summary>
    public void Clean()
    {
        if (_visualizersNormalPositions.Count == 0)
            return;

        foreach (var (diamond, position) in Diamonds.Zip(_visualizersNormalPositions))
        {
            diamond.Object.SetActive(true);
            diamond.AnchoredPosition = position;
        }

        _upgradesVisualizers.Clear();
    }

    /// <summary>
    /// Moves the diamond onto its anchor, which Dim does not undo; only Clean restores the recorded
    /// place.
    /// </summary>
    private void Glow(RectTransform diamond)
    {
        var image = diamond.Object.Get<Image>();
        (image.Sprite, image.Color, diamond.SizeDelta, diamond.AnchoredPosition) = (_glowingDiamondSprite, _unlockedColor, _glowingDiamondSize, Vector2.Zero);
    }

    private void Dim(RectTransform diamond)
    {
        var image = diamond.Object.Get<Image>();
        (image.Sprite, image.Color, diamond.SizeDelta) = (_normalDiamondSprite, _lockedColor, _normalDiamondSize);
    }
}
