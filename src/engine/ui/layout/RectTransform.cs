namespace Pellwin.Engine;

/// <summary>
/// A rectangle of the interface, in canvas units with y up. It keeps its object's transform at its pivot, so that the transform's scale
/// and rotation act about that point; moving the transform changes <see cref="AnchoredPosition"/>. World space is screen pixels.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2? _anchorMin, _anchorMax, _changedPivot, _anchoredPosition, _sizeDelta, _askedSize;
    private Vector2 _placedAt;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin ?? AuthoredAnchor.Min; set => Change(ref _anchorMin, value); }

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax ?? AuthoredAnchor.Max; set => Change(ref _anchorMax, value); }

    /// <summary>The point that it is placed by, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => _changedPivot ?? AuthoredPivot; set => Change(ref _changedPivot, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowTransform();
            return _anchoredPosition ?? AuthoredPosition;
        }
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger it is than the space between its anchors: its size, unless it stretches.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta ?? AuthoredSizeDelta;
        set
        {
            _askedSize = value;
            Change(ref _sizeDelta, value);
        }
    }

    public Vector2 Size => IsScreen ? Canvas.Size : AnchorSpan + SizeDelta;

    public float Width { get => Size.X; set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return Rect.Between(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The upright box around it in screen pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(ToScreen);

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref Transform.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>The size given by data or code, whatever a layout made of it. An axis of 0 leaves it to the content.</summary>
    internal Vector2 AskedSize => _askedSize ?? _size ?? Vector2.Zero;

    private RectTransform? Parent => Transform.Parent?.Object.FindInParents<RectTransform>();

    private bool IsScreen => Object.Find<Canvas>() is not null && Parent is null;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent?.Rect is { } space ? space.Min + space.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot) : default;

    /// <summary>The rectangle of an object, which gets one that fills its parent if it has none.</summary>
    public static RectTransform Of(SceneObject owner) => owner.Find<RectTransform>() ?? owner.Add<RectTransform>();

    /// <summary>A point in screen pixels, in the space of <see cref="Rect"/>; not a number while it is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;

    /// <summary>The lower and left edges count as inside, the upper and right ones do not.</summary>
    public bool ContainsScreenPoint(Vector2 point) => Rect.Contains(ScreenToLocal(point));

    /// <summary>Runs the layout groups and size fitters from here down at once, instead of at the end of the frame.</summary>
    public void RebuildLayout()
    {
        Layout.Arrange(Transform);
        PlaceBranch(Transform);
    }

    protected override void OnCreated()
    {
        Transform.Moved += UiTree.Invalidate;
        Place();
    }

    protected override void OnEnabled() => UiTree.Invalidate();

    protected override void OnDisabled() => UiTree.Invalidate();

    /// <summary>Sets the size along an axis on behalf of a layout.</summary>
    internal void DriveSize(int axis, float size) => _sizeDelta = SizeDelta.WithElement(axis, size - AnchorSpan[axis]);

    /// <summary>Hangs it from its parent's upper left corner, with its left or lower edge at an offset from there.</summary>
    internal void Drive(int axis, float edge, float size)
    {
        _anchoredPosition = AnchoredPosition.WithElement(axis, edge + size * Pivot[axis]);
        _anchorMin = _anchorMax = Vector2.UnitY;
        DriveSize(axis, size);
    }

    /// <summary>Moves the transform to where the anchors put the pivot.</summary>
    internal void Place()
    {
        if (IsScreen)
        {
            Transform.LocalScale = new Vector3(Canvas.PixelsPerUnit);
            _placedAt = Screen.Size * Pivot;
        }
        else
        {
            _placedAt = AnchoredPosition + AnchorPoint;
        }

        Transform.LocalPosition = _placedAt.WithZ();
    }

    private static void PlaceBranch(Transform branch)
    {
        branch.Object.Find<RectTransform>()?.Place();
        foreach (var child in branch.ChildList)
            PlaceBranch(child);
    }

    private void FollowTransform()
    {
        if (Transform.LocalPosition.XY() == _placedAt)
            return;

        _placedAt = Transform.LocalPosition.XY();
        _anchoredPosition = _placedAt - AnchorPoint;
    }

    private void Change(ref Vector2? part, Vector2 value)
    {
        FollowTransform();
        if (part == value)
            return;

        part = value;
        PlaceBranch(Transform);
        UiTree.Invalidate();
    }
}
