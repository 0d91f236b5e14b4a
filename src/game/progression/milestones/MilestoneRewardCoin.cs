namespace Pellwin;

/// <summary>A coin of a marker's reward: it bursts out, hangs for a moment and then flies into the player.</summary>
public sealed class MilestoneRewardCoin : ObstacleBrokenCoin
{
    public const float DISABLE_AUTO_DESTROY_DISTANCE = 1000f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _waitTime = 0.2f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _timeForReachingPlayer = 1f;
    [Authored] private readonly int _rewardValue = 1;

    private Action<SceneObject>? _onCoinCollectedCallback;
    private Routine? _delayFollowRoutine;
    private bool _followingDelayPassed;
    private float _timer;

    public void Initialize(Action<SceneObject> onCoinCollectedCallback)
    {
        (_onCoinCollectedCallback, _followingDelayPassed) = (onCoinCollectedCallback, false);
        Throw();
        _delayFollowRoutine?.Stop();
        Collider.Enabled = false;
        _delayFollowRoutine = StartRoutine(DelayFollowing());
    }

    public void EnableRigidbody() => Body?.IsKinematic = false;

    public void DisableRigidbody() => Body?.IsKinematic = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        DestroyingDistance = DISABLE_AUTO_DESTROY_DISTANCE;
    }

    protected override void OnFrame()
    {
        if (!_followingDelayPassed)
        {
            base.OnFrame();
            return;
        }

        // It closes in faster and faster, and is at the player at the latest a second after it set off.
        _timer += Time.Delta;
        Transform.Position = Vector3.Lerp(Transform.Position, PlayerTransform.Position, Interpolate.Clamp01(_timer / _timeForReachingPlayer));
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!IsPlayer(other.Object))
            return;

        (_followingDelayPassed, _timer) = (false, 0f);
        Collect(new CoinCollectedEvent(_rewardValue));
    }

    protected override void OnSolidContactEnter(Collision collision) { }

    protected override IEnumerator<Wait> WaitForParticles()
    {
        yield return Wait.Seconds(Particles.Duration);
        _onCoinCollectedCallback?.Invoke(Object);
    }

    private IEnumerator<Wait> DelayFollowing()
    {
        yield return Wait.Seconds(_waitTime);
        (_timer, _followingDelayPassed) = (0f, true);
        Collider.Enabled = true;
        DisableRigidbody();
        _delayFollowRoutine = null;
    }
}
