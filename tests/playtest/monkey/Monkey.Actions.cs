/*
 * Holds the monkey's single random actions and its search for the menu. Play calls Act over and
 * over, and GoHome now and then and at the end. Each action is noted before it is sent to the
 * host, so a failure in the middle of it still shows in the last actions. Random choices come from
 * the one seeded _chance, so adding or reordering a draw changes what a given seed plays.
 */
namespace Pellwin.Playtest;

// What the monkey does, and how it finds its way back to the menu.
internal sealed partial class Monkey
{
    /// <summary>
    /// Each failed try ends with a run of one second, so the search gets about a minute of game
    /// time, besides the settling.
    /// </summary>
    private const int MostTriesHome = 60;

    private HeadlessHost Host => _game.Host;

    /// <summary>The menu, with nothing in front of it.</summary>
    private bool AtMenu => Scenes.All is [{ Name: ScenesConstants.MAIN_SCENE_NAME }] && GameManager.Existing?.TopState is MainMenuState menu
        && !_game.PopupOpen && !SceneFadeTransitioner.Instance.IsReloading
        && !(menu.AreSettingsOpen() || menu.IsShopOpen() || menu.IsLeaderboardOpen() || menu.IsDailyRewardsScreenOpen());

    private void Act()
    {
        // The upper bound is exclusive, so this draws 4 to 200 ms, and it holds for the whole
        // action.
        Host.FrameTime = _chance.Next(4, 201) / 1000.0;
        // The bounds add up: 35 in 100 are single clicks, 10 double clicks, 10 clicks anywhere, 17
        // space, 10 escape, 6 focus changes and 12 waits. A roll of 60 passes the first three and
        // taps space.
        int roll = _chance.Next(100);
        if (roll < 35)
            Click(RandomButton(), twice: false);
        else if (roll < 45)
            Click(RandomButton(), twice: true);
        else if (roll < 55)
            ClickAt(new Vector2(_chance.Next(Screen.Width), _chance.Next(Screen.Height)), "the screen");
        else if (roll < 72)
            Tap(Key.Space, holdFrames: _chance.Next(0, 20));
        else if (roll < 82)
            Tap(Key.Escape, holdFrames: 0);
        else if (roll < 88)
            SwitchFocus();
        else
            Wait(_chance.Next(1, 120));

        // Steps 1 to 29 frames, so time moves on even when there was no button to click.
        Host.Step(_chance.Next(1, 30));
    }

    private Button? RandomButton()
    {
        // Only buttons with no obstacle to a click are drawn from. With none left the result is
        // null, and Click then does nothing.
        var live = Scenes.FindAll<Button>().Where(button => Clicks.Obstacle(button) is null).ToList();
        return live.Count == 0 ? null : live[_chance.Next(live.Count)];
    }

    /// <summary>A shown button that says it leads back, as a player looking for the menu would pick.</summary>
    private static Button? WayOut() => Scenes.FindAll<Button>()
        .FirstOrDefault(button => button.Object.Name is "home" or "back" or "close" && Clicks.Obstacle(button) is null);

    /// <summary>One of the answers of the popup on top, as the back key leaves popups alone.</summary>
    private Button? PopupButton()
    {
        var answers = Scenes.FindAll<PopupController>().SelectMany(popup => popup.Object.FindAllInChildren<Button>())
            .Where(button => Clicks.Obstacle(button) is null).ToList();
        return answers.Count == 0 ? null : answers[_chance.Next(answers.Count)];
    }

    private void Click(Button? button, bool twice)
    {
        if (button is null)
            return;

        // Read once, so the second click of a double lands on the same spot even if the first
        // moved or removed the button.
        var middle = button.RectTransform.ScreenRect.Center;
        ClickAt(middle, $"{(twice ? "double-click" : "click")} {button.Object}");
        if (twice)
            ClickAt(middle, "again");
    }

    private void ClickAt(Vector2 at, string what)
    {
        Note($"{what} at {at.X:0},{at.Y:0} ({Host.FrameTime * 1000:0} ms frames)");
        Host.Click(at);
    }

    private void Tap(Key key, int holdFrames)
    {
        Note($"{key} for {holdFrames} frames ({Host.FrameTime * 1000:0} ms frames)");
        Host.Press(key);
        Host.Step(holdFrames);
        Host.Release(key);
        Host.Step();
    }

    private void SwitchFocus()
    {
        // The return of the focus is only queued here; the step at the end of Act comes after it.
        int away = _chance.Next(1, 60);
        Note($"away for {away} frames");
        Host.InputEvents.Enqueue(new InputEvent(InputEventKind.FocusLost));
        Host.Step(away);
        Host.InputEvents.Enqueue(new InputEvent(InputEventKind.FocusGained));
    }

    private void Wait(int frames)
    {
        Note($"wait {frames} frames of {Host.FrameTime * 1000:0} ms");
        Host.Step(frames);
    }

    /// <summary>Leaves whatever shows the way a player would, until the menu shows: back, resume, crash, let a countdown run out.</summary>
    private string? GoHome()
    {
        Note("looks for the menu");
        // Steady frames for the search; the next Act draws a new frame time.
        Host.FrameTime = 1 / 60.0;
        for (int tries = 0; tries < MostTriesHome; tries++)
        {
            // Comes first, as an earlier try may have ended the game. Restart replaces _game, and
            // the lines below must read the new one.
            if (App.ExitCode is not null)
                Restart();
            _game.Settle();
            if (AtMenu)
            {
                _waysHome++;
                return null;
            }

            // A popup is answered first. Otherwise a pause screen, or every third try, gets a
            // click on a way out or, failing that, any free button. Elsewhere try 0 goes back, try
            // 1 crashes a moving run or else goes back, and try 2 clicks, so no single dead end
            // takes up all the tries.
            if (_game.PopupOpen)
                Click(PopupButton(), twice: false);
            else if (GameManager.Existing?.TopState is RunningState run && run.IsPauseScreenActive() || tries % 3 == 2)
                Click(WayOut() ?? RandomButton(), twice: false);
            else if (_game.State == GameStateType.RUNNING && Time.Scale > 0f && tries % 3 == 1)
                _game.Hit();
            else
                _game.Back();
            Host.Run(1);
        }

        // Reached only when the tries are used up; names what could still be clicked, to show
        // where the search stuck.
        var live = Scenes.FindAll<Button>().Where(button => Clicks.Obstacle(button) is null).Select(button => button.Object.ToString());
        return $"no way back to the menu from {_game.State?.ToString() ?? "no state"}{(_game.PopupOpen ? " with a popup open" : "")}; "
            + $"the buttons that can be clicked: {string.Join(", ", live)}";
    }
}
