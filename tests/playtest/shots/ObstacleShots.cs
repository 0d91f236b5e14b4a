/*
 * Photographs obstacles in two ways. Pictures puts each one alone on a fresh stage with matching
 * scenery and a fitted camera, and Take gathers the results into one sheet per terrain.
 * TakeWarnings instead plays real runs on a track cut down to a single segment, and uses the
 * recorded warning events to time its pictures.
 */
namespace Pellwin.Playtest;

/// <summary>Every obstacle on a stage of its terrain, close up, twice: at rest and half a second on.</summary>
internal sealed class ObstacleShots : IShotSet
{
    /// <summary>
    /// Y is the height at which the obstacle is placed, and it also takes part in choosing the
    /// camera height. The order here is the order on the sheets, where two obstacles of two
    /// pictures each share a row of four.
    /// </summary>
    private static readonly (string Template, string Terrain, float Y)[] Obstacles =
    [
        ("land/thorn-rock", "land", 0f), ("land/hedgehog", "land", 0f), ("land/bear-trap", "land", 0f),
        ("land/stalagmite", "land", 0f), ("land/spider", "land", 1.5f), ("land/arrow", "land", 1.2f),
        ("land/stalactite", "land", 4.5f), ("land/standing-stone", "land", 0f), ("land/rune-stone", "land", 0f),
        ("water/sea-mine", "water", -7f), ("water/harpoon", "water", -7f), ("water/boat", "water", -3f),
        ("water/buoy", "water", -3f), ("water/log", "water", -3f), ("water/anchor", "water", -4.5f),
        ("water/wreck", "water", -11.5f), ("water/geyser", "water", -11.5f),
        ("air/thorn-ball", "air", 10f), ("air/sky-spider", "air", 10f), ("air/beehive", "air", 10f), ("air/cave-chunk", "air", 12f),
    ];

    public void Take(Studio studio)
    {
        foreach (var terrain in (string[])["land", "water", "air"])
            studio.Sheet($"obstacles-{terrain}", Obstacles.Where(obstacle => obstacle.Terrain == terrain).SelectMany(obstacle => Pictures(obstacle, studio).ToList()), 4);
        TakeWarnings(studio);
    }

    /// <summary>The real game while an arrow and a harpoon are warned of, and as they come into view.</summary>
    private static void TakeWarnings(Studio studio)
    {
        List<Bitmap> frames = [];
        foreach (var (terrain, segment) in ((TerrainType, string)[])[(TerrainType.Land, "track/land/low-arrow"), (TerrainType.Water, "track/water/harpoon-alley")])
        {
            string list = terrain == TerrainType.Land ? "landSegments" : "waterSegments";
            // The shipped list for the terrain is replaced by one entry, so the run must meet the
            // wanted obstacle. The pattern needs the key followed directly by items indented by
            // two spaces; if the file's layout differs, the text stays as shipped.
            string text = System.Text.RegularExpressions.Regex.Replace(DataFolder.Shipped.ReadText("track/segments.yaml"),
                $@"{list}:\n(  - .*\n)+", $"{list}:\n  - {segment}\n");
            using var game = Playthrough.InRun(new() { Terrain = terrain, Screen = (960, 540), Data = [("track/segments", text)] });
            // The recorders are attached before the pilot moves, so that a warning raised early in
            // the run still counts.
            var (pilot, warnings, over) = (new Autopilot(game.Host, 6), game.Record<MovingObstacleWarningEvent>(), game.Record<MovingObstacleWarningOverEvent>());
            game.Host.TakeErrors();
            pilot.RunUntil(() => warnings.Count > 0);
            pilot.Run(1.2);
            frames.Add(studio.Grab());
            pilot.RunUntil(() => over.Count > 0);
            pilot.Run(0.3);
            frames.Add(studio.Grab());
            game.Host.TakeErrors();
        }

        studio.Sheet("obstacles-warnings", frames, 2);
    }

    /// <summary>
    /// The stage belongs to this iterator and is disposed only when the caller asks for more after
    /// the second picture.
    /// </summary>
    private static IEnumerable<Bitmap> Pictures((string Template, string Terrain, float Y) shown, Studio studio)
    {
        var (template, terrain, y) = shown;
        {
            using var host = Studio.Stage("world", 480, 300);
            WorldShots.Lay(terrain, terrain switch { "land" => "pine-forest", "water" => "reef", _ => "spires" }, -40f, 60f);
            var obstacle = Assets.LoadTemplate($"obstacles/{template}").Instantiate(position: new Vector3(10f, y, 0f));
            if (obstacle.Find<GeysirObstacle>() is not null)
                obstacle.Transform.Find("column")!.LocalPosition = new Vector3(0f, 6f, 0f);
            string palette = terrain switch { "land" => "soft-hues", "water" => "laguna", _ => "violet-delight" };
            // The camera looks slightly above most obstacles, but below hanging ones and higher
            // over the sea bed. The stalactite at 4.5 gives 2.7, the cave chunk at 12 gives 10.2
            // and the wreck at -11.5 gives -9.3. The stalagmite also contains "sta", but at height
            // 0 it fails the height test and gives 0.6.
            WorldShots.Look(new Vector3(10f, y + (template.Contains("sta") && y > 3f || template.Contains("chunk") ? -1.8f : terrain == "water" && y < -10f ? 2.2f : 0.6f), -6.5f), palette, 80f, host);
            yield return studio.Grab();
            host.Step(30);
            yield return studio.Grab();
        }
    }
}
