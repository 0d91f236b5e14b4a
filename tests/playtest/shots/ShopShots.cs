namespace Pellwin.Playtest;

/// <summary>The shop's three categories and every state of a card, over the real game, at two shapes of screen.</summary>
internal sealed class ShopShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (2560, 1080)];

    public void Take(Studio studio)
    {
        foreach (var size in Sizes)
        {
            string suffix = $"{size.Width}x{size.Height}";
            using var game = Playthrough.AtMenu(new() { Screen = size, Save = SaveBuilder.Veteran(coins: 12_400) });
            game.Press("menu/shop");
            game.Settle();
            studio.Shoot($"shop-animals-{suffix}");
            game.Host.Run(0.4);
            studio.Shoot($"shop-animals-later-{suffix}");
            game.Press("tabs/upgrades");
            game.Settle();
            studio.Shoot($"shop-upgrades-{suffix}");
            game.Press("tabs/trails");
            game.Settle();
            studio.Shoot($"shop-trails-{suffix}");
        }
    }
}
