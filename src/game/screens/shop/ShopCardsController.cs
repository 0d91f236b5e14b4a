namespace Pellwin;

/// <summary>Fills the shop's row with one card per item of a category, each with its live picture, and keeps the coin count.</summary>
public sealed class ShopCardsController : GameComponent
{
    [Authored] private readonly ShopCategoryAnimator _shopCategoryAnimator = null!;
    [Authored] private readonly RectTransform _itemsParent = null!;
    [Authored] private readonly Text _coinsText = null!;
    [Authored] private readonly BasicAnimalUnlockableItemsDatabase _basicAnimalsRepository = null!;
    [Authored] private readonly PowerupAnimalsUpgradeableItemsDatabase _powerupAnimalsRepository = null!;
    [Authored] private readonly PowerupUpgradeableItemsRepository _powerupsRepository = null!;
    [Authored] private readonly TrailItemsRepository _trailRepository = null!;

    /// <summary>Scrolls the row a card at a time for each notch of the wheel.</summary>
    [Authored] private readonly ScrollView _scrollView = null!;

    /// <summary>Canvas units before the first card, and again after the last.</summary>
    [Authored] private readonly float _leftPadding = 100f;

    /// <summary>Canvas units between two cards of the height they are made in.</summary>
    [Authored] private readonly float _spacing = 24f;

    private readonly List<ShopPreviewEntry> _shopItemRenderers = [];
    private Dictionary<StorableItem, ShopImageInfo> _shopImagesInfo = [];
    private List<StorableItem> _sortedBasicAnimalsItems = [], _sortedUpgradeableItems = [], _trailItems = [];
    private ShopMenuCategory _currentShopCategory = ShopMenuCategory.BasicAnimals;
    private float _cardScale = 1f;

    public ShopMenuCategory CurrentCategory => _currentShopCategory;

    public IEnumerable<UiItem> Cards => _itemsParent.Transform.Children.Select(child => child.Object.Find<UiItem>()).OfType<UiItem>();

    /// <summary>Canvas units between two cards as they stand in the row.</summary>
    public float Spacing => _spacing * _cardScale;

    /// <summary>Land animals first, then water, then air, each in the catalogue's order.</summary>
    public List<StorableItem> SortBasicAnimalsByTerrainType() =>
    [
        .. ((TerrainType[])[TerrainType.Land, TerrainType.Water, TerrainType.Air]).SelectMany(terrain =>
            _basicAnimalsRepository.GetAllBasicAnimalUnlockableItems().Where(animal => animal.TerrainType == terrain)),
    ];

    public void FillShopList(ShopMenuCategory category)
    {
        Clear();
        (_currentShopCategory, _shopImagesInfo) = (category, []);
        _shopItemRenderers.Clear();
        var items = category switch
        {
            ShopMenuCategory.Upgradeables => _sortedUpgradeableItems,
            ShopMenuCategory.Trails => _trailItems,
            _ => _sortedBasicAnimalsItems,
        };

        CreateAndAssignShopCameraTextureParts(items);
        float rowWidth = AddToShopList(items, _leftPadding) - Spacing + _leftPadding;
        _itemsParent.Width = Math.Max(CentreInView(rowWidth), 0f);
    }

    /// <summary>
    /// A row narrower than its view, as the four upgrades are on a wide screen, stands in the middle of it rather than
    /// leaving the right half empty. The result is the row's width.
    /// </summary>
    private float CentreInView(float rowWidth)
    {
        float viewWidth = _itemsParent.Transform.Parent is { } view ? RectTransform.Of(view.Object).Width : rowWidth;
        if (rowWidth >= viewWidth)
            return rowWidth;
        float shift = (viewWidth - rowWidth) * 0.5f;
        foreach (var child in _itemsParent.Transform.Children)
        {
            var card = RectTransform.Of(child.Object);
            card.AnchoredPosition = card.AnchoredPosition with { X = card.AnchoredPosition.X + shift };
        }
        return viewWidth;
    }

    /// <summary>Frees the cards into the pool that they came from and takes the previews down.</summary>
    public void Clear()
    {
        var cards = _itemsParent.Transform.Children.Select(child => child.Object).ToList();
        ShopCardsSpawner.Existing?.FreeCards(cards, _currentShopCategory);
        ShopItemsRenderer.Existing?.ResetItemsRenderer();
    }

    public void RefreshCoinsText() =>
        _coinsText.Value = CoinsValueStringFormatter.CoinsToString(StorageController.Instance.StatisticsStorageController.GetNumberOfCoins());

    public void RefreshAllItemsStatus()
    {
        foreach (var card in Cards)
            card.RefreshItemStatus();
    }

    public void PopupMenuClosed() => RefreshCoinsText();

    public void OnShopTexturesRefreshNeeded(RefreshShopTexturesEvent e) => Rebuild();

    /// <summary>Fills the row again in place. The new cards of a row that is in view go straight to their places.</summary>
    public void Rebuild()
    {
        FillShopList(_currentShopCategory);
        if (_shopCategoryAnimator.IsShown)
            _shopCategoryAnimator.PlaceAllAtVisibleHeight();
    }

    /// <summary>An item whose catalogue file names no placement gets a card without a picture.</summary>
    private void CreateAndAssignShopCameraTextureParts(List<StorableItem> items)
    {
        foreach (var item in items)
        {
            if (ShopPreviewEntry.For(item) is { } entry)
                _shopItemRenderers.Add(entry);
        }

        var cells = ShopItemsRenderer.Instance.StartShopItemsRenderer(_shopItemRenderers);
        _shopImagesInfo = ZipTwoLists(_shopItemRenderers.Select(entry => entry.Item), cells);
    }

    private static Dictionary<StorableItem, ShopImageInfo> ZipTwoLists(IEnumerable<StorableItem> keys, IEnumerable<ShopImageInfo> values) =>
        keys.Zip(values).ToDictionary(pair => pair.First, pair => pair.Second);

    private float AddToShopList(IEnumerable<StorableItem> items, float x)
    {
        foreach (var item in items)
            x = SpawnListItem(item, x);
        return x;
    }

    /// <summary>
    /// The card waits above the view until the row slides in. The result is where the next card starts.
    /// A card is made in the shape that a 16:9 screen's row gives it, and is scaled whole to the row's height: a card
    /// stretched to the row instead would leave its picture a strip on a wide screen and a tower on a tall one.
    /// </summary>
    private float SpawnListItem(StorableItem item, float x)
    {
        var card = ShopCardsSpawner.Instance.GetCard(_itemsParent.Transform, _currentShopCategory);
        card.Name = item.AssetName;
        var rect = RectTransform.Of(card);
        _cardScale = _itemsParent.Height / rect.Height;
        card.Transform.LocalScale = new Vector3(_cardScale);
        var ui = card.Get<UiItem>();
        ui.Initialize(item, RefreshCoinsText, RefreshAllItemsStatus, PopupMenuClosed);
        rect.AnchoredPosition = new Vector2(x, _shopCategoryAnimator.HiddenCardHeight);
        if (_shopImagesInfo.TryGetValue(item, out var cell))
            ui.SetImageInfo(cell);
        float step = (rect.Width + _spacing) * _cardScale;
        _scrollView.WheelStep = step;
        return x + step;
    }

    protected override void OnCreated()
    {
        _sortedBasicAnimalsItems = SortBasicAnimalsByTerrainType();
        _sortedUpgradeableItems =
            [.. _powerupAnimalsRepository.GetAllPowerupAnimalItems(), .. _powerupsRepository.GetAllPowerupItems()];
        _trailItems = [.. _trailRepository.GetAllTrailItems()];
        Listen<RefreshShopTexturesEvent>(OnShopTexturesRefreshNeeded);
        App.FocusChanged += OnFocusChanged;
    }

    protected override void OnEnabled() => RefreshCoinsText();

    protected override void OnRemoved()
    {
        App.FocusChanged -= OnFocusChanged;
        Clear();
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _itemsParent.Transform.Children.Count > 0)
            Rebuild();
    }
}
