/*
 * Lays items out in a line by keeping a running offset, which addItem grows by each item's size
 * along the chosen direction and clear sets back to zero. OnCreated must have run before either is
 * called, since it finds the scroll view.
 */
namespace Pellwin;

/// <summary>Stacks items one after another in the scroll view on its object.</summary>
public sealed class ListView : Component
{
    [Authored] private readonly Direction _direction = Direction.DOWN;

    private ScrollView _scrollRect = null!;
    private Vector2 _directionVector;
    private float _offset;

    public enum Direction { UP = 0, DOWN = 1, LEFT = 2, RIGHT = 3 }

    public void addItem(RectTransform item)
    {
        item.Transform.SetParent(_scrollRect.Content.Transform, keepWorldPose: false);
        // Added to the item's own position: going DOWN, items 100 high are shifted by 0, -100 and
        // -200.
        item.AnchoredPosition += _directionVector * _offset;
        _offset += _direction is Direction.LEFT or Direction.RIGHT ? item.Rect.Width : item.Rect.Height;
    }

    public void clear()
    {
        _offset = 0f;
        foreach (var item in _scrollRect.Content.Transform.Children)
            item.Object.Destroy();
    }

    protected override void OnCreated()
    {
        _scrollRect = Object.Get<ScrollView>();
        _directionVector = _direction switch
        {
            Direction.UP => Vector2.UnitY,
            Direction.DOWN => -Vector2.UnitY,
            Direction.LEFT => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
    }
}
