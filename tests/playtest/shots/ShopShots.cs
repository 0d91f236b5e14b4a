namespace Pellwin.Playtest;

/// <summary>The shop's three categories with every state of a card, over the real game, at four sizes of screen.</summary>
internal sealed class ShopShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    // Over the visibility sheet's mark, every model of a row stands out about as well as the others do: the faintest came to
    // 121 (the catfish, its dark whiskers lost on the ink card) while the next stood over 140.
    private const double Faintest = 132;

    /// <summary>
    /// A player of level 6: the fox in use, the rabbit owned, the arctic fox and the hummingbird's neighbours for sale, the fennec fox
    /// waiting for its level, the corgi for its daily reward; power-ups locked, part upgraded and at their maximum; a few new marks.
    /// </summary>
    private static SaveBuilder Player() => new SaveBuilder().TutorialDone().Coins(12_400).With(data =>
    {
        data.MissionStorageData.PlayerLevel = 6;
        foreach (var animal in data.BasicAnimalsStorageData.BasicAnimalsStorage)
        {
            if (animal.BasicAnimalType is BasicAnimalType.Rabbit or BasicAnimalType.ArticFox or BasicAnimalType.Sparrow or BasicAnimalType.SpottedFish)
                animal.CanBeBought = true;
            animal.IsBought |= animal.BasicAnimalType == BasicAnimalType.Rabbit;
            animal.IsNewItemIconVisible = animal.BasicAnimalType is BasicAnimalType.ArticFox or BasicAnimalType.Sparrow;
        }

        var powerups = data.PowerupAnimalsStorageData.PowerupAnimals;
        (powerups[0].IsUnlocked, powerups[0].NumberOfBoughtUpgrades) = (false, 0);
        (powerups[1].IsUnlocked, powerups[1].NumberOfBoughtUpgrades, powerups[1].IsNewItemIconVisible) = (true, 2, true);
        (powerups[2].IsUnlocked, powerups[2].NumberOfBoughtUpgrades) = (true, 5);
        foreach (var trail in data.TrailsStorageData.Trails.Skip(1).Take(3))
            (trail.CanBeBought, trail.IsBought) = (true, trail.TrailType == TrailType.TRIANGULATE);
    });

    public void Take(Studio studio)
    {
        List<(ShopEdges.Rim Rim, string Where)> edges = [];
        foreach (var size in Sizes)
        {
            string suffix = $"{size.Width}x{size.Height}";
            using var game = Playthrough.AtMenu(new() { Screen = size, Save = Player() });
            game.Host.Click("menu/shop");
            studio.Sheet($"shop-opening-{suffix}", Strip(studio, game, 6, 0.15, new Rect(0f, 0f, 1f, 1f)), 3);
            game.Settle();
            studio.Shoot($"shop-animals-{suffix}");
            game.Host.Drag(new Vector2(size.Width * 0.8f, size.Height * 0.5f), new Vector2(size.Width * 0.2f, size.Height * 0.5f), frames: 20);
            game.Host.Run(1.5);
            studio.Shoot($"shop-animals-scrolled-{suffix}");
            game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(0, 30)));
            game.Host.Run(1.5);
            game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(0, -14)));
            game.Host.Run(1.5);
            studio.Shoot($"shop-animals-middle-{suffix}");
            game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(0, -30)));
            game.Host.Run(1.5);
            studio.Shoot($"shop-animals-end-{suffix}");
            game.Press("tabs/upgrades");
            game.Host.Run(1.5);
            studio.Shoot($"shop-upgrades-{suffix}");
            game.Press("tabs/trails");
            game.Host.Run(1.5);
            studio.Shoot($"shop-trails-{suffix}");
            studio.Sheet($"shop-trails-motion-{suffix}", Strip(studio, game, 3, 0.25, new Rect(0f, 0.2f, 0.5f, 0.65f)), 3);
            foreach (string tab in new[] { "animals", "upgrades" })
            {
                game.Press($"tabs/{tab}");
                game.Host.Run(1.5);
                edges.AddRange(ShopEdges.Measure(studio, game).Select(edge => (edge.Rim, $"{suffix} {edge.Card}")));
            }
        }

        File.WriteAllLines(Path.Combine(studio.Folder, "shop-edges.tsv"), edges.Select(edge => $"{edge.Rim.Contrast:0.0}\t{edge.Rim.Faint:0.000}\t{edge.Where}"));
        Console.WriteLine($"shop edges: {edges.Count} cards, faintest {Listed(edges.OrderBy(edge => edge.Rim.Contrast).Take(8))}");
        Console.WriteLine($"shop edges: most of the rim under {ShopEdges.Mark} {Listed(edges.OrderByDescending(edge => edge.Rim.Faint).Take(8))}");
        var lost = edges.Where(edge => edge.Rim.Contrast < ShopEdges.Mark).ToList();
        if (lost.Count > 0)
            throw new InvalidOperationException($"{lost.Count} models are lost on their cards: {Listed(lost)}");
        var faint = edges.Where(edge => edge.Rim.Contrast < Faintest).ToList();
        if (faint.Count > 0)
            throw new InvalidOperationException($"{faint.Count} models stand out less than the rest of the row: {Listed(faint)}");
    }

    private static string Listed(IEnumerable<(ShopEdges.Rim Rim, string Where)> edges) =>
        string.Join("; ", edges.Select(edge => $"{edge.Rim.Contrast:0.0} ({edge.Rim.Faint:P0} faint) {edge.Where}"));

    private static IEnumerable<Bitmap> Strip(Studio studio, Playthrough game, int pictures, double interval, Rect part)
    {
        for (int picture = 0; picture < pictures; picture++)
        {
            game.Host.Run(interval);
            yield return studio.Grab(part);
        }
    }
}
