namespace Pellwin;

/// <summary>Drops the shop's cards in from above the screen, and lifts them out again, starting with those in view.</summary>
public sealed class ShopCategoryAnimator : SlidingItemsAnimator
{
    /// <summary>The canvas's width in its own units.</summary>
    public const float UI_WIDTH = 1920f;

    private const float HideDelay = 0.1f;

    [Authored] private readonly RectTransform _canvasRectTransform = null!;
    [Authored] private readonly ShopCardsController _cards = null!;

    public float HiddenCardHeight => _canvasRectTransform.Height;

    /// <summary>The cards are anchored to the top of the row and centred on it.</summary>
    public float VisibleCardHeight => _itemsHolder.Height * -0.5f;

    public bool IsShown { get; private set; }

    public void ShowItems(Action? onAllItemsShown)
    {
        IsShown = true;
        _itemsHolder.AnchoredPosition = _itemsHolder.AnchoredPosition with { X = 0f };
        // A wide screen shows more cards than four, which would otherwise drop in at once.
        Slide(VisibleCardHeight, 0f, FindVisibleElementsRange(), onAllItemsShown, countItems: true);
    }

    public void HideItems(Action? onAllItemsHidden)
    {
        IsShown = false;
        Slide(HiddenCardHeight, HideDelay, FindVisibleElementsRange(), onAllItemsHidden, countItems: false);
    }

    public void PlaceAllAtVisibleHeight()
    {
        foreach (var card in Items)
            card.AnchoredPosition = card.AnchoredPosition with { Y = VisibleCardHeight };
    }

    /// <summary>The first four cards, which a 16:9 screen shows; the row slides in whatever cards the screen shows.</summary>
    public (int First, int Last) SelectOnlyFirstFourElementsForAnimation() => (0, 3);

    /// <summary>The cards that lie wholly or partly on the screen, with one more on the left.</summary>
    public (int First, int Last) FindVisibleElementsRange()
    {
        var cards = Items.ToList();
        float x = _itemsHolder.AnchoredPosition.X;
        if (cards.Count == 0 || x > 0f)
            return (0, 3);

        float width = cards[0].Width * cards[0].Transform.LocalScale.X, spacing = _cards.Spacing;
        bool inside = false;
        int first = 0;
        for (int i = 0; i < cards.Count; i++)
        {
            float left = x + spacing, right = left + width;
            bool stops = inside ? left > UI_WIDTH || right > UI_WIDTH : left > 0f && right > UI_WIDTH;
            if (!inside && left > 0f)
                first = Math.Max(0, i - 1);
            else if (!inside && right > 0f)
                first = i;
            if (stops)
                return i == 0 || i == first ? (first, cards.Count - 1) : (first, i);

            inside |= left > 0f || right > 0f;
            x = right;
        }

        return (first, cards.Count - 1);
    }
}
