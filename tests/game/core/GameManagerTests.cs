/*
 * Checks the order in which the state manager leaves and enters states, and that impossible
 * requests change nothing. A template holds the manager and two noting states, which write their
 * calls to the log; the test compares that log and the errors as whole lists.
 */
namespace Pellwin.Tests;

public sealed class GameManagerTests
{
    [Fact]
    public void ASwitchExitsThenEntersWhileTheOldStateIsStillOnTop()
    {
        // The test assembly is listed so that the template can name NotingState.
        using var host = new HeadlessHost(new AppOptions
        {
            Assemblies = [typeof(GameManager).Assembly, typeof(GameManagerTests).Assembly],
            Data = DataFolder.Shipped.With(("flow", """
                components:
                  NotingState#menu: { kind: MAIN_MENU }
                  NotingState#run: { kind: RUNNING }
                  GameManager: { gameStates: [".#menu", ".#run"] }
                """)),
        });
        Assets.LoadTemplate("flow").Instantiate();

        // Only the first switch succeeds. SUMMARY is not among the manager's states, so RUNNING is
        // not exited for it, and the pop is refused because one state is left.
        GameManager.Instance.SwitchState(GameStateType.RUNNING);
        GameManager.Instance.SwitchState(GameStateType.SUMMARY);
        GameManager.Instance.PopState();
        host.Step();

        Assert.Equal(["Specified state couldn't be found! SUMMARY", "Can't pop states, only one in stack."], host.TakeErrors());
        Assert.Equal(
            ["enter MAIN_MENU under ", "exit MAIN_MENU", "enter RUNNING under MAIN_MENU", "tick RUNNING"], host.TakeLog(LogLevel.Info));
    }

    private sealed class NotingState : GameState
    {
        public GameStateType Kind { get; set; }

        public override void Enter(GameState? fromState) =>
            Log.Info($"enter {Kind} under {GameManager.Instance.TopState?.GetStateType()}");

        public override void Exit(GameState toState) => Log.Info($"exit {Kind}");

        public override void Tick() => Log.Info($"tick {Kind}");

        public override GameStateType GetStateType() => Kind;
    }
}
