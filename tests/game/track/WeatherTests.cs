/*
 * Follows a run through changing biomes and checks that the weather playing on the camera matches
 * the biome around the player. The effect chance is raised to 1 in the data first, so a missing
 * effect is a failure and not bad luck.
 */
namespace Pellwin.Tests;

public sealed class WeatherTests
{
    [Fact]
    public void FromTheStartOfARunEachBiomeBringsItsOwnWeather()
    {
        string weather = File.ReadAllText(Path.Combine(DataFolder.Shipped.Root, "world", "weather.yaml")).Replace("effectChance: .7", "effectChance: 1");
        using var game = Playthrough.AtMenu(new() { Data = [("world/weather", weather)] });
        game.Host.Run(1);
        Assert.DoesNotContain(Scenes.FindAll<ParticleSystem>(), IsWeather);

        game.Play();
        var soak = new Soak(game);
        HashSet<CameraEffectType> seen = [];
        soak.PlayUntil(() =>
        {
            // Near a border the old weather may still be ending. The check waits until the player
            // and a point 5 behind lie in the same piece of background.
            if (game.Player.Position.X > 25f && TrackManager.Instance.FindBackgroundBiomeForPosition(game.Player.Position - 5f * Vector3.UnitX) is { Biome: { } biome } piece
                && piece == TrackManager.Instance.FindBackgroundBiomeForPosition(game.Player.Position))
            {
                var playing = Scenes.FindAll<ParticleSystem>().Where(IsWeather).Select(EffectOf).Distinct().ToList();
                Assert.Equal(biome.HasCameraEffect ? 1 : 0, playing.Count);
                if (biome.HasCameraEffect)
                    seen.Add(biome.CameraEffectType);
            }

            return game.Distance > 1200f;
        });

        // Without this, a run that met a single kind of weather, or none, would pass.
        Assert.True(seen.Count > 1);
    }

    private static Transform Weather => Scenes.FindAll<CameraParticlesController>()[0].Transform;

    private static bool IsWeather(ParticleSystem system) => system.IsPlaying && system.Transform.IsWithin(Weather);

    /// <summary>
    /// Climbs to the direct child of Weather, so several particle systems of one effect count once.
    /// The system has to lie within Weather, as IsWeather has established, because the climb ends
    /// nowhere else.
    /// </summary>
    private static Transform EffectOf(ParticleSystem system)
    {
        var effect = system.Transform;
        while (effect.Parent != Weather)
            effect = effect.Parent!;
        return effect;
    }
}
