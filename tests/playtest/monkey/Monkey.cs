namespace Pellwin.Playtest;

/// <summary>
/// Plays like someone who has never seen a game: clicks on buttons and beside them, twice in a row, taps keys, and leaves and
/// comes back, on a machine whose frames take anywhere from 4 to 200 ms. Every few minutes it looks for the way to the menu.
/// </summary>
internal sealed partial class Monkey(long seed)
{
    private const double MinutesBetweenWaysHome = 2;

    private readonly Random _chance = new((int)seed);
    private readonly Queue<string> _actions = [];
    private MemoryFileSystem _files = null!;
    private Playthrough _game = null!;
    private int _starts, _runs, _waysHome, _coins;

    public IEnumerable<string> LastActions => _actions;

    public string Summary => $"{_starts} starts, {_runs} runs, {_waysHome} ways to the menu, {Coins} coins";

    private int Coins => StorageController.Existing?.StatisticsStorageController?.GetNumberOfCoins() ?? _coins;

    /// <summary>Plays for that many game seconds, and returns what went wrong, or null.</summary>
    public string? Play(double seconds)
    {
        _files = (seed % 3) switch
        {
            0 => new MemoryFileSystem(),
            1 => SaveBuilder.Veteran(coins: 400).InMemory(),
            _ => SaveBuilder.Veteran(coins: 1_000_000).InMemory(),
        };
        try
        {
            Start();
            double played = 0, nextWayHome = MinutesBetweenWaysHome * 60;
            while (played < seconds)
            {
                double before = Time.UnscaledNow;
                Act();
                played += Time.UnscaledNow - before;
                if (FindFault() is { } fault)
                    return fault;
                if (App.ExitCode is not null)
                    Restart();
                else if (played >= nextWayHome)
                    (nextWayHome, _) = (played + MinutesBetweenWaysHome * 60, GoHome());
            }

            return GoHome() ?? FindFault() ?? Quit();
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            return exception.Message;
        }
        finally
        {
            _game?.Dispose();
        }
    }

    private void Start()
    {
        _game = Playthrough.Launched(new() { Seed = seed + _starts++, Files = _files, Terrain = null });
        Events.AddListener<RunStartedEvent>(_ => _runs++);
    }

    /// <summary>The game was quit: what it saved must open, and it must start again on it.</summary>
    private void Restart()
    {
        _game.Dispose();
        _game = null!;
        Note("the game ends, and starts again");
        SaveBuilder.ReadFrom(_files);
        Start();
    }

    private string? Quit()
    {
        _game.Back();
        _game.Press("quit/card/buttons/accept");
        if (App.ExitCode is null)
            return "the quit popup did not end the game";
        _game.Dispose();
        _game = null!;
        SaveBuilder.ReadFrom(_files);
        return null;
    }

    private string? FindFault()
    {
        if (_game.Host.TakeErrors() is [var first, ..] errors)
            return $"{errors.Count} errors, the first: {first}";
        if ((_coins = Coins) < 0)
            return $"the balance is {_coins}";
        return null;
    }

    private void Note(string action)
    {
        _actions.Enqueue($"{Time.UnscaledNow,7:0.0} s {_game?.State?.ToString() ?? "start"}: {action}");
        if (_actions.Count > 16)
            _actions.Dequeue();
    }
}
