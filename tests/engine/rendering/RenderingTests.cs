/*
 * Checks what reaches the renderer rather than the pixels: mesh geometry, the draw calls and
 * passes that DrawList.Compose builds, outlines and their ink, and camera conversions. Most tests
 * start a scene with a camera, compose a frame and inspect its calls, whose positions are relative
 * to the camera. A PNG round trip and a screen box query without garbage are covered as well.
 */
namespace Pellwin.Engine.Tests;

public class RenderingTests
{
    private const string Cube = "components: { MeshRenderer: { material: materials/lit, mesh: { shapes: [{ type: Box }] } } }";
    private const string Outlined = "type: Material\nshader: shaders/lit\nfloats: { _OutlineWidth: 0.01 }";

    /// <summary>
    /// The shapes enclose the origin, so at a vertex an outward normal has a positive dot product
    /// with the position. The cone is lowered by 0.3 to bring the origin inside it. The scale of -1
    /// turns the winding round, which the normals must survive.
    /// </summary>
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

        // The two visible cubes share mesh and material and so become two instances of one call.
        // The others are behind the camera, 30 units aside at a depth of 10, or on a layer outside
        // the culling mask.
        var call = Assert.Single(DrawList.Compose().Passes[0].Calls);

        // Instance positions are relative to the camera: 4998 - 5000 = -2 and 5002 - 5000 = 2.
        Assert.Equal([-2f, 2f], call.Instances.Select(instance => instance.Matrix.Translation.X));
    }

    [Fact]
    public void AnOutlinedMaterialDrawsAClosedShellWhoseCornersShareOneOutwardNormal()
    {
        using var host = Fixture.StartScene("""
            children:
              camera: { position: [0, 0, -10], components: { Camera: { cullingMask: Default } } }
              outlined: { components: { MeshRenderer: { material: outlined, mesh: { shapes: [{ type: Box }] } } } }
              plain: { extends: cube, position: [3, 0, 0] }
            """, ("cube", Cube), ("outlined", Outlined));

        var calls = DrawList.Compose().Passes[0].Calls;
        var body = Assert.Single(calls, call => call.Material.Name == "outlined" && !call.Outline);
        var shell = Assert.Single(calls, call => call.Outline);

        // The outlined box gives a body and a shell, and the plain cube, with another material, a
        // call of its own.
        Assert.Equal(3, calls.Count);
        Assert.Equal(body.Instances, shell.Instances);
        var (faces, corners) = (body.Geometry.Vertices.ToArray(), shell.Geometry.Vertices.ToArray());
        Assert.Equal(faces.Select(vertex => vertex.Position), corners.Select(vertex => vertex.Position));
        Assert.All(corners, corner =>
        {
            // The box is centred on the origin, so the signs of a corner's position give its
            // diagonal, for example (1, 1, -1) scaled to length one. If faces kept their own
            // normals, the shell would split open along the edges.
            var diagonal = Vector3.Normalize(new Vector3(MathF.Sign(corner.Position.X), MathF.Sign(corner.Position.Y), MathF.Sign(corner.Position.Z)));
            Assert.True(Vector3.Distance(diagonal, corner.Normal) < 1e-4f, $"{corner.Position}: {corner.Normal}");
        });
    }

    [Fact]
    public void AFlatSheetIsOutlinedAcrossItsRimAndTheLineLooksRoundTheWholeModel()
    {
        using var host = Fixture.StartScene("""
            children:
              camera: { position: [0, 0, -10], components: { Camera: { cullingMask: Default } } }
              fin:
                position: [1, 2, 0]
                components: { MeshRenderer: { material: outlined, mesh: { shapes: [{ type: Polygon, points: [[-1, -1], [-1, 1], [1, 1], [1, -1]] }] } } }
            """, ("outlined", Outlined));

        var shell = Assert.Single(DrawList.Compose().Passes[0].Calls, call => call.Outline);
        var corners = shell.Geometry.Vertices.ToArray();
        // The sheet is two triangles seen from two sides, 2 * 2 * 3 = 12 vertices, and these come
        // first.
        var (sheet, strips) = (corners[..12], corners[12..]);

        // Seen face on, a push along the sheet's normal would not show at all: its corners are pushed out in it.
        Assert.All(sheet, corner => Assert.True(
            Vector3.Distance(Vector3.Normalize(corner.Position with { Z = 0 }), corner.Normal) < 1e-4f, $"{corner.Position}: {corner.Normal}"));

        // Seen edge on, the same push runs along the sliver or into the eye: a strip joins its two sides along each of its four
        // rim edges, facing both ways, pushed out in it and to either side of it alike, and it opens across the sliver.
        Assert.Equal(4 * 12, strips.Length);
        // Flattened, the normal points along the corner's diagonal. Its z part of √0.5 leans it 45
        // degrees out of the sheet, to one side or the other.
        Assert.All(strips, corner => Assert.True(
            Vector3.Distance(Vector3.Normalize(corner.Position with { Z = 0 }), Vector3.Normalize(corner.Normal with { Z = 0 })) < 1e-4f
            && MathF.Abs(MathF.Abs(corner.Normal.Z) - MathF.Sqrt(0.5f)) < 1e-4f, $"{corner.Position}: {corner.Normal}"));
        Assert.Equal(strips.Length / 2, strips.Count(corner => corner.Normal.Z > 0f));
        // Around starts with the centre of the model relative to the camera, where z is 0 + 10,
        // and Reach with its half size, 1 by 1 and flat. The strips must not widen either of them.
        Assert.Equal((new Vector4(1, 2, 10, 1), new Vector4(1, 1, 0, 0)), (shell.Around, shell.Reach));
    }

    [Fact]
    public void EachOutlineKeepsItsInkFromFrameToFrameAndOneNotDrawnTheFrameBeforeOrThatLeaptTakesItsInkAtOnce()
    {
        using var host = Fixture.StartScene("""
            children:
              camera: { position: [0, 0, -10], components: { Camera: { cullingMask: Default } } }
              box: { components: { MeshRenderer: { material: outlined, mesh: { shapes: [{ type: Box }] } } } }
              cone: { position: [3, 0, 0], components: { MeshRenderer: { material: outlined, mesh: { shapes: [{ type: Cone }] } } } }
            """, ("outlined", Outlined));
        var cone = Fixture.At("cone").Get<MeshRenderer>();

        // The ink of each outline, by its box's centre: its place in the memory, and 1 while it has none yet. Only the first
        // frame, with none drawn before it, has a look at the world, whose outlines keep no ink, before the camera's own pass.
        var looks = new List<int>();
        // Runs and composes one frame, checks how its passes fit together, and returns the ink by
        // the x of each outline's centre. The camera stands at x = 0, so that key is also the
        // world x; two outlines at the same x would make ToDictionary throw.
        Dictionary<float, (float Place, float IsNew)> Frame()
        {
            host.Step();
            var passes = DrawList.Compose().Passes.ToList();
            var cameras = passes.OfType<CameraPass>().ToList();
            looks.Add(cameras.Count - 1);
            Assert.All(cameras[..^1].SelectMany(look => look.Calls).Where(call => call.Outline), call => Assert.Equal(-1f, call.Ink.X));
            // The pass straight after the last camera pass is the one that keeps ink. It has a
            // leading call without a place, then one per outline in the same order, each clipped
            // to the single pixel that is its place.
            var keeping = passes[passes.IndexOf(cameras[^1]) + 1].Calls;
            var outlines = cameras[^1].Calls.Where(call => call.Outline).ToList();
            Assert.Equal(outlines.Count + 1, keeping.Count);
            Assert.Equal(-1f, keeping[0].Ink.X);
            Assert.Equal(outlines.Select(call => call.Ink), keeping.Skip(1).Select(call => call.Ink));
            Assert.Equal(outlines.Select(call => new Rect(call.Ink.X, 0, 1, 1)), keeping.Skip(1).Select(call => call.Clip!.Value));
            return outlines.ToDictionary(call => call.Around.X, call => (call.Ink.X, call.Ink.Y));
        }

        var first = Frame();
        var second = Frame();
        // One frame without being drawn is enough for the cone to lose its ink.
        cone.Enabled = false;
        var without = Frame();
        cone.Enabled = true;
        var back = Frame();
        // A move of 5 units in one frame counts as a leap, and the cone's key changes from 3 to 8
        // with it.
        cone.Transform.Position = new Vector3(8f, 0f, 0f);
        var leapt = Frame();

        Assert.Equal([1, 0, 0, 0, 0], looks);
        Assert.Equal([1f, 1f], first.Values.Select(ink => ink.IsNew));
        Assert.NotEqual(first[0f].Place, first[3f].Place);
        // The second frame must give the same places as the first, with the mark for new ink gone
        // down to 0.
        Assert.Equal(first.ToDictionary(entry => entry.Key, entry => (entry.Value.Place, 0f)), second);
        Assert.Equal([0f], without.Keys);
        Assert.Equal(((first[0f].Place, 0f), 1f), (back[0f], back[3f].IsNew));
        Assert.Equal((0f, 1f), (leapt[0f].IsNew, leapt[8f].IsNew));
    }

    [Fact]
    public void APictureComesBackFromItsFileUnchanged()
    {
        var picture = new Bitmap(40, 30);
        // 40 pixels of 4 bytes make a row of 160, so i % 160 runs along the row and i / 160 counts
        // rows. The growing factor makes lower rows differ more from one another than upper ones.
        for (int i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = (byte)(255 * Perlin.Noise(i % 160 * 0.03f, i / 160 * (0.02f + i / 9000f)));

        Assert.Equal(picture.Pixels, Png.Decode(Png.Encode(picture)).Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ViewportConversionsUndoEachOther(bool orthographic)
    {
        // The camera is off the origin and turned about all three axes, so a wrong sign or order
        // in either conversion would show. The third number of inView is the depth, 12 units.
        using var host = Fixture.Start();
        var camera = new SceneObject("camera").Add<Camera>(made => made.Orthographic = orthographic);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(3, 4, -20), new Vector3(10, -50, 5));
        var inView = new Vector3(0.9f, 0.2f, 12f);

        Assert.True(Vector3.Distance(inView, camera.WorldToViewport(camera.ViewportToWorld(inView))) < 1e-3f);
    }

    [Fact]
    public void TheScreenBoxOfAnObjectHoldsItsEnabledMeshesAndIsFoundWithoutGarbage()
    {
        // Asked every frame while a panel must keep clear of the animal.
        using var host = Fixture.StartScene("""
            children:
              camera: { position: [0, 0, -10], components: { Camera: { cullingMask: Default } } }
              animal:
                children:
                  body: { extends: cube }
                  tail: { extends: cube, position: [3, 0, 0] }
                  hidden: { extends: cube, position: [-3, 0, 0], components: { MeshRenderer: { enabled: false } } }
            """, ("cube", Cube));
        var (camera, animal) = (Fixture.At("camera").Get<Camera>(), Fixture.At("animal"));

        var box = camera.ScreenBoxOf(animal);
        // The near faces, at z = -0.5, look widest in perspective and set the edges: the body's
        // left at -0.5 and the tail's right at 3 + 0.5. Counting the hidden cube would take the
        // left edge out to -3.5.
        Assert.Equal(camera.WorldToScreen(new Vector3(-0.5f, 0f, -0.5f)).X, box.X, 0.01f);
        Assert.Equal(camera.WorldToScreen(new Vector3(3.5f, 0f, -0.5f)).X, box.Max.X, 0.01f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            camera.ScreenBoxOf(animal);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
