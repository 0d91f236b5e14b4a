namespace Pellwin.Playtest;

/// <summary>
/// How well each card's model stands out from its card where the two meet: the row is drawn with and without the previews'
/// meshes, and the model's pixels are those that change. Each pixel of its rim, next to one of the card's, takes the strongest
/// change within a line's width inside it; the rim's contrast is their mean colour distance between the two drawings, from 0
/// to 441 as on the visibility sheet.
/// </summary>
internal static class ShopEdges
{
    /// <param name="Contrast">The rim's mean contrast.</param>
    /// <param name="Faint">The share of the rim under <see cref="Mark"/>: its parts without a line, or with one too thin to show.</param>
    public readonly record struct Rim(double Contrast, double Faint);

    /// <summary>The visibility sheet's mark: a model's edge fainter than this is lost on its card.</summary>
    public const double Mark = 80;

    /// <summary>Canvas units before the first card of the row.</summary>
    private const float Margin = 96f;

    /// <summary>The edge's contrast on every card of the category shown, each card scrolled into view in turn.</summary>
    public static List<(string Card, Rim Rim)> Measure(Studio studio, Playthrough game)
    {
        var content = Clicks.Find("cards/viewport/content").Get<RectTransform>();
        var viewport = Clicks.Find("cards/viewport").Get<RectTransform>();
        var pictures = content.Transform.Children.Select(card => (card.Object.Name, Picture: card.Find("picture")!.Object.Get<RawImage>()))
            .Where(card => card.Picture.Texture is not null).ToList();
        List<(string Card, Rim Rim)> edges = [];
        while (pictures.FirstOrDefault(card => edges.All(edge => edge.Card != card.Name)) is { Picture: not null } next)
        {
            // The next card comes to where the first stands, but the row stops at its ends, where the last cards are measured.
            float left = next.Picture.Transform.Parent!.Object.Get<RectTransform>().AnchoredPosition.X;
            content.AnchoredPosition = content.AnchoredPosition with { X = Math.Clamp(Margin - left, MathF.Min(viewport.Width - content.Width, 0f), 0f) };
            Clicks.Find("cards").Get<ScrollView>().StopMovement();
            game.Host.Step();
            var (with, without) = Drawings(studio);
            var view = viewport.ScreenRect;
            foreach (var (name, picture) in pictures.Where(card => edges.All(edge => edge.Card != card.Name)))
            {
                var shown = picture.PaintedScreenRect;
                if (view.Contains(shown.Min) && view.Contains(shown.Max - Vector2.One))
                    edges.Add((name, Edge(with, without, shown)));
            }

            if (edges.All(edge => edge.Card != next.Name))
                throw new InvalidOperationException($"The card {next.Name} could not be scrolled into view.");
        }

        return edges;
    }

    /// <summary>
    /// Without first: a line's ink comes from the frame before, which must show what is there now. A see-through part, such as
    /// a blur of wings, is soft at its edge by design and left out of both: the rim measured is the solid model's.
    /// </summary>
    private static (Bitmap With, Bitmap Without) Drawings(Studio studio)
    {
        using var solid = AnimalPixels.SolidOnly(ShopItemsRenderer.Instance.Object);
        var meshes = ShopItemsRenderer.Instance.Object.FindAllInChildren<MeshRenderer>().Where(mesh => mesh.Enabled).ToList();
        meshes.ForEach(mesh => mesh.Enabled = false);
        var without = studio.Grab();
        meshes.ForEach(mesh => mesh.Enabled = true);
        return (studio.Grab(), without);
    }

    /// <summary>
    /// Each pixel of the model's rim, next to one of the card, takes the strongest change within the band inside it, where its
    /// line lies, about a hundredth of the picture's height: the blur of the magnified picture's edge then does not count
    /// against it, but a part with no line does.
    /// </summary>
    private static Rim Edge(Bitmap with, Bitmap without, Rect picture)
    {
        int left = (int)MathF.Ceiling(picture.X), bottom = (int)MathF.Ceiling(picture.Y);
        int width = (int)picture.Max.X - left, height = (int)picture.Max.Y - bottom, band = Math.Max(2, (int)MathF.Ceiling(height / 100f));
        var distance = new double[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (a, b) = (with[left + x, bottom + y], without[left + x, bottom + y]);
                distance[y * width + x] = 255 * Math.Sqrt(Square(a.R - b.R) + Square(a.G - b.G) + Square(a.B - b.B));
            }
        }

        double At(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? distance[y * width + x] : 0;
        bool Model(int x, int y) => At(x, y) > 0.5;
        double total = 0;
        int count = 0, faint = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (!Model(x, y) || (Model(x - 1, y) && Model(x + 1, y) && Model(x, y - 1) && Model(x, y + 1)))
                    continue;

                double strongest = 0;
                for (int dy = -band; dy <= band; dy++)
                {
                    for (int dx = -band; dx <= band; dx++)
                        strongest = Math.Max(strongest, At(x + dx, y + dy));
                }

                (total, count) = (total + strongest, count + 1);
                faint += strongest < Mark ? 1 : 0;
            }
        }

        return count == 0 ? new Rim(0, 1) : new Rim(total / count, (double)faint / count);
    }

    private static double Square(float value) => value * value;
}
