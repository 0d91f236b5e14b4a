namespace Pellwin.Engine;

// How data writes a rectangle. Each value holds until code or a layout sets its own.
public sealed partial class RectTransform
{
    /// <summary>Without one, a rectangle with a size is centred and one without fills its parent.</summary>
    [Authored] private readonly Anchor? _anchor = null;

    /// <summary>Without one, it is the same point as the anchor.</summary>
    [Authored] private readonly Anchor? _pivot = null;

    [Authored] private readonly Vector2 _at = default;

    /// <summary>Counts along the axes that do not stretch.</summary>
    [Authored] private readonly Vector2? _size = null;

    /// <summary>Counts along the axes that stretch.</summary>
    [Authored] private readonly Edges _inset = default;

    private Anchor AuthoredAnchor => _anchor ?? (_size is null ? Anchor.Fill : Anchor.Center);

    private Vector2 AuthoredPivot => (_pivot ?? AuthoredAnchor).Middle;

    private Vector2 AuthoredPosition => _at + ByStretch(Vector2.Zero, _inset.LowerLeft - _inset.Total * AuthoredPivot);

    private Vector2 AuthoredSizeDelta => ByStretch(_size ?? Vector2.Zero, -_inset.Total);

    private Vector2 ByStretch(Vector2 pinned, Vector2 stretched) =>
        Vector2.ConditionalSelect(Vector2.Equals(AuthoredAnchor.Min, AuthoredAnchor.Max), pinned, stretched);
}
