/*
 * Plays real runs through Soak and takes pictures when the game reaches a wanted state. Take
 * shoots each terrain once, then hands over to the portal and recentring strips, which use games
 * of their own. Since the track decides what comes next, the code waits on conditions instead of
 * fixed times.
 */
namespace Pellwin.Playtest;

/// <summary>The real game under the autopilot: each terrain, each portal, and the frames either side of a recentring.</summary>
internal sealed class RunShots : IShotSet
{
    public void Take(Studio studio)
    {
        foreach (var terrain in Terrains.Playable)
        {
            using var game = Playthrough.InRun(new() { Terrain = terrain });
            var soak = new Soak(game);
            soak.PlayUntil(() => game.Distance > 70f && HasObstacleInView(game));
            studio.Shoot($"run-{terrain}".ToLowerInvariant());
        }

        TakePortals(studio);
        TakeRecentring(studio);
    }

    private static bool HasObstacleInView(Playthrough game) =>
        Scenes.FindAll<Obstacle>().Exists(obstacle => obstacle.Transform.Position.X - game.Player.Position.X is > 2f and < 4f);

    private static void TakePortals(Studio studio)
    {
        using var game = Playthrough.InRun(new() { Screen = (640, 360) });
        var (soak, passages) = (new Soak(game), game.Record<TerrainTransitionEvent>());
        Dictionary<(TerrainType From, TerrainType To), Bitmap[]> strips = [];
        // Three terrains give six ordered pairs, and one run goes on until each has been met. A
        // pair met again is still filmed, but TryAdd keeps its first strip.
        while (strips.Count < 6)
        {
            passages.Clear();
            soak.PlayUntil(() => TrackManager.Instance.GetSegmentTypeAtPosition(game.Player.Position) == TerrainType.Transition);
            float start = game.Distance;
            Bitmap[] strip = [.. new[] { 3f, 12f, 22f, 31f }.Select(reach =>
            {
                soak.PlayUntil(() => game.Distance > start + reach);
                return studio.Grab();
            })];
            // The pair is read only now, because the transition event has to be raised during the
            // passage. Clearing the list beforehand makes the first entry belong to this portal.
            strips.TryAdd((passages[0].From, passages[0].To), strip);
            // The run goes on to 60 past the start, so that the next wait does not find the same
            // portal again.
            soak.PlayUntil(() => game.Distance > start + 60f);
        }

        studio.Sheet("run-portals", TransitionSegmentsRepository.Pairs.SelectMany(pair => strips[pair]), 4);
    }

    private static void TakeRecentring(Studio studio)
    {
        using var game = Playthrough.InRun(new() { Screen = (960, 540) });
        var soak = new Soak(game);
        soak.PlayUntil(() => game.Player.Position.X > TrackManager.RECENTERING_DISTANCE - 1.5f);
        List<Bitmap> frames = [];
        // Each check takes a picture, so the frames just before the recentring are at hand when it
        // is noticed. Only the last three are used, with one more taken a step later.
        soak.PlayUntil(() =>
        {
            frames.Add(studio.Grab());
            return soak.Recenterings > 0 && game.Player.Position.X > 0f;
        });
        game.Host.Step();
        studio.Sheet("run-recentring", [.. frames[^3..], studio.Grab()], 2);
    }
}
