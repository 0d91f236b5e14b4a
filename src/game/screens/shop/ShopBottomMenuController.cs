namespace Pellwin;

/// <summary>The shop's three tabs. The chosen one shows in its active colours.</summary>
public sealed class ShopBottomMenuController : Component
{
    [Authored] private readonly ShopMenuController _shopMenuController = null!;
    [Authored] private readonly ButtonColorToggleController _animalsColorToggle = null!;
    [Authored] private readonly ButtonColorToggleController _upgradesColorToggle = null!;
    [Authored] private readonly ButtonColorToggleController _trailsColorToggle = null!;

    private IEnumerable<ButtonColorToggleController> Tabs => [_upgradesColorToggle, _animalsColorToggle, _trailsColorToggle];

    public void ToggleActiveColorFor(ShopMenuCategory category)
    {
        SwitchAllButtonsToInactiveColor();
        GetToggleControllerForShopCategory(category).SwitchToActiveColor();
    }

    public void SwitchAllButtonsToInactiveColor()
    {
        foreach (var tab in Tabs)
            tab.SwitchToInactiveColor();
    }

    public ButtonColorToggleController GetToggleControllerForShopCategory(ShopMenuCategory category) => category switch
    {
        ShopMenuCategory.Upgradeables => _upgradesColorToggle,
        ShopMenuCategory.Trails => _trailsColorToggle,
        _ => _animalsColorToggle,
    };

    public void OnAnimalsButtonClick() => OnButtonClick(ShopMenuCategory.BasicAnimals);

    public void OnUpgradesButtonClick() => OnButtonClick(ShopMenuCategory.Upgradeables);

    public void OnTrailsButtonClick() => OnButtonClick(ShopMenuCategory.Trails);

    protected override void OnFirstFrame()
    {
        _animalsColorToggle.Button.OnClick.AddListener(OnAnimalsButtonClick);
        _upgradesColorToggle.Button.OnClick.AddListener(OnUpgradesButtonClick);
        _trailsColorToggle.Button.OnClick.AddListener(OnTrailsButtonClick);
    }

    /// <summary>
    /// Every click on a shown tab is taken, also while the cards or the upper bar are still moving: the highlight follows it at
    /// once, and the shop switches to it as soon as it can.
    /// </summary>
    private void OnButtonClick(ShopMenuCategory category)
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        ToggleActiveColorFor(category);
        _shopMenuController.ShowCategory(category);
    }
}
