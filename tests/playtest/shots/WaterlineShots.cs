namespace Pellwin.Playtest;

/// <summary>
/// Fish that leap out of the sea and fall back in, where the sea's surface lies between the eye and the animal: a strip of
/// each leap, and under it the same frames drawn without the surface. In every frame the animal's pixels found with the
/// surface are compared with those found without it: the share that stays seen, the share that stays in one piece, and the
/// share of its rim (where the line round it runs) that stays seen. The least of each is printed, and a frame under its mark
/// fails the set.
/// </summary>
internal sealed class WaterlineShots : IShotSet
{
    private const int Width = 960, Height = 540, Frames = 16, FramesApart = 3;

    // A fish whose middle is this near the surface may be crossing it.
    private const float Reach = 1.3f;

    private const double KeptMark = 0.99, PieceMark = 0.98, RimMark = 0.98;

    private static readonly (BasicAnimalType Animal, string? Powerup)[] Fishes =
    [
        (BasicAnimalType.Catfish, null), (BasicAnimalType.AngelFish, null), (BasicAnimalType.Seahorse, null),
        (BasicAnimalType.OrdinaryFish, "hammerhead"),
    ];

    private sealed record Figures(double Kept, double Piece, double Rim);

    public void Take(Studio studio)
    {
        List<Bitmap> rows = [];
        List<string> faults = [];
        foreach (var (animal, powerup) in Fishes)
        {
            string who = powerup ?? animal.ToString();
            var (strip, plain, figures) = Leap(studio, animal, powerup);
            rows.AddRange([.. strip, .. plain]);
            var least = new Figures(figures.Min(f => f.Kept), figures.Min(f => f.Piece), figures.Min(f => f.Rim));
            Console.WriteLine($"waterline: {who} over {figures.Count} frames, least seen {least.Kept:0.000}, in one piece {least.Piece:0.000}, rim {least.Rim:0.000}");
            if (least.Kept < KeptMark || least.Piece < PieceMark || least.Rim < RimMark)
                faults.Add($"{who} ({least.Kept:0.000} seen, {least.Piece:0.000} in one piece, {least.Rim:0.000} of its rim)");
        }

        studio.Sheet("waterline", rows, Frames);
        if (faults.Count > 0)
            throw new InvalidOperationException($"The sea's surface breaks a fish apart: {string.Join("; ", faults)}.");
    }

    private static (List<Bitmap> Strip, List<Bitmap> Plain, List<Figures> Figures) Leap(Studio studio, BasicAnimalType animal, string? powerup)
    {
        using var game = Studio.RunAs(animal, TerrainType.Water, Width, Height);
        Scenes.Find<PlayerDeath>()!.Enabled = false;
        PostProcessingVolumeController.Instance.SwitchTo(GraphicsQuality.SMOOTH);
        game.Host.Run(2.5);
        if (powerup is not null)
            VisibilityShots.Become(game, powerup);

        // Down and up again, fast enough to leave the water.
        Scenes.FindAll<Obstacle>().ForEach(obstacle => obstacle.Object.Destroy());
        game.Host.Press(Key.Space);
        game.Host.Run(1.0);
        game.Host.Release(Key.Space);
        game.Host.RunUntil(() => game.Player.Position.Y > TrackCreationConstants.WATER_LEVEL - Reach, limit: 3);

        List<Bitmap> strip = [], plain = [];
        List<Figures> figures = [];
        bool leapt = false, back = false;
        for (int step = 0; strip.Count < Frames; step++)
        {
            game.Host.Step();
            Scenes.FindAll<Obstacle>().ForEach(obstacle => obstacle.Object.Destroy());
            leapt |= game.Player.Position.Y > TrackCreationConstants.WATER_LEVEL;
            back |= leapt && game.Player.Position.Y < TrackCreationConstants.WATER_LEVEL;
            var surfaces = Scenes.FindAll<ChunkImpactController>().Select(chunk => chunk.Object.Get<MeshRenderer>()).ToList();
            SetShown(surfaces, false);
            AnimalPixels.Measure(studio, game.Player.Object, null, out var whole);
            SetShown(surfaces, true);
            AnimalPixels.Measure(studio, game.Player.Object, null, out var seen);
            figures.Add(Compare(whole, seen, Width));
            if (step % FramesApart != 0)
                continue;

            strip.Add(CloseUp(studio, game));
            SetShown(surfaces, false);
            plain.Add(CloseUp(studio, game));
            SetShown(surfaces, true);
        }

        if (!back)
            throw new InvalidOperationException($"The {powerup ?? animal.ToString()} did not leap out and back in, at {game.Player.Position}.");
        if (powerup is not null && !PowerupsHolder.Instance.IsPowerupActive)
            throw new InvalidOperationException($"The {powerup} has gone before its leap was over, at {game.Player.Position}.");
        return (strip, plain, figures);
    }

    private static void SetShown(List<MeshRenderer> surfaces, bool shown) => surfaces.ForEach(surface => surface.Enabled = shown);

    private static Figures Compare(bool[] whole, bool[] seen, int width)
    {
        int count = whole.Count(pixel => pixel);
        if (count == 0)
            return new Figures(1, 1, 1);

        var kept = whole.Zip(seen, (a, b) => a && b).ToArray();
        int rim = 0, rimKept = 0;
        for (int i = 0; i < whole.Length; i++)
        {
            if (!whole[i] || !OnRim(whole, i, width))
                continue;
            rim++;
            rimKept += kept[i] ? 1 : 0;
        }

        return new Figures(kept.Count(pixel => pixel) / (double)count, LargestPiece(kept, width) / (double)LargestPiece(whole, width), rimKept / (double)Math.Max(rim, 1));
    }

    // A pixel of the animal beside one that is not.
    private static bool OnRim(bool[] mask, int i, int width)
    {
        int x = i % width;
        return x == 0 || x == width - 1 || i < width || i >= mask.Length - width || !mask[i - 1] || !mask[i + 1] || !mask[i - width] || !mask[i + width];
    }

    // Pixels that touch, corners included, are one piece.
    private static int LargestPiece(bool[] mask, int width)
    {
        var visited = new bool[mask.Length];
        var stack = new Stack<int>();
        int largest = 0;
        for (int start = 0; start < mask.Length; start++)
        {
            if (!mask[start] || visited[start])
                continue;

            int size = 0;
            visited[start] = true;
            stack.Push(start);
            while (stack.TryPop(out int i))
            {
                size++;
                int x = i % width;
                for (int dy = -width; dy <= width; dy += width)
                {
                    for (int dx = x > 0 ? -1 : 0; dx <= (x < width - 1 ? 1 : 0); dx++)
                    {
                        int next = i + dy + dx;
                        if (next >= 0 && next < mask.Length && mask[next] && !visited[next])
                        {
                            visited[next] = true;
                            stack.Push(next);
                        }
                    }
                }
            }

            largest = Math.Max(largest, size);
        }

        return largest;
    }

    private static Bitmap CloseUp(Studio studio, Playthrough game)
    {
        var at = Camera.Main!.WorldToViewport(game.Player.Position);
        return studio.Grab(new Rect(at.X - 0.09f, at.Y - 0.13f, 0.18f, 0.26f));
    }
}
