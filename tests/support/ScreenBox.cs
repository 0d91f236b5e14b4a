namespace Pellwin.TestSupport;

/// <summary>Where things are drawn on the screen, in pixels from the lower left corner.</summary>
public static class ScreenBox
{
    /// <summary>The upright box around every mesh under the object, as the main camera sees it.</summary>
    public static Rect Of(SceneObject holder) => Camera.Main!.ScreenBoxOf(holder);

    public static float Area(Rect rect) => rect.Width * rect.Height;
}
