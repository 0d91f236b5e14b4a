/*
 * Draws vertical and then horizontal lines on multiples of the step, which must be above zero.
 */
namespace Pellwin.Tools;

/// <summary>Lines at every whole step across an area.</summary>
internal static class Grid
{
    public static void Draw(IEditorCanvas canvas, Bounds area, float step, Color color)
    {
        // Rounds up to the first multiple inside the area: from -2.5 with step 1, the lines start
        // at -2.
        for (float x = MathF.Ceiling(area.Min.X / step) * step; x <= area.Max.X; x += step)
            canvas.Line(new Vector3(x, area.Min.Y, 0f), new Vector3(x, area.Max.Y, 0f), color);
        for (float y = MathF.Ceiling(area.Min.Y / step) * step; y <= area.Max.Y; y += step)
            canvas.Line(new Vector3(area.Min.X, y, 0f), new Vector3(area.Max.X, y, 0f), color);
    }
}
