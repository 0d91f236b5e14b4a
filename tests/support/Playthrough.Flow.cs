namespace Pellwin.TestSupport;

// Finding the way through the screens, as a player would.
public sealed partial class Playthrough
{
    /// <summary>Longer than any screen or popup takes to come in, in seconds.</summary>
    private const double EntranceTime = 0.7;

    /// <summary>Null while the main scene is not loaded.</summary>
    public GameStateType? State => GameManager.Existing?.TopState?.GetStateType();

    public bool PopupOpen => PopupWindowController.Instance.AnyPopupActive;

    /// <summary>Lets the screen that is coming in finish, so that its buttons are live.</summary>
    public void Settle() => Host.Run(EntranceTime);

    /// <summary>Clicks a button, and lets whatever that brings up come in.</summary>
    public void Press(string path)
    {
        Host.Click(path);
        Settle();
    }

    /// <summary>Presses Escape, and lets whatever that brings up come in.</summary>
    public void Back()
    {
        Host.Tap(Key.Escape);
        Settle();
    }

    /// <summary>Waits for the end of the intro and for the menu, or the popup that comes before it.</summary>
    public void AwaitMenu()
    {
        Host.RunUntil(() => Scenes.All is [{ Name: ScenesConstants.MAIN_SCENE_NAME }]);
        Settle();
    }

    /// <summary>Waits until the reload that is under way has shown the fresh main scene.</summary>
    public void AwaitReload()
    {
        Host.RunUntil(() => !SceneFadeTransitioner.Instance.IsReloading);
        Settle();
    }

    /// <summary>Runs the animal into an obstacle that isn't there, and waits for the screen or popup that follows.</summary>
    public void Crash()
    {
        Hit();
        Host.RunUntil(() => State == GameStateType.LAST_CHANCE || PopupOpen);
        Settle();
    }
}
