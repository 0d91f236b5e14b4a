namespace Pellwin.Engine;

/// <summary>Tells the layout group above how to size this element, in canvas units.</summary>
public sealed class LayoutElement : UiComponent
{
    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that is left over along the group.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>The group leaves it where its own anchors put it.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    internal float? Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Minimum(int axis) => axis == 0 ? MinWidth : MinHeight;
}
