namespace Pellwin.TestSupport;

/// <summary>
/// A new player in the tutorial who does what each hint says: a tap closes it, a held second closes the swimming ones, and
/// in between the autopilot plays with the same key.
/// </summary>
public sealed class TutorialGuide(Playthrough game, Key key)
{
    private readonly Autopilot _autopilot = new(game.Host) { Key = key };

    private static TutorialController Tutorial => TutorialController.Instance;

    /// <summary>
    /// A player's own way with some hints, called as each hint shows: true where it has answered the hint itself, from which
    /// the guide goes on.
    /// </summary>
    public Func<TutorialHintType, bool>? OwnWay { get; init; }

    /// <summary>
    /// Plays until the last hint has been closed. Each hint is reported as it shows, before it is answered, and again once it
    /// has been answered.
    /// </summary>
    public void PlayToTheEnd(Action<TutorialHintType>? onHint = null, Action<TutorialHintType>? afterHint = null, double limit = 240)
    {
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING);
        for (double end = Time.UnscaledNow + limit; !Tutorial.TutorialCompleted || Tutorial.VisibleHint is not null;)
        {
            if (Time.UnscaledNow > end)
                throw new TimeoutException($"The tutorial was not over after {limit} s, at x {game.Player.Position.X}.");

            if (Tutorial.VisibleHint is { } hint)
            {
                onHint?.Invoke(hint);
                if (OwnWay?.Invoke(hint) != true)
                    Answer(hint);
                afterHint?.Invoke(hint);
            }
            else if (Tutorial.PowerupHintActive)
            {
                // Reads its words, as a player would.
                _autopilot.LetGo();
                game.Host.Run(1.2);
                game.Host.Tap(key);
                game.Host.Step();
            }
            else
            {
                _autopilot.Step();
            }
        }
    }

    /// <summary>Reads for a moment, as a player would, and then closes the hint as it asks.</summary>
    public void Answer(TutorialHintType hint)
    {
        _autopilot.LetGo();
        game.Host.Run(0.5);
        if (hint is TutorialHintType.Swimming or TutorialHintType.SwimBelow)
        {
            game.Host.Press(key);
            game.Host.RunUntil(() => Tutorial.VisibleHint is null, limit: 2);
            game.Host.Release(key);
        }
        else
        {
            game.Host.Tap(key);
            game.Host.Step();
        }

        if (hint is TutorialHintType.SwimAbove)
            LeapOut();
    }

    /// <summary>Lets go, as the hint says, until the fish has leapt out of the water and is back in it.</summary>
    private void LeapOut()
    {
        bool leapt = false;
        for (double end = Time.UnscaledNow + 4; Time.UnscaledNow < end && Tutorial.VisibleHint is null; game.Host.Step())
        {
            bool above = game.Player.Position.Y > TrackCreationConstants.WATER_LEVEL;
            if (leapt && !above)
                return;
            leapt |= above;
        }
    }
}
