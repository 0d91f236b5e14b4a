namespace Pellwin.Engine.Tests;

public class RenderingTests
{
    private const string Cube = "components: { MeshRenderer: { material: materials/lit, mesh: { shapes: [{ type: Box }] } } }";

    [Theory]
    [InlineData("type: Box")]
    [InlineData("type: Box, scale: [-1, 1, 1]")]
    [InlineData("type: Rock, detail: 1, jitter: 0.05")]
    [InlineData("type: Cone, position: [0, -0.3, 0]")]
    [InlineData("type: Loft, rings: [[1, 0, 0.2], [0, 0, 0.5], [-1, 0, 0.2]], mirror: true")]
    [InlineData("type: Loft, rings: [[0, 0, -1, 1, 1], [0, 0, 1, 1, 1]]")]
    [InlineData("type: Polygon, depth: 1, points: [[-1, -1], [1, -1], [0, 1]]")]
    public void EveryFaceOfASolidLooksOutwards(string shape)
    {
        using var host = Fixture.Start(("solid", $"type: Mesh\nshapes: [{{ {shape} }}]"));

        var vertices = Assets.Load<Mesh>("solid").Slots[0].Vertices.ToArray();

        Assert.NotEmpty(vertices);
        Assert.All(vertices, vertex => Assert.True(Vector3.Dot(vertex.Normal, vertex.Position) > 0));
    }

    [Fact]
    public void CopiesShareADrawCallAndWhatIsOutOfViewOrMaskedIsLeftOut()
    {
        using var host = Fixture.StartScene("""
            children:
              camera: { position: [5000, 0, -10], components: { Camera: { cullingMask: Default } } }
              left: { extends: cube, position: [4998, 0, 0] }
              right: { extends: cube, position: [5002, 0, 0] }
              behind: { extends: cube, position: [5000, 0, -20] }
              aside: { extends: cube, position: [5030, 0, 0] }
              masked: { extends: cube, position: [5000, 0, 0], layer: Scenery }
            """, ("cube", Cube));

        var call = Assert.Single(DrawList.Compose().Passes[0].Calls);

        Assert.Equal([-2f, 2f], call.Instances.Select(instance => instance.Matrix.Translation.X));
    }

    [Fact]
    public void APictureComesBackFromItsFileUnchanged()
    {
        var picture = new Bitmap(40, 30);
        for (int i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = (byte)(255 * Perlin.Noise(i % 160 * 0.03f, i / 160 * (0.02f + i / 9000f)));

        Assert.Equal(picture.Pixels, Png.Decode(Png.Encode(picture)).Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ViewportConversionsUndoEachOther(bool orthographic)
    {
        using var host = Fixture.Start();
        var camera = new SceneObject("camera").Add<Camera>(made => made.Orthographic = orthographic);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(3, 4, -20), new Vector3(10, -50, 5));
        var inView = new Vector3(0.9f, 0.2f, 12f);

        Assert.True(Vector3.Distance(inView, camera.WorldToViewport(camera.ViewportToWorld(inView))) < 1e-3f);
    }
}
