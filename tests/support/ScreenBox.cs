namespace Pellwin.TestSupport;

/// <summary>Where things are drawn on the screen, in pixels from the lower left corner.</summary>
public static class ScreenBox
{
    /// <summary>The upright box around every mesh under the object, as the main camera sees it.</summary>
    public static Rect Of(SceneObject holder)
    {
        var camera = Camera.Main!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in holder.FindAllInChildren<MeshRenderer>().Where(renderer => renderer.IsActiveAndEnabled))
        {
            var bounds = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var seen = camera.WorldToScreen(point).XY();
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }

        return Rect.Between(min, max);
    }

    public static float Area(Rect rect) => rect.Width * rect.Height;
}
