using Pellwin.Storage.Shop;

namespace Pellwin.Playtest;

/// <summary>The hint that each power-up animal shows the first time it is picked up, in its own terrain, once the missions have gone.</summary>
internal sealed class TutorialPowerupHintShots : IShotSet
{
    public void Take(Studio studio)
    {
        (TerrainType Terrain, string Item)[] animals =
            [(TerrainType.Land, "boar"), (TerrainType.Water, "hammerhead"), (TerrainType.Air, "bat")];
        foreach (var (terrain, name) in animals)
        {
            var save = SaveBuilder.Veteran().With(data =>
                Array.ForEach(data.PowerupAnimalsStorageData.PowerupAnimals, animal => animal.AlreadyCollected = false));
            using var game = Playthrough.InRun(new() { Terrain = terrain, Save = save, Screen = (1280, 720) });
            game.Host.Run(6.5);
            if (terrain == TerrainType.Water)
            {
                // Down in the water, where the shark is seen below the hint.
                game.Host.Press(Key.Space);
                game.Host.Run(0.5);
                game.Host.Release(Key.Space);
            }

            var item = Assets.Load<PowerupAnimalUpgradeableItem>($"catalogues/powerups/{name}");
            Events.Raise(new PowerupCollectedEvent(item, game.Player.Position.X, 7f, 0f, 11f));
            game.Host.RunUntil(() => TutorialController.Instance.PowerupHintActive, limit: 3);
            game.Host.Run(0.6);
            studio.Shoot($"tutorial-powerup-hint-{name}");
        }
    }
}
