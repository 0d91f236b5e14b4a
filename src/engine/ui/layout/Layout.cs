namespace Pellwin.Engine;

/// <summary>Content that knows how much room it wants.</summary>
internal interface IMeasurable
{
    /// <summary>The wanted width (axis 0), or the wanted height (axis 1) at the present width.</summary>
    float Measure(int axis);
}

/// <summary>Runs size fitters and layout groups. All widths are settled before any height, since text wraps.</summary>
internal static class Layout
{
    public static void Arrange(Transform branch)
    {
        Arrange(branch, 0);
        Arrange(branch, 1);
    }

    /// <summary>The size an element would like: its layout element's, else its own, else its content's.</summary>
    public static float Preferred(RectTransform rect, int axis)
    {
        var element = rect.Object.Find<LayoutElement>() is { Enabled: true } found ? found : null;
        bool hasOwnSize = rect.AskedSize[axis] > 0f && rect.Object.Find<ContentSizeFitter>()?.Fits(axis) != true;
        float size = element?.Preferred(axis) ?? (hasOwnSize ? rect.AskedSize[axis] : ContentSize(rect.Object, axis));
        return MathF.Max(size, element?.Minimum(axis) ?? 0f);
    }

    private static float ContentSize(SceneObject owner, int axis) => owner.Find<IMeasurable>()?.Measure(axis) ?? 0f;

    private static void Arrange(Transform branch, int axis)
    {
        var owner = branch.Object;
        if (owner.Find<ContentSizeFitter>() is { } fitter && fitter.Fits(axis))
            fitter.RectTransform.DriveSize(axis, Preferred(fitter.RectTransform, axis));
        if (owner.Find<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        foreach (var child in branch.ChildList)
        {
            if (child.Object.ActiveSelf)
                Arrange(child, axis);
        }
    }
}
