namespace Pellwin.Tests;

/// <summary>A pause in the tutorial sits on top of the hints and the veil, and takes every key and click until the run goes on.</summary>
public sealed class TutorialPauseTests
{
    private static TutorialController Tutorial => TutorialController.Instance;

    private static Playthrough NewPlayerInTutorial()
    {
        var game = Playthrough.AtMenu(new() { Files = new MemoryFileSystem() });
        game.Play();
        game.Host.RunUntil(() => game.State == GameStateType.RUNNING);
        return game;
    }

    [Fact]
    public void SpaceAndAClickWhilePausedLeaveTheHintUpAndItsJumpUnfired()
    {
        using var game = NewPlayerInTutorial();
        game.Host.RunUntil(() => Tutorial.VisibleHint is not null);
        var hint = Tutorial.VisibleHint;
        game.Host.Run(0.5);
        var resumed = game.Record<GameResumedEvent>();

        var card = Scenes.Find<TutorialHintController>()!.Object;
        game.Back();
        game.Host.Tap(Key.Space);
        game.Host.Step(2);
        game.Host.Tap();
        game.Host.Step(2);
        Assert.Equal(0f, UiTree.PaintedAlpha(card));
        game.Host.Click("paused/buttons/resume");
        game.Host.RunUntil(() => resumed.Count == 1, limit: 6);
        float height = game.Player.Position.Y;
        game.Host.Run(1);

        Assert.Equal((hint, 0f, 1f), (Tutorial.VisibleHint, Time.Scale, UiTree.PaintedAlpha(card)));
        Assert.Equal(height, game.Player.Position.Y, 0.01f);
    }

    /// <summary>
    /// A hint paused as it comes up has its lock, the moment in which a press is taken for one meant before it showed, still to
    /// run when the run goes on: a press at once after the countdown leaves it up, one after the lock answers it.
    /// </summary>
    [Fact]
    public void AHintsPressLockWaitsUnderThePauseAndRunsOnlyOnceTheHintIsBackInSight()
    {
        using var game = NewPlayerInTutorial();
        game.Host.RunUntil(() => Tutorial.VisibleHint is not null);
        var hint = Tutorial.VisibleHint;
        var resumed = game.Record<GameResumedEvent>();

        game.Host.Tap(Key.Escape);
        game.Host.Run(1);
        game.Host.Click("paused/buttons/resume");
        game.Host.RunUntil(() => resumed.Count == 1, limit: 6);
        game.Host.Tap(Key.Space);
        game.Host.Step(2);
        Assert.Equal(hint, Tutorial.VisibleHint);

        game.Host.Run(0.4);
        game.Host.Tap(Key.Space);
        game.Host.Step(2);
        Assert.Null(Tutorial.VisibleHint);
    }

    /// <summary>The card fades in over its first frames; a pause in the middle of that must neither show it nor leave it faint.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AHintPausedAsItComesInIsHiddenUnderThePauseAndWholeAfterIt(int frames)
    {
        using var game = NewPlayerInTutorial();
        game.Host.RunUntil(() => Tutorial.VisibleHint is not null);
        game.Host.Step(frames);
        var card = Scenes.Find<TutorialHintController>()!.Object;
        var resumed = game.Record<GameResumedEvent>();

        game.Host.Tap(Key.Escape);
        float most = 0f;
        for (int frame = 0; frame < 40; frame++, game.Host.Step())
            most = Math.Max(most, UiTree.PaintedAlpha(card));
        game.Host.Click("paused/buttons/resume");
        game.Host.RunUntil(() => resumed.Count == 1, limit: 6);
        game.Host.Step();

        Assert.Equal((0f, 1f), (most, UiTree.PaintedAlpha(card)));
        Assert.Equal(0f, Time.Scale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseWorksWhileTheVeilOfATryAgainFades(bool byItsButton)
    {
        using var game = NewPlayerInTutorial();
        var guide = new TutorialGuide(game, Key.Space);
        game.Host.RunUntil(() => Tutorial.VisibleHint is not null);
        guide.Answer(Tutorial.VisibleHint!.Value);
        game.Host.Run(0.3);
        var (resumed, revived) = (game.Record<GameResumedEvent>(), game.Record<PlayerResurrectedEvent>());

        game.Crash();
        game.Host.Click("tutorial-hit/card/buttons/accept");
        game.Host.Run(0.2);
        if (byItsButton)
        {
            Assert.Null(Clicks.Obstacle(Clicks.Find("display/pause").Get<Button>()));
            game.Press("display/pause");
        }
        else
        {
            game.Back();
        }

        Assert.Null(Clicks.Obstacle(Clicks.Find("paused/buttons/resume").Get<Button>()));
        game.Host.Click("paused/buttons/resume");
        game.Host.RunUntil(() => resumed.Count == 1, limit: 6);
        game.Host.RunUntil(() => revived.Count == 1, limit: 2);

        Assert.Equal(1f, Time.Scale);
        Assert.False(Clicks.Find("checkpoint-fade/screen").ActiveInHierarchy);
    }
}
