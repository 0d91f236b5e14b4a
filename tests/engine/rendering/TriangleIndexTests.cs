/*
 * Compares TriangleIndex.Near with a plain walk over all triangles, on ground made from a fixed
 * seed so that a failure repeats. Near fills a list with the index of the first vertex of the
 * triangles it finds; it may return extra ones, but must miss none, repeat none and stay selective
 * for small boxes.
 */
namespace Pellwin.Engine.Tests;

public class TriangleIndexTests
{
    [Fact]
    public void A_look_near_a_box_finds_every_triangle_that_reaches_into_it()
    {
        // A long strip of ground, rocks and a few triangles that cross most of it, looked into with boxes big and small.
        var random = new System.Random(7);
        Vector3 Near(Vector3 at) => at + new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
        List<Vertex> vertices = [];
        for (int i = 0; i < 2000; i++)
        {
            var at = new Vector3(random.NextSingle() * 60f, random.NextSingle() * 4f, random.NextSingle() * 20f - 10f);
            vertices.AddRange([new() { Position = Near(at) }, new() { Position = Near(at) }, new() { Position = Near(at) }]);
        }

        for (int i = 0; i < 5; i++)
            vertices.AddRange([new() { Position = new(0f, i, 0f) }, new() { Position = new(60f, i, 1f) }, new() { Position = new(30f, i, -9f) }]);
        var triangles = vertices.ToArray();
        var index = new TriangleIndex(triangles);

        List<int> found = [];
        for (int look = 0; look < 300; look++)
        {
            var box = Bounds.Around(new Vector3(random.NextSingle() * 70f - 5f, random.NextSingle() * 6f - 1f, random.NextSingle() * 24f - 12f),
                new Vector3(random.NextSingle() * (look % 3 == 0 ? 10f : 0.6f)));
            index.Near(box, found);
            for (int first = 0; first < triangles.Length; first += 3)
            {
                var reach = Bounds.Empty.Including(triangles[first].Position).Including(triangles[first + 1].Position).Including(triangles[first + 2].Position);
                // Reaching in is judged by the triangle's bounds, not its exact surface, so Near
                // must include those whose bounds merely overlap the box.
                if (reach.Intersects(box))
                    Assert.Contains(first, found);
            }

            Assert.Equal(found.Count, found.Distinct().Count());
            // Every third box may be up to 10 across and is exempt. The others, at most 0.6, must
            // find under a quarter of the 2005 triangles, so returning everything would fail.
            Assert.True(look % 3 == 0 || found.Count * 4 < triangles.Length / 3, $"A small box found {found.Count} triangles.");
        }
    }
}
