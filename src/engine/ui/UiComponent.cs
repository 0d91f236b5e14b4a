namespace Pellwin.Engine;

/// <summary>A component of the interface, which is laid out and painted again only when one of them changes.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => field ??= RectTransform.Of(Object);

    protected override void OnCreated() => _ = RectTransform;

    protected override void OnEnabled() => UiTree.Invalidate();

    protected override void OnDisabled() => UiTree.Invalidate();

    /// <summary>Sets a value that the look or the layout depends on.</summary>
    protected void Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;

        part = value;
        if (IsActiveAndEnabled)
            UiTree.Invalidate();
    }
}
