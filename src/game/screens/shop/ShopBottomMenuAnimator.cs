namespace Pellwin;

/// <summary>Lays the shop's tabs out side by side and slides them up into view, and down out of it.</summary>
public sealed class ShopBottomMenuAnimator : SlidingItemsAnimator
{
    /// <summary>Canvas units.</summary>
    [Authored] private readonly float _tabWidth = 499f;

    /// <summary>Canvas units between two tabs, and before the first.</summary>
    [Authored] private readonly float _spacing = 0f;
    [Authored] private readonly float _leftPadding = 0f;

    /// <summary>The tabs' height out of view, from the top of the holder.</summary>
    [Authored] private readonly float _hiddenTabHeight = 0f;

    /// <summary>Seconds before the tabs come up.</summary>
    [Authored] private readonly float _showDelay = 0.1f;

    /// <summary>In view, the tabs' centres lie on the holder's bottom edge.</summary>
    private float VisibleItemHeight => -_itemsHolder.Height;

    /// <summary>Puts the tabs in a row, out of view.</summary>
    public void ResetItems()
    {
        int index = 0;
        foreach (var tab in Items)
        {
            tab.AnchorMin = tab.AnchorMax = new Vector2(0f, 1f);
            tab.Width = _tabWidth;
            tab.AnchoredPosition = new Vector2(_leftPadding + _tabWidth * 0.5f + index++ * (_tabWidth + _spacing), _hiddenTabHeight);
        }
    }

    public void ShowItems(Action? onAllItemsShown) => Slide(VisibleItemHeight, _showDelay, (0, int.MaxValue), onAllItemsShown, countItems: true);

    public void HideItems(Action? onAllItemsHidden) => Slide(_hiddenTabHeight, 0f, (0, int.MaxValue), onAllItemsHidden, countItems: true);
}
