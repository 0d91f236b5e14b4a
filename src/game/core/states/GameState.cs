namespace Pellwin;

public enum GameStateType { MAIN_MENU = 0, RUNNING = 1, LAST_CHANCE = 2, SUMMARY = 3 }

/// <summary>One stage of the game's flow, on the root object of its screen.</summary>
public abstract class GameState : GameComponent
{
    /// <summary>True while the state shows its pause screen. Saves that a run holds back are written then.</summary>
    public virtual bool IsPaused => false;

    /// <param name="fromState">The previous top, or null for the first state.</param>
    public abstract void Enter(GameState? fromState);

    public abstract void Exit(GameState toState);

    /// <summary>Once a frame, on the top state only.</summary>
    public virtual void Tick() { }

    public abstract GameStateType GetStateType();
}
