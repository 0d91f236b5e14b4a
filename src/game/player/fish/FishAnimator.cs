namespace Pellwin;

/// <summary>Does for a fish, which has no state machine, what the stun, revival and death clips do for other animals.</summary>
public sealed class FishAnimator : GameComponent
{
    /// <summary>Degrees, added to the resting rotation.</summary>
    [Authored] private readonly Vector3 _stunRotation;
    [Authored] private readonly float _stunAnimationDuration;
    [Authored] private readonly Ease _stunEase = Ease.Linear;
    [Authored] private readonly float _deathDissolveDuration;

    private Vector3 _initialLocalRotation;

    protected override void OnCreated()
    {
        _initialLocalRotation = Transform.LocalEulerAngles;
        // Only the fish that is shown answers: the hidden ones would announce the end of a revival that is not theirs.
        ListenWhileEnabled<PlayerStunnedEvent>(_ => TurnTo(_initialLocalRotation + _stunRotation));
        ListenWhileEnabled<PlayerResurrectedEvent>(_ =>
            TurnTo(_initialLocalRotation).OnComplete(() => Events.Raise(new PlayerResurrectAnimationFinishedEvent())));
        ListenWhileEnabled<PlayerDiedEvent>(_ => Dissolve());
    }

    private Tween TurnTo(Vector3 angles)
    {
        Transform.KillTweens();
        return Transform.TweenLocalRotation(Angles.Euler(angles), _stunAnimationDuration).WithEase(_stunEase).Unscaled();
    }

    private void Dissolve()
    {
        if (Object.FindInParents<PlayerDeathDissolveController>() is not { } dissolver)
            return;

        Tweens.Between(this, 0f, 1f, _deathDissolveDuration, dissolver.UpdateDissolveAmount)
            .WithEase(Ease.Linear)
            .OnComplete(() => Events.Raise(new PlayerDeathAnimationFinishedEvent()));
    }
}
