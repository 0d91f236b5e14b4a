namespace Pellwin;

/// <summary>The shop, a scene over the menu: a row of cards for one category at a time, tabs to switch, and a way back.</summary>
public sealed class ShopMenuController : GameComponent, IMenuScreen
{
    public const string PLAYER_LEVEL_PREFIX = "Level ";

    [Authored] private readonly ShopBottomMenuController _shopBottomMenuController = null!;
    [Authored] private readonly ScrollView _scrollView = null!;
    [Authored] private readonly ShopCardsController _upgradeablesMenu = null!;
    [Authored] private readonly ShopCategoryAnimator _shopCategoryAnimator = null!;
    [Authored] private readonly ShopBottomMenuAnimator _bottomElementsAnimator = null!;
    [Authored] private readonly BasicScreenElementsAnimator _upperElementsAnimator = null!;
    [Authored] private readonly Text _playerLevelText = null!;
    [Authored] private readonly Button _backButton = null!;

    private MenuItemsVisualizer? _menuItemVisualizer;
    private ShopMenuCategory _currentMenuCategory = ShopMenuCategory.BasicAnimals;
    private Routine? _switchingCategoryRoutine;
    private bool _allItemsHidden;
    private bool _allElementsAnimationCompleted = true;

    /// <summary>The category of the last tab clicked while a switch was under way; the shop goes on to it after that switch.</summary>
    private ShopMenuCategory? _wantedCategory;

    private bool _leaving;

    /// <summary>The upper bar is in, so the tabs and the back button answer.</summary>
    public bool CategoryAnimationFinished => _allElementsAnimationCompleted;

    public ShopMenuCategory CurrentCategory => _currentMenuCategory;

    /// <summary>During a switch the category waits for its turn, so that a click on a tab is never lost.</summary>
    public void ShowCategory(ShopMenuCategory category)
    {
        if (_leaving)
            return;

        if (_switchingCategoryRoutine is { IsRunning: true })
        {
            _wantedCategory = category;
            return;
        }

        if (category == _currentMenuCategory)
            return;

        RemoveNewItemIconsForCategory(_currentMenuCategory);
        _switchingCategoryRoutine = StartRoutine(SwitchCategory(category, first: false));
    }

    public void OnBackButtonClicked()
    {
        if (!_allElementsAnimationCompleted)
            return;

        UiAudioController.Instance.PlayBackButtonSound();
        HideItemsAndReturnToMainMenu();
    }

    /// <summary>The back key leaves at once, whatever is moving.</summary>
    public void OnAndroidBackButtonClicked() => HideItemsAndReturnToMainMenu();

    void IMenuScreen.GoBack() => OnAndroidBackButtonClicked();

    public void HideItemsAndReturnToMainMenu()
    {
        _menuItemVisualizer?.VisualizeSelectedLandStartingAnimal();
        _scrollView.StopMovement();
        _shopCategoryAnimator.HideItems(null);
        ReturnToMainMenu();
    }

    public void ReturnToMainMenu()
    {
        _leaving = true;
        RemoveNewItemIconsForCategory(_currentMenuCategory);
        _upperElementsAnimator.AnimateExit();
        _bottomElementsAnimator.HideItems(() => Scenes.Unload(ScenesConstants.SHOP_SCENE_NAME));
    }

    /// <summary>Leaving a category clears its marks of new items, and the badges count again.</summary>
    public void RemoveNewItemIconsForCategory(ShopMenuCategory category)
    {
        var storage = StorageController.Instance;
        switch (category)
        {
            case ShopMenuCategory.Upgradeables:
                storage.PowerupAnimalsStorageController.RemoveNewItemsIndicators();
                storage.PowerupItemsStorageController.RemoveNewItemsIndicators();
                break;
            case ShopMenuCategory.BasicAnimals:
                storage.BasicAnimalsStorageController.RemoveNewItemsIndicators();
                break;
            case ShopMenuCategory.Trails:
                storage.TrailsStorageController.RemoveNewItemsIndicators();
                break;
        }

        Events.Raise(new UpdateNewItemsIndicatorsEvent());
    }

    public void OnAllItemsHidden() => _allItemsHidden = true;

    public void OnAllItemsShown() => _allItemsHidden = false;

    public void OnAllElementsAnimationFinished() => _allElementsAnimationCompleted = true;

    protected override void OnCreated()
    {
        _playerLevelText.Value = PLAYER_LEVEL_PREFIX + StorageController.Instance.MissionsStorageController.LoadPlayerLevel();
        _backButton.OnClick.AddListener(OnBackButtonClicked);
        _bottomElementsAnimator.ResetItems();
        _upperElementsAnimator.Reset();
        _menuItemVisualizer = Scenes.Find<MenuItemsVisualizer>();
    }

    protected override void OnFirstFrame()
    {
        _bottomElementsAnimator.ShowItems(null);
        var category = (ShopMenuCategory)PreferencesStorageWrapper.GetImmediateShopOpenCategory();
        _shopBottomMenuController.ToggleActiveColorFor(category);
        _switchingCategoryRoutine = StartRoutine(SwitchCategory(category, first: true));
    }

    protected override void OnRemoved() => _backButton.OnClick.RemoveListener(OnBackButtonClicked);

    /// <summary>Only the first opening leaves the upper bar where it is until the cards are in.</summary>
    private IEnumerator<Wait> SwitchCategory(ShopMenuCategory category, bool first)
    {
        _scrollView.StopMovement();
        if (!first)
        {
            _upperElementsAnimator.AnimateExit(null, stopCurrentAnimation: true);
            _allElementsAnimationCompleted = false;
        }

        _shopCategoryAnimator.HideItems(OnAllItemsHidden);
        yield return Wait.Until(() => _allItemsHidden);

        _upgradeablesMenu.FillShopList(category);
        _currentMenuCategory = category;
        yield return Wait.NextFrame;

        _shopCategoryAnimator.ShowItems(OnAllItemsShown);
        yield return Wait.Until(() => !_allItemsHidden);

        _upperElementsAnimator.AnimateEnter(OnAllElementsAnimationFinished, stopCurrentAnimation: true);
        _switchingCategoryRoutine = null;
        if (_wantedCategory is { } wanted)
        {
            _wantedCategory = null;
            ShowCategory(wanted);
        }
    }
}
