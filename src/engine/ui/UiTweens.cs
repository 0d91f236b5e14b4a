/*
 * Gives interface components ready-made tweens by handing Tweens.To a getter and a setter for one
 * property. The component is the target, so its tween stops once it is gone, and the returned
 * tween takes further options.
 */
namespace Pellwin.Engine;

/// <summary>Tweens of the interface. Like all others they run on scaled time unless told otherwise.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform r, Vector2 end, float duration) =>
        Tweens.To(r, () => r.AnchoredPosition, position => r.AnchoredPosition = position, end, duration);

    /// <summary>
    /// Each write takes the present Y and replaces X alone, so this can run beside TweenAnchoredY
    /// without either undoing the other.
    /// </summary>
    public static Tween TweenAnchoredX(this RectTransform r, float end, float duration) =>
        Tweens.To(r, () => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration);

    public static Tween TweenAnchoredY(this RectTransform r, float end, float duration) =>
        Tweens.To(r, () => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration);

    public static Tween TweenSizeDelta(this RectTransform r, Vector2 end, float duration) =>
        Tweens.To(r, () => r.SizeDelta, size => r.SizeDelta = size, end, duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(graphic, () => graphic.Color, color => graphic.Color = color, end, duration);

    /// <summary>
    /// Alpha is stored inside Color, so this and TweenColor overwrite each other's opacity if they
    /// run together.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.To(graphic, () => graphic.Alpha, alpha => graphic.Alpha = alpha, end, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(group, () => group.Alpha, alpha => group.Alpha = alpha, end, duration);

    /// <summary>
    /// FillAmount clamps to 0..1, so a curve that overshoots to 1.1 still gives 1.
    /// </summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens.To(image, () => image.FillAmount, amount => image.FillAmount = amount, end, duration);
}
