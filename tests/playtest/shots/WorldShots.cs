/*
 * Pictures the scenery in two sheets: each terrain's biomes, and the passage from each terrain to
 * each other one. Every picture gets a stage of its own, on which Lay puts down ground and biome
 * chunks, then Look places the camera, sets colours and fog and steps the host, and only then is
 * the screen grabbed. Look writes to the main camera, the current atmosphere and shared materials,
 * so a stage must be up before it is called.
 */
namespace Pellwin.Playtest;

/// <summary>Scenery on a stage of its own, seen as the run's and the menu's cameras see it.</summary>
internal sealed class WorldShots : IShotSet
{
    /// <summary>
    /// The first biome of each list also stands for its terrain in the transitions, so the order
    /// matters.
    /// </summary>
    private static readonly (string Name, float CameraY, float FogEnd, string Palette, string[] Biomes)[] Terrains =
    [
        ("land", 5.02f, 80f, "soft-hues", ["pine-forest", "birch-meadow", "ruins", "mill-village"]),
        ("water", -5.83f, 80f, "laguna", ["kelp-forest", "reef", "wreck-field", "whale-fall"]),
        ("air", 10f, 60f, "violet-delight", ["spires", "cavern", "cloud-peaks", "sky-temple"]),
    ];

    public void Take(Studio studio)
    {
        foreach (var terrain in Terrains)
        {
            studio.Sheet($"biomes-{terrain.Name}", terrain.Biomes.Select(biome =>
            {
                using var host = Studio.Stage("world");
                Lay(terrain.Name, biome, -40f, 100f);
                Look(new Vector3(biome == "whale-fall" ? 22f : 10f, terrain.CameraY, -20f), terrain.Palette, terrain.FogEnd, host);
                Console.WriteLine($"{biome} {DrawList.Compose().Triangles}");
                return studio.Grab();
            }), 2);
        }

        // Three terrains, two others for each and three values of t make 18 pictures. The camera's
        // x goes 17, 26, 35 while its height slides between the terrains: halfway from land to
        // water it is at -0.405.
        studio.Sheet("transitions", Terrains.SelectMany(from => Terrains.Where(to => to != from).SelectMany(to => new[] { 0f, 0.5f, 1f }.Select(t =>
        {
            using var host = Studio.Stage("world", 640, 360);
            Lay(from.Name, from.Biomes[0], -60f, 0f);
            Assets.LoadTemplate($"world/transitions/{from.Name}-{to.Name}-scenery").Instantiate();
            Lay(to.Name, to.Biomes[0], 40f, 100f);
            Look(new Vector3(17f + 18f * t, float.Lerp(from.CameraY, to.CameraY, t), -20f), "soft-hues", 80f, host);
            return studio.Grab();
        }))), 3);
    }

    internal static void Lay(string terrain, string biomeName, float from, float to)
    {
        var biome = Assets.Load<BackgroundBiome>($"world/biomes/{biomeName}");
        for (float x = from; x < to; x += 20f)
            Assets.LoadTemplate($"world/ground/{terrain}").Instantiate(position: new Vector3(x, 0f, 0f));
        // Chunks are set end to end by their own width, which must be above zero or the loop would
        // not end. A fixed biome other than whale-fall starts 40 earlier, so at -80 when from is
        // -40.
        for (float x = biome.Type == BackgroundBiome.BackgroundBiomeType.Fixed && biomeName != "whale-fall" ? from - 40f : from; x < to;)
            x += biome.GetChunk(1).Instantiate(position: new Vector3(x, 0f, 0f)).SegmentWidth;
    }

    internal static void Look(Vector3 from, string palette, float fogEnd, HeadlessHost host)
    {
        var c = Assets.Load<EnvironmentColorSet>($"palettes/{palette}").GetColorsForGraphicQuality(GraphicsQuality.SMOOTH);
        Camera.Main!.Transform.Position = from;
        Camera.Main.BackgroundColor = c.SkyColor;
        (Atmosphere.Current.FogColor, Atmosphere.Current.AmbientColor, Atmosphere.Current.FogEnd) = (c.FogColor, c.EnvironmentAmbientColor, fogEnd);
        Atmosphere.Current.SetColor("_UnderwaterColor", c.WaterColor);
        Atmosphere.Current.SetColor("_DeepColor", c.MainBackgroundColor);
        Assets.Load<Material>("materials/scenery").SetColor("_BaseColor", c.MainBackgroundColor);
        Assets.Load<Material>("materials/road").SetColor("_BaseColor", c.RoadGradientColor);
        // Comes last, so that the caller grabs a frame stepped with these settings.
        host.Step(2);
    }
}
