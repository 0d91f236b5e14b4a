namespace Pellwin.Playtest;

/// <summary>A new player's tutorial: every hint as it shows, and the track around it.</summary>
internal sealed class TutorialShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Screen = (1280, 720) });
        game.Play();
        List<Bitmap> hints = [];
        new TutorialGuide(game, Key.Space).PlayToTheEnd(_ =>
        {
            game.Host.Run(0.4);
            hints.Add(studio.Grab());
        });
        studio.Sheet("tutorial-hints", hints, 3);
        game.Host.Run(2);
        studio.Shoot("tutorial-after");
    }
}
