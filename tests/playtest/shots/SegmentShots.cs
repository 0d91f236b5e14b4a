/*
 * Stands track segments one at a time far from the menu's scene and photographs them with a camera
 * of its own. Picture fits a whole segment into the view, while CaveEnds places the camera as a
 * run would, at the entry and the exit. All share one game and one camera, so each segment is
 * destroyed before the next is put in the same place.
 */
namespace Pellwin.Playtest;

/// <summary>
/// Every segment of the repository, each whole in one picture, with one draw of its obstacles and its big coins; and the two
/// ends of each cave as the run's camera meets them, on a wide screen.
/// </summary>
internal sealed class SegmentShots : IShotSet
{
    /// <summary>
    /// The X at which segments are placed, far enough along to keep the menu's scenery out of the
    /// picture.
    /// </summary>
    private const float Aside = 2000f;
    /// <summary>
    /// The tangent of half the camera's field of view, tan 14.5° for the 29 degrees set in Take;
    /// the two must change together.
    /// </summary>
    private const float TanHalfFov = 0.2586f;

    public void Take(Studio studio)
    {
        using var game = Playthrough.AtMenu(new() { Screen = (960, 300) });
        var repository = Assets.Load<ForegroundSegmentsRepository>("track/segments");
        var camera = Assets.LoadTemplate("rendering/camera").Instantiate().Get<Camera>();
        (camera.Order, camera.FieldOfView) = (50, 29f);
        // The menu's canvases would otherwise be drawn over the segments.
        Scenes.FindAll<Canvas>().ForEach(canvas => canvas.Object.SetActive(false));
        foreach (var terrain in Terrains.Playable)
        {
            var cells = repository.SegmentsOf(terrain).Select(template => Picture(template, terrain, camera, game, studio)).ToList();
            studio.Sheet($"segments-{terrain}".ToLowerInvariant(), cells, 3);
        }

        string[] caves = ["track/land/dripping-cave", "track/land/deep-cave"];
        studio.Sheet("segments-cave-ends", caves.SelectMany(cave => CaveEnds(cave, camera, game, studio)).ToList(), 2);
    }

    // As the run's camera stands on land: 20 behind, 3.4 up, looking 6.5 ahead of the animal.
    private static IEnumerable<Bitmap> CaveEnds(string cave, Camera camera, Playthrough game, Studio studio)
    {
        var segment = Assets.LoadTemplate(cave).Instantiate(position: new Vector3(Aside, 0f, 0f)).Get<ForegroundTrackSegment>();
        List<Bitmap> pictures = [];
        // The animal stands 6 before the entry, then 2 before the exit. With the lead of 6.5, the
        // camera is at 0.5 past the entry and 4.5 past the exit.
        foreach (float animal in new[] { -6f, segment.SegmentWidth - 2f })
        {
            camera.Transform.Position = new Vector3(Aside + animal + 6.5f, 3.4f, -20f);
            game.Host.Step(20);
            pictures.Add(studio.Grab());
        }

        segment.Object.Destroy();
        // The step lets the destroyed segment go before another takes its place.
        game.Host.Step();
        return pictures;
    }

    private static Bitmap Picture(Template<ForegroundTrackSegment> template, TerrainType terrain, Camera camera, Playthrough game, Studio studio)
    {
        var segment = template.Instantiate(position: new Vector3(Aside, 0f, 0f));
        segment.SpawnObstacles(ObstacleRepositoryController.Instance);
        foreach (var point in segment.SpecialCoinSpawnPoints)
            segment.SpecialCoinTemplate!.Instantiate(point.SpawnPoint, point.SpawnPoint.Position);

        // The heights that the picture must cover, by terrain.
        var (low, high) = terrain switch { TerrainType.Water => (-12.5f, -0.5f), TerrainType.Air => (3.5f, 16.5f), _ => (-1f, 9f) };
        float aspect = camera.Aspect, width = segment.SegmentWidth + 4f;
        // The camera backs off until both the width, with 2 to spare at each end, and the height
        // fit. At an aspect of 3.2 on land, the height of 10 needs 5 / 0.2586 = 19.3; a segment 40
        // wide needs 22 / 0.8275 = 26.6, so the width decides. Below a segment width of about 28
        // the height does.
        float distance = MathF.Max(width / 2f / (TanHalfFov * aspect), (high - low) / 2f / TanHalfFov);
        camera.Transform.Position = new Vector3(Aside + segment.SegmentWidth / 2f, (low + high) / 2f, -distance);
        game.Host.Step(20);
        var picture = studio.Grab();
        segment.Object.Destroy();
        game.Host.Step();
        return picture;
    }
}
