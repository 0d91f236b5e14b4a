namespace Pellwin.Engine;

/// <summary>
/// Lines up its active children. It anchors them to its upper left corner, and they stay where they are when it is disabled.
/// A child without a size gets that of its text or group.
/// </summary>
public abstract class LayoutGroup(int direction) : UiComponent, IMeasurable
{
    public Edges Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    public Alignment Align { get; set => Change(ref field, value); } = Alignment.Center;

    /// <summary>Makes every child as wide as a column, or as high as a row.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    public float Measure(int axis)
    {
        using var children = Children();
        float total = axis == direction ? Spacing * Math.Max(children.Count - 1, 0) : 0f;
        foreach (var child in children)
        {
            float size = Layout.Preferred(child, axis);
            total = axis == direction ? total + size : MathF.Max(total, size);
        }

        return total + Padding.Total[axis];
    }

    internal void Arrange(int axis)
    {
        using var children = Children();
        if (axis == direction)
            LineUp(children, axis);
        else
            AlignAcross(children, axis);
    }

    private static float Flex(RectTransform child) =>
        child.Object.Find<LayoutElement>() is { Enabled: true } element ? element.Flex : 0f;

    /// <summary>Offsets run rightwards from the left, and downwards from the top.</summary>
    private void Put(RectTransform child, int axis, float offset, float size) =>
        child.Drive(axis, axis == 0 ? Padding.Left + offset : -(Padding.Top + offset + size), size);

    private float Leaning(int axis) => axis == 0 ? Align.Fraction().X : 1f - Align.Fraction().Y;

    private void LineUp(List<RectTransform> children, int axis)
    {
        float spare = RectTransform.Size[axis] - Measure(axis), flex = 0f;
        foreach (var child in children)
            flex += Flex(child);

        float offset = flex > 0f ? 0f : spare * Leaning(axis);
        foreach (var child in children)
        {
            float size = MathF.Max(0f, Layout.Preferred(child, axis) + (flex > 0f ? spare * Flex(child) / flex : 0f));
            Put(child, axis, offset, size);
            offset += size + Spacing;
        }
    }

    private void AlignAcross(List<RectTransform> children, int axis)
    {
        float room = RectTransform.Size[axis] - Padding.Total[axis];
        foreach (var child in children)
        {
            float size = Stretch ? room : Layout.Preferred(child, axis);
            if (axis == 0 && child.AskedSize.X <= 0f && child.Object.Find<Text>() is { Wrap: true })
                size = MathF.Min(size, room);
            Put(child, axis, (room - size) * Leaning(axis), size);
        }
    }

    private ScratchList<RectTransform> Children()
    {
        var children = ScratchList<RectTransform>.Rent();
        foreach (var child in Transform.ChildList)
        {
            if (child.Object.ActiveSelf && child.Object.Find<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                children.Add(RectTransform.Of(child.Object));
        }

        return children;
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LayoutGroup(0);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LayoutGroup(1);
