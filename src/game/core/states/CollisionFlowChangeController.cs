namespace Pellwin;

/// <summary>Decides what a stun leads to: the last chance, or in the tutorial a return to the last checkpoint.</summary>
public sealed class CollisionFlowChangeController : GameComponent
{
    [Authored] private readonly CanvasGroup _tutorialFadeImage = null!;
    [Authored] private readonly float _fadeDuration = 0.5f;
    [Authored] private readonly Ease _fadeAnimationType = Ease.InQuad;

    /// <summary>As dark as the dimmer of the question that it takes over from, so that the picture does not flash up between.</summary>
    [Authored] private readonly float _startingAlpha;

    private Tween? _fadeTweener;

    protected override void OnCreated()
    {
        _tutorialFadeImage.Object.SetActive(false);
        Listen<PlayerStunnedEvent>(_ => OnPlayerStunned());
    }

    private void OnPlayerStunned()
    {
        if (TutorialController.Instance.TutorialInProgress)
            PopupWindowController.Instance.SpawnTutorialObstacleHitPopup(RestartAtCheckpoint);
        else
            GameManager.Instance.SwitchState(GameStateType.LAST_CHANCE);
    }

    private void RestartAtCheckpoint()
    {
        _tutorialFadeImage.Alpha = _startingAlpha;
        _tutorialFadeImage.Object.SetActive(true);
        FadeTo(1f, MoveToCheckpoint);
    }

    private void MoveToCheckpoint()
    {
        var player = MovementController.Instance.Transform;
        var (from, checkpoint) = (player.Position, TutorialController.Instance.LastCheckpointTutorialHintPosition);
        player.Position = checkpoint;
        Events.Raise(new PlayerTeleportedEvent(from, checkpoint));
        Events.Raise(new RefreshTutorialChunksEvent());
        FadeTo(0f, Revive);
    }

    private void Revive()
    {
        _tutorialFadeImage.Object.SetActive(false);
        Events.Raise(new PlayerResurrectedEvent(resurrectedDuringTutorial: true));
    }

    private void FadeTo(float alpha, Action next)
    {
        _fadeTweener?.Kill();
        // On unscaled time like every cover, so that a pause over it does not freeze it half-way.
        _fadeTweener = _tutorialFadeImage.TweenAlpha(alpha, _fadeDuration).WithEase(_fadeAnimationType).Unscaled().OnComplete(next);
    }
}
