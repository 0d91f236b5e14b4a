namespace Pellwin.Playtest;

/// <summary>
/// The shop's header through every change of tab, frame by frame, on every screen from 4:3 to 21:9: the way back, the level and
/// the coins slide up out of the screen and back down once, and come to rest where they stood, whole on the screen. A strip of
/// the top of the 21:9 screen shows every sixth frame of one change. The set fails on any other path: a jump, a stop half way,
/// or a rest in another place or cut by the screen's edge.
/// </summary>
internal sealed class ShopTabShots : IShotSet
{
    private const int Frames = 100, StripEvery = 6;

    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    private static readonly string[] Header = ["top/back", "top/level", "top/coins"];

    public void Take(Studio studio)
    {
        List<string> faults = [];
        List<Bitmap> strip = [];
        foreach (var (width, height) in Sizes)
        {
            using var game = Playthrough.AtMenu(new() { Screen = (width, height), Save = new SaveBuilder().TutorialDone().Coins(12_400) });
            game.Host.Click("menu/shop");
            game.Host.Run(2);
            var rest = Header.ToDictionary(part => part, Top);
            // The last change has a second tab clicked while the first change is under way.
            foreach (var (from, to, then) in new[] { ("animals", "upgrades", null), ("upgrades", "trails", null), ("trails", "animals", "upgrades") })
            {
                game.Host.Click($"tabs/{to}");
                var paths = Header.ToDictionary(part => part, _ => new List<float>());
                for (int frame = 0; frame < (then is null ? Frames : 2 * Frames); frame++)
                {
                    if (frame == 8 && then is not null)
                        game.Host.Click($"tabs/{then}");
                    game.Host.Step();
                    foreach (var part in Header)
                        paths[part].Add(Top(part));
                    if (width == 2560 && to == "upgrades" && frame % StripEvery == 0)
                        strip.Add(studio.Grab(new Rect(0f, 0.75f, 1f, 0.25f)));
                }

                foreach (var part in Header)
                {
                    string where = $"{width}x{height} {from} to {to}{(then is null ? "" : $" and on to {then}")}, {part}";
                    if (Fault(paths[part], rest[part], height, then is null ? 1 : 2) is { } fault)
                        faults.Add($"{where}: {fault}");
                }
            }

            Console.WriteLine($"shop tabs {width}x{height}: the header at rest {string.Join(", ", rest.Select(part => $"{part.Key} {height - part.Value:0} px below the top"))}");
        }

        studio.Sheet("shop-tab-change-2560x1080", strip, 3);
        Console.WriteLine($"shop tabs: {faults.Count} faults over {Sizes.Length * 3} changes of tab");
        if (faults.Count > 0)
            throw new InvalidOperationException($"The shop's header goes astray at a change of tab:\n{string.Join('\n', faults)}");
    }

    private static float Top(string part)
    {
        UiTree.LayOut();
        return Clicks.Find(part).Get<RectTransform>().ScreenRect.Max.Y;
    }

    // One slide up and one down for each change, and at rest where it stood, whole on the screen.
    private static string? Fault(List<float> path, float rest, int height, int changes)
    {
        if (rest > height)
            return $"at rest it is cut by the top of the screen by {rest - height:0} px";
        if (MathF.Abs(path[^1] - rest) > 1f)
            return $"it comes to rest {path[^1] - rest:0} px from where it stood";

        var steps = path.Prepend(rest).Zip(path, (before, after) => after - before).Where(step => MathF.Abs(step) > 0.5f).ToList();
        int turns = steps.Zip(steps.Skip(1)).Count(pair => MathF.Sign(pair.First) != MathF.Sign(pair.Second));
        return turns > 2 * changes - 1 ? $"it turns {turns} times on its way ({string.Join(' ', path.Select(top => (height - top).ToString("0")))})" : null;
    }
}
