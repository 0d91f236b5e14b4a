/*
 * Starts a run on each of three terrains and checks that just the matching start sound plays, then
 * that a pause holds it if it is still sounding. Emitters finds the players of a sound by its
 * event.
 */
namespace Pellwin.Tests;

public sealed class StartSoundTests
{
    private static readonly string[] StartSounds = ["sounds/start/arrow", "sounds/start/lagoon", "sounds/start/rockfall"];

    [Theory]
    [InlineData(TerrainType.Land, "sounds/start/arrow", false)]
    [InlineData(TerrainType.Water, "sounds/start/lagoon", true)]
    [InlineData(TerrainType.Air, "sounds/start/rockfall", true)]
    public void EachTerrainsStartHasItsOwnSoundWhichAPauseHolds(TerrainType terrain, string sound, bool stillSounding)
    {
        using var game = Playthrough.InRun(new() { Terrain = terrain });
        game.Host.Run(0.6);
        Assert.Equal([sound], StartSounds.Where(path => Emitters(path).Any(emitter => emitter.IsPlaying)));

        // The arrows' sound is over before a pause could catch it.
        game.Press("display/pause");
        Assert.Equal(stillSounding, Emitters(sound).Any(emitter => emitter.IsPaused));
    }

    /// <summary>
    /// Inactive emitters are searched as well, so one on a switched-off object is not missed when a
    /// sound is expected to be silent.
    /// </summary>
    private static IEnumerable<AudioEmitter> Emitters(string path) =>
        Scenes.FindAll<AudioEmitter>(includeInactive: true).Where(emitter => emitter.Event == Assets.Load<SoundEvent>(path));
}
