/*
 * Lends shop cards out of two object pools and takes them back. Both pools are filled when the
 * singleton registers, and the category alone decides which pool a card comes from and returns to.
 * A caller must therefore free cards under a category of the same pool that it took them with.
 */
namespace Pellwin;

/// <summary>The two pools of shop cards: one kind for animals and trails, the other for power-ups.</summary>
public sealed class ShopCardsSpawner : Singleton<ShopCardsSpawner>
{
    [Authored] private readonly Template _unlockableCardTemplate = null!;
    [Authored] private readonly Template _upgradeableCardTemplate = null!;
    [Authored] private readonly Transform _unlockableCardsHolder = null!;
    [Authored] private readonly Transform _upgradeableCardsHolder = null!;
    [Authored] private readonly int _startUnlockablesCount = 15;
    [Authored] private readonly int _startUpgradeablesCount = 4;

    private readonly ObjectPooler _unlockablesObjectPooler = new(), _upgradeablesObjectPooler = new();

    /// <summary>
    /// Basic animals and trails share a pool, so a card freed from one can serve the other.
    /// </summary>
    public ObjectPooler GetObjectPoolerForShopCategory(ShopMenuCategory category) =>
        category == ShopMenuCategory.Upgradeables ? _upgradeablesObjectPooler : _unlockablesObjectPooler;

    public SceneObject GetCard(Transform parent, ShopMenuCategory category) =>
        GetObjectPoolerForShopCategory(category).GetAndReparent(parent, Vector3.Zero);

    /// <summary>
    /// The spread takes the cards at once rather than lazily. A count of zero gives an empty list,
    /// and a negative one throws.
    /// </summary>
    public List<SceneObject> GetCards(int count, Transform parent, ShopMenuCategory category) =>
        [.. Enumerable.Range(0, count).Select(_ => GetCard(parent, category))];

    /// <summary>A card may be freed while its button is pressed down, so it gets its size back too.</summary>
    public void FreeCards(IEnumerable<SceneObject> cards, ShopMenuCategory category)
    {
        foreach (var card in cards)
        {
            GetObjectPoolerForShopCategory(category).Free(card);
            // The shop scales each card to its row's height, so without this a reused card would
            // come back with the old scale.
            card.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnRegistered()
    {
        _unlockablesObjectPooler.InitObjectPool(_unlockableCardTemplate, _startUnlockablesCount, _unlockableCardsHolder);
        _upgradeablesObjectPooler.InitObjectPool(_upgradeableCardTemplate, _startUpgradeablesCount, _upgradeableCardsHolder);
    }
}
