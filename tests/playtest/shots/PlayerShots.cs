/*
 * Follows the player through menu, start, movement, hit and portal, with one sheet for each. Every
 * strip is an iterator that starts its own game, acts on it by key presses or raised events, and
 * steps a fixed number of frames between pictures. Poses, Start and Portal show the whole screen,
 * while Moves and Hit run at a larger size and are cropped around the player by CloseUp.
 */
namespace Pellwin.Playtest;

/// <summary>The player in the real game: the menu's poses, the start, moving, a hit and what follows, and a portal.</summary>
internal sealed class PlayerShots : IShotSet
{
    private static readonly TerrainType[] Terrains = [TerrainType.Land, TerrainType.Water, TerrainType.Air];

    public void Take(Studio studio)
    {
        // The column counts follow the strips: Moves yields 16 pictures, two rows of eight, and
        // Hit yields 3 + 5 + 4 = 12, two rows of six.
        studio.Sheet("player-poses", Terrains.SelectMany(terrain => Poses(studio, terrain)), 4);
        studio.Sheet("player-start", Terrains.SelectMany(terrain => Start(studio, terrain)), 4);
        studio.Sheet("player-moves", Terrains.SelectMany(terrain => Moves(studio, terrain)), 8);
        studio.Sheet("player-hit", Terrains.SelectMany(terrain => Hit(studio, terrain)), 6);
        studio.Sheet("player-portal", Terrains.SelectMany(terrain => Portal(studio, terrain)), 4);
    }

    /// <summary>
    /// The height follows from the width at 16:9, so 480 gives 270 and 1280 gives 720.
    /// </summary>
    private static Playthrough AtMenu(TerrainType terrain, int width = 480) =>
        Playthrough.AtMenu(new PlaySetup { Terrain = terrain, Options = Studio.Options, Screen = (width, width * 9 / 16) });

    private static IEnumerable<Bitmap> Poses(Studio studio, TerrainType terrain)
    {
        using var game = AtMenu(terrain);
        foreach (var pose in Enum.GetValues<CameraMenuPose>().Where(pose => pose != CameraMenuPose.GamePose))
        {
            Scenes.Find<MainMenuCameraAnimator>()!.AnimateCamera(pose);
            game.Host.Run(0.6);
            yield return studio.Grab();
        }
    }

    private static IEnumerable<Bitmap> Start(Studio studio, TerrainType terrain)
    {
        using var game = AtMenu(terrain);
        game.Play();
        // The waits add up, so the pictures fall 10, 26, 51 and 96 frames after the start.
        foreach (int frames in (int[])[10, 16, 25, 45])
        {
            game.Host.Step(frames);
            yield return studio.Grab();
        }
    }

    private static IEnumerable<Bitmap> Moves(Studio studio, TerrainType terrain)
    {
        using var game = Running(terrain);
        for (int i = 0; i < 16; i++)
        {
            // Space is held from picture 1 up to picture 5, and again from 6 up to 11, which gives
            // two presses of similar length. Picture 1 comes a single frame after the first press,
            // to catch the very beginning of the move.
            if (i is 1 or 6)
                game.Host.Press(Key.Space);
            if (i is 5 or 11)
                game.Host.Release(Key.Space);
            game.Host.Step(i == 1 ? 1 : 7);
            yield return CloseUp(studio, game, 0.18f);
        }
    }

    private static IEnumerable<Bitmap> Hit(Studio studio, TerrainType terrain)
    {
        using var game = Running(terrain);
        (Action Act, int[] Waits)[] script =
        [
            (() => game.Hit(), [4, 8, 50]),
            (() => Events.Raise(new PlayerResurrectedEvent(false)), [14, 25, 25, 14, 16]),
            (() => Die(game), [20, 14, 14, 14]),
        ];
        // The acts build on one another in the same game: the resurrection follows the hit, and
        // the death follows the resurrection.
        foreach (var (act, waits) in script)
        {
            act();
            foreach (int frames in waits)
            {
                game.Host.Step(frames);
                yield return CloseUp(studio, game, 0.2f);
            }
        }
    }

    private static IEnumerable<Bitmap> Portal(Studio studio, TerrainType terrain)
    {
        using var game = AtMenu(terrain);
        game.Play();
        Events.Raise(new InvulnerabilityStartEvent());
        // While there is no Transitioner the comparison with null is false, so the wait goes on
        // until one exists and is less than 9 ahead.
        game.Host.RunUntil(() => Scenes.Find<Transitioner>()?.Transform.Position.X - game.Player.Position.X < 9f, limit: 200);
        foreach (int frames in (int[])[0, 62, 35, 50])
        {
            game.Host.Step(frames);
            yield return studio.Grab();
        }
    }

    /// <summary>
    /// The game is handed over running, two seconds after the start, and the caller must dispose
    /// it.
    /// </summary>
    private static Playthrough Running(TerrainType terrain)
    {
        var game = AtMenu(terrain, 1280);
        game.Play();
        game.Host.Run(2);
        return game;
    }

    private static void Die(Playthrough game)
    {
        // The script has just resurrected the player, so invulnerability is ended first to let
        // this hit count.
        Scenes.Find<InvulnerabilityController>()!.StopInvulnerability();
        game.Hit();
        game.Host.Run(1);
        Events.Raise(new PlayerDiedEvent());
    }

    /// <summary>
    /// The width and the offsets are fractions of the screen. The player stands 60% of the way
    /// across the crop: at a width of 0.2, 0.12 lies to the left and 0.08 to the right.
    /// </summary>
    private static Bitmap CloseUp(Studio studio, Playthrough game, float width)
    {
        var at = Camera.Main!.WorldToViewport(game.Player.Position);
        return studio.Grab(new Rect(at.X - width * 0.6f, at.Y - 0.1f, width, 0.28f));
    }
}
