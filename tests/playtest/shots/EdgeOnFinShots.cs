namespace Pellwin.Playtest;

/// <summary>
/// A thin fin turned from face on to edge on, as the minnow's tail is on the menu when it swims towards the eye: each turn is
/// drawn with and without its line, and the line's pixels are those that change. The set fails where the line grows thinner,
/// for each row of the fin on the screen, than it is round the fin seen face on, by more than half.
/// </summary>
internal sealed class EdgeOnFinShots : IShotSet
{
    private const int Width = 480, Height = 360;

    private static readonly float[] Turns = [0f, 60f, 80f, 86f, 89f, 90f];

    public void Take(Studio studio)
    {
        using var host = Studio.Stage("fins", Width, Height);
        var fin = Scenes.Find<MeshRenderer>()!;
        var material = fin.OwnMaterials[0];
        float width = material.GetFloat(Material.OutlineWidth);
        List<Bitmap> cells = [];
        List<(float Turn, double PerRow)> lines = [];
        foreach (float turn in Turns)
        {
            fin.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            host.Step();
            studio.Grab();
            var lined = studio.Grab();
            material.SetFloat(Material.OutlineWidth, 0f);
            var bare = studio.Grab();
            material.SetFloat(Material.OutlineWidth, width);
            cells.Add(lined);

            var (line, rows) = (0, new HashSet<int>());
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    var (a, b) = (lined[x, y], bare[x, y]);
                    if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f)
                        continue;

                    line++;
                    rows.Add(y);
                }
            }

            lines.Add((turn, rows.Count == 0 ? 0 : (double)line / rows.Count));
        }

        studio.Sheet("fin-edge-on", cells, Turns.Length);
        Console.WriteLine($"fin edge on: line pixels for each row of the fin, {string.Join(", ", lines.Select(line => $"{line.PerRow:0.0} at {line.Turn}°"))}");
        double faceOn = lines[0].PerRow;
        var thin = lines.Where(line => line.PerRow < faceOn / 2).ToList();
        if (thin.Count > 0)
            throw new InvalidOperationException($"A fin turned edge on loses its line: {string.Join(", ", thin.Select(line => $"{line.PerRow:0.0} at {line.Turn}°"))}, {faceOn:0.0} face on.");
    }
}
