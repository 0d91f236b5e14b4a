/*
 * Builds the draw command, which renders one track segment to a PNG file without a window. Run
 * starts a headless host, loads the baker's scene, finds the segment by name and places it there.
 * Water and air segments are also traced for their coins. The layers are then painted from back to
 * front on a PictureCanvas: grids, colliders, outline, the components' own aids and the coins.
 */
using System.CommandLine;

namespace Pellwin.Tools;

/// <summary>Draws a segment as the tools see it: its colliders, its chunks over a grid of units, and every authoring aid in it.</summary>
internal static class DrawCommand
{
    private const float PixelsPerUnit = 40f;

    private static readonly Color Background = new(0.11f, 0.1f, 0.18f), Faint = new(1f, 1f, 1f, 0.08f), Chunk = new(1f, 1f, 1f, 0.35f);

    public static Command Create()
    {
        var segment = new Argument<string>("SEGMENT") { Description = "A segment's path, such as track/air/gate, or only its name." };
        var file = new Option<string>("--out") { Description = "The PNG file to write; artifacts/segments/NAME.png unless given." };
        var command = new Command("draw", "Draw a segment with its bounds, grid, waypoints and coins to a PNG file.") { segment, file };
        command.SetAction(given => Run(given.GetRequiredValue(segment), given.GetValue(file)));
        return command;
    }

    private static int Run(string name, string? file)
    {
        using var host = new HeadlessHost(ToolsApp.Options);
        Scenes.Load(SegmentPathBaker.Scene);
        host.Step();
        if (Find(name) is not { } template)
        {
            Console.Error.WriteLine($"No segment is called {name}.");
            return 1;
        }

        var segment = SegmentPathBaker.Place(template, host);
        // For other terrains the default tuple leaves Coins null, which is why the later uses
        // allow for null and report 0 coins.
        var traced = segment.TerrainType is TerrainType.Water or TerrainType.Air ? SegmentPathBaker.Trace(segment, host) : default;
        // The height shown depends on the terrain, with 2 units of margin at either end. A water
        // segment 40 wide shows 44 by 14 units, which is 1760 by 560 pixels.
        var (low, high) = segment.TerrainType switch { TerrainType.Water => (-13f, 1f), TerrainType.Air => (2f, 18f), _ => (-1.5f, 10f) };
        var area = new Bounds(new Vector3(-2f, low, 0f), new Vector3(segment.SegmentWidth + 2f, high, 0f));
        var canvas = new PictureCanvas(area, PixelsPerUnit, Background);
        Grid.Draw(canvas, area, 1f, Faint);
        Grid.Draw(canvas, area, TrackCreationConstants.CHUNK_WIDTH, Chunk);
        // The grid belongs to the scene and not to the segment, so the loop over the segment's
        // components would not draw it.
        if (segment.TerrainType == TerrainType.Air)
            Scenes.Find<CustomGrid>()!.OnEditorDraw(canvas);
        // The ObstacleAvoided areas are only outlined, which leaves what lies inside them visible.
        foreach (var collider in segment.Object.FindAllInChildren<Collider>())
            canvas.Box(collider.Bounds, ColorOf(collider), filled: collider.Layer != Layers.Index("ObstacleAvoided"));
        canvas.Box(new Bounds(new Vector3(0f, low, 0f), new Vector3(segment.SegmentWidth, high, 0f)), Color.White);
        foreach (var component in segment.Object.FindAllInChildren<Component>())
            component.OnEditorDraw(canvas);
        traced.Coins?.ForEach(coin => canvas.Sphere(coin, 0.16f, new Color(1f, 0.6f, 0f)));

        string output = file ?? Path.Combine("artifacts", "segments", $"{template.Name}.png");
        // The path is made full first, because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllBytes(output, canvas.Encode());
        Console.WriteLine($"{output}: {segment.SegmentWidth} wide, {segment.ObstacleSpawnPoints.Length} spawn points, {traced.Coins?.Count ?? 0} coins");
        return 0;
    }

    /// <summary>
    /// Accepts the full path, the name or the end of the path: "air/gate" finds track/air/gate. The
    /// slash put before the name keeps "ate" from matching it. The first match in the order of the
    /// playable terrains wins.
    /// </summary>
    private static Template<ForegroundTrackSegment>? Find(string name)
    {
        var repository = Assets.Load<ForegroundSegmentsRepository>("track/segments");
        return Terrains.Playable.SelectMany(repository.SegmentsOf)
            .FirstOrDefault(template => template.Path == name || template.Name == name || template.Path.EndsWith("/" + name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Colliders on a layer not listed here are still drawn, but almost transparent.
    /// </summary>
    private static Color ColorOf(Collider collider) => Layers.Names[collider.Layer] switch
    {
        PhysicsConstants.OBSTACLES_LAYER_NAME => new Color(0.95f, 0.33f, 0.36f, 0.5f),
        PhysicsConstants.COLLISION_MESH_LAYER_NAME => new Color(0.95f, 0.33f, 0.36f, 0.8f),
        "ObstacleAvoided" => new Color(1f, 0.9f, 0f, 0.5f),
        PhysicsConstants.GROUND_LAYER_NAME or PhysicsConstants.PLATFORMS_LAYER_NAME => new Color(0.4f, 0.4f, 0.55f, 0.9f),
        _ => new Color(1f, 1f, 1f, 0.05f),
    };
}
