namespace Pellwin.Playtest;

/// <summary>
/// The animals in the real game: strips of a gallop, a double jump, a flap and a swim, and the eight trails,
/// each as it starts and after the first and the second raise of the maximum speed.
/// </summary>
internal sealed class AnimalMoveShots : IShotSet
{
    private const int StripLength = 8;

    public void Take(Studio studio)
    {
        studio.Sheet("animal-gallop", Strip(studio, BasicAnimalType.Fox, framesApart: 3, (_, _) => { }), StripLength);
        studio.Sheet("animal-double-jump", Strip(studio, BasicAnimalType.Rabbit, framesApart: 6, Tap(1, 26)), StripLength);
        studio.Sheet("animal-flap", Strip(studio, BasicAnimalType.Owl, framesApart: 3, Tap(1, 25)), StripLength);
        studio.Sheet("animal-swim", Strip(studio, BasicAnimalType.Clownfish, framesApart: 5, Dive(from: 0, to: 45)), StripLength);
        studio.Sheet("trails", Enum.GetValues<TrailType>().SelectMany(trail => Trail(studio, trail)), 6);
        studio.Sheet("animal-hit", [.. ((BasicAnimalType[])[BasicAnimalType.Corgi, BasicAnimalType.AngelFish, BasicAnimalType.Crow])
            .SelectMany(animal => Hit(studio, animal))], 8);
        studio.Sheet("animals-chosen", [.. ((BasicAnimalType[])[BasicAnimalType.Panda, BasicAnimalType.Seahorse, BasicAnimalType.Toucan])
            .SelectMany(animal => Chosen(studio, animal))], 2);
    }

    /// <summary>A stun, a revival with its blinking, and a death that dissolves the animal.</summary>
    private static IEnumerable<Bitmap> Hit(Studio studio, BasicAnimalType animal)
    {
        using var game = Running(animal, (960, 540));
        (Action Act, int[] Waits)[] script =
        [
            (game.Hit, [10, 50]),
            (() => Events.Raise(new PlayerResurrectedEvent(false)), [40, 30, 7]),
            (() => Die(game), [20, 16, 16]),
        ];
        foreach (var (act, waits) in script)
        {
            act();
            foreach (int frames in waits)
            {
                game.Host.Step(frames);
                yield return CloseUp(studio, game, 0.22f);
            }
        }
    }

    private static void Die(Playthrough game)
    {
        Scenes.Find<InvulnerabilityController>()!.StopInvulnerability();
        game.Hit();
        game.Host.Run(1);
        Events.Raise(new PlayerDiedEvent());
    }

    /// <summary>An animal chosen in the save, in the menu and in its run.</summary>
    private static IEnumerable<Bitmap> Chosen(Studio studio, BasicAnimalType animal)
    {
        using var game = AtMenu(animal, (800, 450));
        yield return studio.Grab();
        game.Play();
        game.Host.Run(2);
        yield return studio.Grab();
    }

    private static Action<HeadlessHost, int> Tap(params int[] steps) => (host, step) =>
    {
        if (steps.Contains(step))
            host.Tap(Key.Space);
    };

    // Holding the key takes a fish down; letting go lets it rise.
    private static Action<HeadlessHost, int> Dive(int from, int to) => (host, step) =>
    {
        if (step == from)
            host.Press(Key.Space);
        else if (step == to)
            host.Release(Key.Space);
    };

    /// <summary>Gives the space key its part before each step.</summary>
    private static List<Bitmap> Strip(Studio studio, BasicAnimalType animal, int framesApart, Action<HeadlessHost, int> input)
    {
        using var game = Running(animal, (960, 540));
        List<Bitmap> frames = [];
        for (int step = 0; frames.Count < 2 * StripLength; step++)
        {
            input(game.Host, step);
            game.Host.Step();
            if (step % framesApart == 0)
                frames.Add(CloseUp(studio, game, 0.2f));
        }

        return frames;
    }

    // All on the fox, against one background, so that they are compared with each other alone.
    private static IEnumerable<Bitmap> Trail(Studio studio, TrailType trail)
    {
        using var game = Running(BasicAnimalType.Fox, (960, 540), trail);
        for (int raise = 0; raise < 3; raise++)
        {
            if (raise > 0)
                Events.Raise(new PlayerMaxSpeedIncreasedEvent(MovementController.Instance.HorizontalSpeed));
            game.Host.Run(0.6);
            yield return CloseUp(studio, game, 0.36f);
        }
    }

    private static Playthrough Running(BasicAnimalType animal, (int, int) screen, TrailType trail = TrailType.VELOCITY)
    {
        var game = AtMenu(animal, screen, trail);
        game.Play();
        game.Host.Run(2);
        return game;
    }

    private static Playthrough AtMenu(BasicAnimalType animal, (int, int) screen, TrailType trail = TrailType.VELOCITY)
    {
        var save = SaveBuilder.Veteran(coins: 1_000_000).Select(animal).Select(trail);
        var terrain = save.Data.BasicAnimalsStorageData.BasicAnimalsStorage.Single(item => item.BasicAnimalType == animal).TerrainType;
        return Playthrough.AtMenu(new() { Terrain = terrain, Save = save, Options = Studio.Options, Screen = screen });
    }

    private static Bitmap CloseUp(Studio studio, Playthrough game, float width)
    {
        var at = Camera.Main!.WorldToViewport(game.Player.Position);
        return studio.Grab(new Rect(at.X - width * 0.65f, at.Y - 0.12f, width, width * 1.1f));
    }
}
