namespace Pellwin.Engine;

/// <summary>
/// The root of an interface, which covers the screen. Children are painted in order over their parent.
/// Inside another canvas, it only gives its branch a sort order of its own.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>The width of the screen in canvas units.</summary>
    public const float Width = 1920f;

    /// <summary>The screen in canvas units: 1080 high at 16:9, about 820 at 21:9.</summary>
    public static Vector2 Size => new(Width, Width / Screen.Aspect);

    public static float PixelsPerUnit => Screen.Width / Width;

    /// <summary>A higher one is painted later and gets the pointer first. Among equals, the one enabled last is on top.</summary>
    public int SortOrder { get; set => Change(ref field, value); }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UiTree.Canvases.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        UiTree.Canvases.Remove(this);
    }
}
