/*
 * Builds the jump command, which draws every line renderer of the jumps scene. The scene's own
 * components compute the curves while the headless host steps; Run then only reads their points,
 * fits a canvas around them and paints the grid, the lines and a dot at each point.
 */
using System.CommandLine;

namespace Pellwin.Tools;

/// <summary>Draws the jump shapes of the tools' scene to a picture, over a grid of whole units.</summary>
internal static class JumpCommand
{
    public const string Scene = "tools/jumps";

    public static Command Create()
    {
        var file = new Option<string>("--out") { DefaultValueFactory = _ => "artifacts/jumps.png", Description = "The PNG file to write." };
        var command = new Command("jump", "Draw a simple jump, a double jump, a jump cut short and a dash to a PNG file.") { file };
        command.SetAction(given => Run(given.GetValue(file)!));
        return command;
    }

    private static int Run(string file)
    {
        using var host = new HeadlessHost(ToolsApp.Options);
        Scenes.Load(Scene);
        // The combined jumps replace their parts' curves in OnAfterFrame, so the points must not
        // be read before these frames have run.
        host.Step(2);
        var lines = Scenes.FindAll<LineRenderer>();
        var area = lines.SelectMany(line => line.Points).Aggregate(Bounds.Empty, (all, point) => all.Including(point));
        // Rounds outwards to whole units and adds a margin of one: x from 0.3 to 5.2 becomes -1 to
        // 7.
        area = new Bounds(Whole(area.Min, MathF.Floor) - Vector3.One, Whole(area.Max, MathF.Ceiling) + Vector3.One);
        var canvas = new PictureCanvas(area, 60f, new Color(0.11f, 0.1f, 0.18f));
        Grid.Draw(canvas, area, 1f, new Color(1f, 1f, 1f, 0.12f));
        foreach (var line in lines)
        {
            var color = line.Color.Evaluate(0f);
            // Pairs each point with the next, so 11 points give 10 strokes. A line with a single
            // point gets no stroke, but still its dot.
            foreach (var (from, to) in line.Points.Zip(line.Points.Skip(1)))
                canvas.Line(from, to, color);
            line.Points.ForEach(point => canvas.Sphere(point, 0.04f, color));
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, canvas.Encode());
        Console.WriteLine($"{file}: {lines.Count} lines, {lines.Sum(line => line.Points.Count)} points");
        return 0;
    }

    private static Vector3 Whole(Vector3 v, Func<float, float> round) => new(round(v.X), round(v.Y), 0f);
}
