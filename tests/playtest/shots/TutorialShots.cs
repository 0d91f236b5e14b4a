/*
 * Plays the tutorial three times, each time as a new player in a playthrough of its own that is
 * disposed before the next begins. Hints goes through to the end, while Pauses and Checkpoint
 * answer only the first hint and then crash on purpose to reach the try-again question.
 */
namespace Pellwin.Playtest;

/// <summary>
/// A new player's tutorial: every hint as it shows, and the track around it; the pause over a hint and over the veil of a
/// try again; the power-up icon at its hint; and the animal back at its checkpoint after a hit.
/// </summary>
internal sealed class TutorialShots : IShotSet
{
    private static TutorialController Tutorial => TutorialController.Instance;

    public void Take(Studio studio)
    {
        Hints(studio);
        Pauses(studio);
        Checkpoint(studio);
    }

    private static Playthrough NewPlayer()
    {
        var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Screen = (1280, 720) });
        game.Play();
        return game;
    }

    private static void Hints(Studio studio)
    {
        using var game = NewPlayer();
        List<Bitmap> hints = [];
        new TutorialGuide(game, Key.Space).PlayToTheEnd(hint =>
        {
            // The guide calls this at each hint; the short run gives the hint time to show before
            // it is grabbed.
            game.Host.Run(0.4);
            hints.Add(studio.Grab());
            if (hint is TutorialHintType.PowerupIntro)
                studio.Shoot("tutorial-powerup-icon");
        });
        studio.Sheet("tutorial-hints", hints, 3);
        game.Host.Run(2);
        studio.Shoot("tutorial-after");
    }

    private static void Pauses(Studio studio)
    {
        using var game = NewPlayer();
        game.Host.RunUntil(() => Tutorial.VisibleHint is not null);
        game.Host.Run(0.5);
        game.Back();
        studio.Shoot("tutorial-paused-hint");
        game.Host.Click("paused/buttons/resume");
        // Resuming may take a while, so the hint is answered only once the pause screen has gone.
        game.Host.RunUntil(() => !Clicks.Find("run/paused").ActiveInHierarchy, limit: 6);

        new TutorialGuide(game, Key.Space).Answer(Tutorial.VisibleHint!.Value);
        game.Host.Run(0.3);
        game.Crash();
        game.Host.Click("tutorial-hit/card/buttons/accept");
        game.Host.Run(0.3);
        game.Back();
        studio.Shoot("tutorial-pause-over-veil");
    }

    private static void Checkpoint(Studio studio)
    {
        using var game = NewPlayer();
        game.Host.RunUntil(() => Tutorial.VisibleHint is not null);
        new TutorialGuide(game, Key.Space).Answer(Tutorial.VisibleHint!.Value);
        game.Host.Run(0.3);
        // Recording has to start before the crash, so that the revival is counted when the loop
        // below waits for it.
        var revived = game.Record<PlayerResurrectedEvent>();
        game.Crash();
        game.Host.Click("tutorial-hit/card/buttons/accept");
        List<Bitmap> frames = [];
        game.Host.RunUntil(() => revived.Count == 1);
        // Six pictures 0.4 seconds apart, the first right at the revival and the last 2 seconds
        // after it, in two rows of three.
        for (int frame = 0; frame < 6; frame++)
        {
            frames.Add(studio.Grab());
            game.Host.Run(0.4);
        }

        studio.Sheet("tutorial-checkpoint-after-hit", frames, 3);
    }
}
