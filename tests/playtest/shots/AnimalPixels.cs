namespace Pellwin.Playtest;

/// <summary>
/// Where an animal is drawn and how well it stands out: the same frame is drawn with and without the animal's meshes, and the
/// pixels that change are the animal's.
/// </summary>
internal static class AnimalPixels
{
    /// <param name="Box">The changed pixels' box, in pixels from the lower left corner; empty when none changed.</param>
    /// <param name="Contrast">The mean colour distance over those pixels between the two frames, from 0 to 441.</param>
    public sealed record Result(Rect Box, double Contrast, int Count);

    /// <param name="cover">Which pixels are the animal's, when they were found in another drawing of the same frame.</param>
    public static Result Measure(Studio studio, SceneObject animal, bool[]? cover = null) => Measure(studio, animal, cover, out _);

    /// <summary>As <see cref="Measure(Studio, SceneObject, bool[])"/>, and gives the pixels that were found to be the animal's.</summary>
    public static Result Measure(Studio studio, SceneObject animal, bool[]? cover, out bool[] found)
    {
        // Without first: an outline's ink comes from the frame before, which must show what is there now.
        var meshes = animal.FindAllInChildren<MeshRenderer>().Where(mesh => mesh.Enabled).ToList();
        meshes.ForEach(mesh => mesh.Enabled = false);
        var without = studio.Grab();
        meshes.ForEach(mesh => mesh.Enabled = true);
        var with = studio.Grab();

        found = new bool[with.Width * with.Height];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        double total = 0;
        int count = 0;
        for (int y = 0; y < with.Height; y++)
        {
            for (int x = 0; x < with.Width; x++)
            {
                var (a, b) = (with[x, y], without[x, y]);
                double distance = 255 * Math.Sqrt(Square(a.R - b.R) + Square(a.G - b.G) + Square(a.B - b.B));
                int i = y * with.Width + x;
                found[i] = distance > 0.5;
                if (!(cover?[i] ?? found[i]))
                    continue;

                (total, count) = (total + distance, count + 1);
                (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x + 1, y + 1)));
            }
        }

        return count == 0 ? new Result(default, 0, 0) : new Result(Rect.Between(min, max), total / count, count);
    }

    /// <summary>
    /// Hides the see-through parts of the outlined models under a root, such as a blur of wings, until disposed: soft at its
    /// edge by design, such a part is no guide to how well a model stands out, which is its solid body's. Trails and effects,
    /// which have no line, stay.
    /// </summary>
    public static IDisposable SolidOnly(SceneObject root)
    {
        var veils = root.FindAllInChildren<MeshRenderer>()
            .Where(mesh => mesh.Materials.Any(material => material.HasOutline) && mesh.Materials.Any(material => material.Blend != BlendMode.Opaque))
            .SelectMany(mesh => mesh.OwnMaterials)
            .Where(material => material.Blend != BlendMode.Opaque).Select(material => (Material: material, Color: material.GetColor(BaseColor))).ToList();
        veils.ForEach(veil => veil.Material.SetColor(BaseColor, veil.Color with { A = 0f }));
        return new Shown(() => veils.ForEach(veil => veil.Material.SetColor(BaseColor, veil.Color)));
    }

    private const string BaseColor = "_BaseColor";

    private static double Square(float value) => value * value;

    private sealed class Shown(Action show) : IDisposable
    {
        public void Dispose() => show();
    }
}
