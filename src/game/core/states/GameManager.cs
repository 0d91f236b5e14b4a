namespace Pellwin;

/// <summary>The stack of game states. During a state's Exit and Enter, the top is still the old state.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>The first is the one that the game starts in.</summary>
    [Authored] private readonly GameState[] _gameStates = [];

    private readonly List<GameState> _statesStack = [];
    private readonly Dictionary<GameStateType, GameState> _statesDictionary = [];

    public GameState? TopState => _statesStack.Count > 0 ? _statesStack[^1] : null;

    public GameState? FindState(GameStateType type) => _statesDictionary.GetValueOrDefault(type);

    public void PushState(GameStateType type)
    {
        if (FindState(type) is not { } state)
        {
            Log.Error("Can't find state with name: " + type);
            return;
        }

        HandOverTo(state);
        _statesStack.Add(state);
    }

    public void SwitchState(GameStateType type)
    {
        if (FindState(type) is not { } state)
        {
            Log.Error("Specified state couldn't be found! " + type);
        }
        else if (TopState is not null)
        {
            HandOverTo(state);
            _statesStack[^1] = state;
        }
    }

    public void PopState()
    {
        if (_statesStack.Count < 2)
        {
            Log.Error("Can't pop states, only one in stack.");
            return;
        }

        HandOverTo(_statesStack[^2]);
        _statesStack.RemoveAt(_statesStack.Count - 1);
    }

    protected override void OnEnabled()
    {
        _statesDictionary.Clear();
        _statesStack.Clear();
        foreach (var state in _gameStates)
            _statesDictionary.Add(state.GetStateType(), state);

        if (_gameStates is [var first, ..])
            PushState(first.GetStateType());
    }

    protected override void OnFrame() => TopState?.Tick();

    private void HandOverTo(GameState next)
    {
        var previous = TopState;
        previous?.Exit(next);
        next.Enter(previous);
    }
}
