/*
 * Checks how a terrain transition recolours the scene. A save unlocks the first one or two
 * palettes, then the test raises one transition after another and reads sky and fog, once half-way
 * and once past the end of the blend.
 */
namespace Pellwin.Tests;

public sealed class PaletteTests
{
    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(2, new[] { 1, 0, 1 })]
    public void EachPortalBlendsInOneSecondToAnotherUnlockedPaletteWhenThereIsOne(int unlocked, int[] rotation)
    {
        var save = SaveBuilder.Veteran().With(data =>
        {
            var palettes = data.EnvironmentColorSetsStorageData.EnvironmentColorSets;
            for (int i = 0; i < palettes.Length; i++)
                palettes[i].IsUnlocked = i < unlocked;
        });
        using var game = Playthrough.AtMenu(new() { Save = save });
        var palettes = StorageController.Instance.EnvironmentColorSetsStorageController;
        Color SkyOf(int index) => palettes.GetUnlockedColorSetForIndex(index).GetColorsForGraphicQuality(GraphicsQuality.SMOOTH).SkyColor;
        Assert.Equal(SkyOf(0), Camera.Main!.BackgroundColor);

        foreach (int next in rotation)
        {
            var before = Camera.Main.BackgroundColor;
            Events.Raise(new TerrainTransitionEvent(TerrainType.Water, TerrainType.Air, 3f));
            game.Host.Run(0.5);
            // With one palette unlocked the target is the sky already shown, so a check for an
            // unfinished blend would fail.
            if (SkyOf(next) != before)
                Assert.NotEqual(SkyOf(next), Camera.Main.BackgroundColor);
            // The second round starts after the fog has ended at 60, and still has to read about
            // 70 half-way.
            Assert.Equal(70f, Atmosphere.Current.FogEnd, 1f);

            game.Host.Run(0.55);
            Assert.Equal(SkyOf(next), Camera.Main.BackgroundColor);
            Assert.Equal(60f, Atmosphere.Current.FogEnd);
        }
    }

}
