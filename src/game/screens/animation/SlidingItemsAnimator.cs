namespace Pellwin;

/// <summary>
/// Slides the children of a holder one after another to a place along one axis, and reports once when the last has arrived.
/// Those outside the visible range jump there at once. It runs on scaled time, as these screens are only open in the menu.
/// </summary>
public abstract class SlidingItemsAnimator : Component
{
    [Authored] private protected readonly RectTransform _itemsHolder = null!;

    /// <summary>Seconds for each item.</summary>
    [Authored] private protected readonly float _animationDuration = 0.2f;

    /// <summary>Seconds between the starts of two items.</summary>
    [Authored] private protected readonly float _delayBetweenItems = 0.05f;

    private readonly List<Tween> _tweens = [];
    private Action? _onItemsAnimationFinished;
    private int _itemsAnimationCompletedCount, _totalNumberOfItems;

    public RectTransform ItemsHolderRect => _itemsHolder;

    private protected IEnumerable<RectTransform> Items =>
        _itemsHolder.Transform.Children.Where(child => child.Object.ActiveSelf).Select(child => RectTransform.Of(child.Object));

    private protected int ItemCount => Items.Count();

    /// <summary>Slides every item; <paramref name="onFinished"/> is called once the last has arrived.</summary>
    private protected void Slide(float height, float startDelay, (int First, int Last) range, Action? onFinished, bool countItems) =>
        Slide(1, height, startDelay, range, onFinished, countItems, lastFirst: false);

    /// <summary>As the other, along x (0) or y (1), and from the last item to the first if asked.</summary>
    private protected void Slide(int axis, float goal, float startDelay, (int First, int Last) range, Action? onFinished, bool countItems, bool lastFirst)
    {
        StopAllRoutines();
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        (_onItemsAnimationFinished, _itemsAnimationCompletedCount) = (onFinished, 0);
        if (countItems)
            _totalNumberOfItems = ItemCount;
        if (ItemCount == 0)
        {
            onFinished?.Invoke();
            return;
        }

        StartRoutine(SlideAll(axis, goal, startDelay, range, lastFirst));
    }

    private IEnumerator<Wait> SlideAll(int axis, float goal, float startDelay, (int First, int Last) range, bool lastFirst)
    {
        if (startDelay > 0f)
            yield return Wait.Seconds(startDelay);

        var items = Items.ToList();
        for (int step = 0; step < items.Count; step++)
        {
            int index = lastFirst ? items.Count - 1 - step : step;
            var item = items[index];
            if (index < range.First || index > range.Last)
            {
                item.AnchoredPosition = item.AnchoredPosition.WithElement(axis, goal);
                OnItemArrived();
            }
            else
            {
                var tween = axis == 0 ? item.TweenAnchoredX(goal, _animationDuration) : item.TweenAnchoredY(goal, _animationDuration);
                _tweens.Add(tween.OnComplete(OnItemArrived));
                if (step < items.Count - 1)
                    yield return Wait.Seconds(_delayBetweenItems);
            }
        }
    }

    private void OnItemArrived()
    {
        if (++_itemsAnimationCompletedCount == _totalNumberOfItems)
            _onItemsAnimationFinished?.Invoke();
    }
}
