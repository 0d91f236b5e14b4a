namespace Pellwin;

/// <summary>
/// Slides the children of a holder one after another to a height, and reports once when the last has arrived.
/// Those outside the visible range jump there at once. It runs on scaled time, as the shop is only open in the menu.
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
    private protected void Slide(float height, float startDelay, (int First, int Last) range, Action? onFinished, bool countItems)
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

        StartRoutine(SlideAll(height, startDelay, range));
    }

    private IEnumerator<Wait> SlideAll(float height, float startDelay, (int First, int Last) range)
    {
        if (startDelay > 0f)
            yield return Wait.Seconds(startDelay);

        int index = 0;
        foreach (var item in Items.ToList())
        {
            if (index < range.First || index > range.Last)
            {
                item.AnchoredPosition = item.AnchoredPosition with { Y = height };
                OnItemArrived();
            }
            else
            {
                _tweens.Add(item.TweenAnchoredY(height, _animationDuration).OnComplete(OnItemArrived));
                yield return Wait.Seconds(_delayBetweenItems);
            }

            index++;
        }
    }

    private void OnItemArrived()
    {
        if (++_itemsAnimationCompletedCount == _totalNumberOfItems)
            _onItemsAnimationFinished?.Invoke();
    }
}
