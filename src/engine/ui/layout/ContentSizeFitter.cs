namespace Pellwin.Engine;

/// <summary>Sizes a rectangle to the text or layout group on the same object.</summary>
public sealed class ContentSizeFitter : UiComponent
{
    public bool Horizontal { get; set => Change(ref field, value); }

    public bool Vertical { get; set => Change(ref field, value); }

    internal bool Fits(int axis) => Enabled && (axis == 0 ? Horizontal : Vertical);
}
