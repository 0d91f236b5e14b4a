namespace Pellwin.TestSupport;

/// <summary>What a <see cref="Playthrough"/> starts from.</summary>
public sealed record PlaySetup
{
    /// <summary>Where the menu and the run start; null leaves it to the game. Before the tutorial it is always land.</summary>
    public TerrainType? Terrain { get; init; } = TerrainType.Land;

    public long Seed { get; init; } = 1;

    public SaveBuilder Save { get; init; } = SaveBuilder.Veteran(coins: 1_000_000);

    /// <summary>A user folder to start on as it is, in place of one that holds <see cref="Save"/>.</summary>
    public IFileSystem? Files { get; init; }

    public IHttp Http { get; init; } = CannedHttp.Online();

    /// <summary>Data files to add or replace.</summary>
    public (string Path, string Text)[] Data { get; init; } = [];

    public AppOptions Options { get; init; } = QuorvaneApp.Options;

    public (int Width, int Height) Screen { get; init; } = (1280, 720);

    /// <summary>The wall clock's time at the start; null keeps the host's own.</summary>
    public DateTimeOffset? Date { get; init; }
}

/// <summary>The real game, headless: <c>using var game = Playthrough.InRun(new() { Terrain = TerrainType.Air });</c></summary>
public sealed partial class Playthrough : IDisposable
{
    private Playthrough(PlaySetup setup)
    {
        (string, string)[] files = setup.Terrain is { } terrain ? [StartIn(terrain), .. setup.Data] : setup.Data;
        var options = setup.Options with { Seed = setup.Seed, Data = setup.Options.Data.With(files) };
        var screen = new BlindScreen(setup.Screen.Width, setup.Screen.Height);
        Host = new HeadlessHost(options, setup.Files ?? setup.Save.InMemory(), screen) { Http = setup.Http };
        if (setup.Date is { } date)
            Host.Clock.Date = date;
    }

    public HeadlessHost Host { get; }

    public Transform Player => TrackManager.Instance.PlayerTransform;

    public float Distance => TrackManager.Instance.TotalWorldDistance;

    public int RunCoins => Assets.Load<IntVariable>("values/run-coins");

    /// <summary>Starts the game and runs its first frame only.</summary>
    public static Playthrough Launched(PlaySetup? setup = null) => Started(setup, _ => { });

    /// <summary>Starts the game and waits for its menu.</summary>
    public static Playthrough AtMenu(PlaySetup? setup = null) => Started(setup, game => game.AwaitMenu());

    /// <summary>Starts the game and presses play.</summary>
    public static Playthrough InRun(PlaySetup? setup = null) => Started(setup, game =>
    {
        game.AwaitMenu();
        game.Play();
    });

    /// <summary>From the menu into a run, which starts once the menu has gone, or to the popup that asks first.</summary>
    public void Play()
    {
        Host.Click("menu/play");
        Host.RunUntil(() => State == GameStateType.RUNNING || PopupOpen);
    }

    /// <summary>After a stun, pays for a revival.</summary>
    public void Revive()
    {
        Settle();
        Host.Click("card/revive");
    }

    /// <summary>Touches the animal's nose as an obstacle would.</summary>
    public void Hit()
    {
        var nose = Player.Position + new Vector3(0.7f, 0.4f, 0f);
        Events.Raise(new OnPotentialCollisionWithObstacleEvent(
            nose, nose + Vector3.UnitX, ObstacleType.AttachedToGround, "test", ObstacleSoundType.LandObstacle));
    }

    /// <summary>A list that every such event is added to from now on.</summary>
    public List<T> Record<T>() where T : BlankEvent
    {
        List<T> raised = [];
        Events.AddListener<T>(raised.Add);
        return raised;
    }

    public void Dispose() => Host.Dispose();

    private static Playthrough Started(PlaySetup? setup, Action<Playthrough> start)
    {
        var game = new Playthrough(setup ?? new PlaySetup());
        try
        {
            Scenes.Load(ScenesConstants.PRELOAD_SCENE_NAME);
            game.Host.Step();
            start(game);
            return game;
        }
        catch
        {
            // Only one application can run at a time, so a failed start must not leave its own behind.
            game.Dispose();
            throw;
        }
    }

    private static (string, string) StartIn(TerrainType terrain) => ("managers/starting-environment", $$"""
        components:
          StartingEnvironmentChooser: { isPersistantBetweenScenes: true, forcingTerrainType: true, forcedTerrainType: {{terrain}} }
        """);
}
