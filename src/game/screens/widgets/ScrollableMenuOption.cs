/*
 * Hands out one row's authored height, description width and layout references, read-only. It
 * applies none of them itself, so the menu code that reads them must do the sizing and allow for
 * any of the three references being null.
 */
namespace Pellwin;

/// <summary>The measures of one row of a scrolling menu, in canvas units.</summary>
public sealed class ScrollableMenuOption : Component
{
    [Authored] private readonly float _height = 130f;
    [Authored] private readonly float _descriptionTextWidth = 100f;
    [Authored] private readonly RectTransform? _descriptionTextRectTransform = null;
    [Authored] private readonly LayoutElement? _descriptionTextLayoutElement = null;
    [Authored] private readonly RectTransform? _rectTransform = null;

    public float Height => _height;

    public float DescriptionTextWidth => _descriptionTextWidth;

    public RectTransform? DescriptionTextRectTransform => _descriptionTextRectTransform;

    public LayoutElement? DescriptionTextLayoutElement => _descriptionTextLayoutElement;

    public RectTransform? RectTransform => _rectTransform;
}
