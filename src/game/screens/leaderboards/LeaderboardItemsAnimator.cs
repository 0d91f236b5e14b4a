/*
 * Works out which rows are in view and hands that range, with a target x, to the inherited Slide.
 * Showing aims for the layout's left padding, hiding for one and a half canvas widths to the left.
 * Both read the scroll position once, at the call.
 */
namespace Pellwin;

/// <summary>Slides the leaderboard's rows in from the left, and out again from the last, starting with those in view.</summary>
public sealed class LeaderboardItemsAnimator : SlidingItemsAnimator
{
    [Authored] private readonly RectTransform _leaderboardsCanvasRectTransform = null!;
    [Authored] private readonly RectTransform _scrollViewRectTransform = null!;
    [Authored] private readonly VerticalLayoutGroup _itemsGroup = null!;

    private float HiddenX => _leaderboardsCanvasRectTransform.Width * -1.5f;

    private float VisibleX => _itemsGroup.Padding.Left;

    public void ShowItems(Action? onAllItemsShown)
    {
        // Scrolls to the top before the range is read, so that the range starts at row 0.
        _itemsHolder.AnchoredPosition = _itemsHolder.AnchoredPosition with { Y = 0f };
        Slide(0, VisibleX, 0f, FindVisibleElementsRange(), onAllItemsShown, countItems: true, lastFirst: false);
    }

    public void HideItems(Action? onAllItemsHidden) =>
        Slide(0, HiddenX, 0f, FindVisibleElementsRange(), onAllItemsHidden, countItems: false, lastFirst: true);

    public (int First, int Last) SelectOnlyFirstFourElementsForAnimation() => (0, 3);

    /// <summary>The rows that lie wholly or partly in the view, with one more above.</summary>
    public (int First, int Last) FindVisibleElementsRange()
    {
        var rows = Items.ToList();
        float y = _itemsHolder.AnchoredPosition.Y;
        // An empty list, or one pulled below its top, gets this fixed range whatever the row
        // count.
        if (rows.Count == 0 || y < 0f)
            return (0, 3);

        float height = rows[0].Height, spacing = _itemsGroup.Spacing, view = _scrollViewRectTransform.Height;
        bool inside = false;
        int first = 0;
        // Takes the first row's height for all, with y and bottom as a row's edges relative to the
        // view's top. With height 100, spacing 10, view 350 and y 250, row 2 spans 30 to -70 and
        // becomes first; row 5 ends at -400, past -350, which gives (2, 5).
        for (int i = 0; i < rows.Count; i++)
        {
            float bottom = y - height;
            bool stops = inside ? y < -view || bottom < -view : y < 0f && bottom < -view;
            if (!inside && y < 0f)
                first = Math.Max(0, i - 1);
            else if (!inside && bottom < 0f)
                first = i;
            if (stops)
                return i == 0 || i == first ? (first, rows.Count - 1) : (first, i);

            inside |= y < 0f || bottom < 0f;
            y = bottom - spacing;
        }

        return (first, rows.Count - 1);
    }
}
