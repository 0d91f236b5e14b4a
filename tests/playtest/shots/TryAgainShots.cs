namespace Pellwin.Playtest;

/// <summary>
/// The tutorial's try-again, frame by frame from the press of TRY AGAIN until the run goes on: the mean brightness of every
/// frame, and a strip of every sixth. The picture, dimmed under the question, fades once to dark and back; the set fails where
/// it grows brighter on the way down than it was under the question.
/// </summary>
internal sealed class TryAgainShots : IShotSet
{
    private const int StripEvery = 6;

    // Out of 255: the brightest the way down may come above the dimmed picture.
    private const double Mark = 8;

    public void Take(Studio studio)
    {
        using var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem(), Screen = (960, 540) });
        game.Play();
        game.Host.RunUntil(() => TutorialController.Instance.VisibleHint is not null);
        new TutorialGuide(game, Key.Space).Answer(TutorialController.Instance.VisibleHint!.Value);
        game.Host.Run(0.3);
        var revived = game.Record<PlayerResurrectedEvent>();
        game.Crash();

        var dimmed = studio.Grab();
        List<double> means = [Brightness(dimmed)];
        List<Bitmap> strip = [dimmed];
        game.Host.Click("tutorial-hit/card/buttons/accept");
        for (int frame = 1; revived.Count == 0 || frame % StripEvery != 0; frame++)
        {
            if (frame > 600)
                throw new InvalidOperationException("The run did not go on within ten seconds of TRY AGAIN.");
            game.Host.Step();
            var picture = studio.Grab();
            means.Add(Brightness(picture));
            if (frame % StripEvery == 0)
                strip.Add(picture);
        }

        studio.Sheet("tutorial-try-again", strip, 8);
        int darkest = means.IndexOf(means.Min());
        double flash = means.Take(darkest + 1).Max() - means[0];
        Console.WriteLine($"try again: brightness {string.Join(' ', means.Select(mean => mean.ToString("0")))}");
        Console.WriteLine($"try again: dimmed {means[0]:0}, darkest {means[darkest]:0} at frame {darkest}, after {means[^1]:0}; on the way down {flash:0} above the dimmed picture");
        if (flash > Mark)
            throw new InvalidOperationException($"The try-again flashes: the picture grows {flash:0} brighter than it was dimmed before it fades.");
    }

    private static double Brightness(Bitmap picture)
    {
        double sum = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var color = picture[x, y];
                sum += 0.3 * color.R + 0.59 * color.G + 0.11 * color.B;
            }
        }

        return 255 * sum / (picture.Width * picture.Height);
    }
}
