/*
 * Starts an obstacle's animation once the player comes close, sped up where needed to finish by
 * the time the player arrives. Spawn freezes the animator and arms the obstacle; OnFrame then
 * waits for the distance, picks the speed and sets off the start effects once per spawn. EndAfter
 * waits for the scaled length and sets off the end effects, unless OnRemoved stops it first.
 */
namespace Pellwin;

/// <summary>Stands frozen until the player is near, then plays its animation so that it ends when the player arrives.</summary>
public sealed class AnimatedObstacle : Obstacle
{
    [Authored] private readonly bool _hasAnimationStartSound;
    [Authored] private readonly SoundEvent? _animationStartAudioEvent;
    [Authored] private readonly float _animationStartAudioVolume = 1f;
    [Authored] private readonly bool _hasAnimationEndSound;
    [Authored] private readonly SoundEvent? _animationEndAudioEvent;
    [Authored] private readonly float _animationEndAudioVolume = 1f;
    [Authored] private readonly Animator? _animator;

    /// <summary>Seconds at speed 1.</summary>
    [Authored] private readonly float _animationDuration = 5f;
    [Authored] private readonly float _animationStartDistance = 21f;
    [Authored] private readonly bool _hasStartParticles;
    [Authored] private readonly ParticleSystem[] _particleStartSystems = [];
    [Authored] private readonly bool _hasEndParticles;
    [Authored] private readonly ParticleSystem[] _particleEndSystems = [];
    [Authored] private readonly bool _cameraShakeOnAnimationStart;
    [Authored] private readonly float _cameraShakeAmountStart = 0.3f;
    [Authored] private readonly bool _cameraShakeOnAnimationEnd;
    [Authored] private readonly float _cameraShakeAmountEnd = 0.3f;

    /// <summary>
    /// Until Spawn has armed it, OnFrame does nothing; after the start, the other flag keeps the
    /// effects from repeating on later frames.
    /// </summary>
    private bool _animationStarted, _armed;
    private Routine? _waitForAnimationEnd;
    private AudioEmitter? _animationStartAudioEmitter, _animationEndAudioEmitter;

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        // A copy that is used again would otherwise keep the pose in which its last animation left
        // it.
        _animator?.Rebind();
        Transform.LocalPosition = Vector3.Zero;
        (_animationStarted, _armed) = (false, true);
        if (_animator is not null)
            _animator.Speed = 0f;
        // Created on the first spawn and kept, so that reusing the copy adds no second emitter.
        if (_hasAnimationStartSound)
            _animationStartAudioEmitter ??= AudioEmitterFactory.InitializeEventEmitter("AnimationStartAudio", _animationStartAudioEvent, Transform);
        if (_hasAnimationEndSound)
            _animationEndAudioEmitter ??= AudioEmitterFactory.InitializeEventEmitter("AnimationEndAudio", _animationEndAudioEvent, Transform);
        // Hidden here until OnFrame and EndAfter switch them on.
        ApproachingPlayer.SetActive(_particleStartSystems, false);
        ApproachingPlayer.SetActive(_particleEndSystems, false);
    }

    protected override void OnFrame()
    {
        if (!_armed || _animationStarted)
            return;

        // Signed, so it turns negative once the player has passed, which also counts as near
        // enough.
        float distance = Transform.Position.X - ApproachingPlayer.X;
        if (distance >= _animationStartDistance)
            return;

        float secondsLeft = distance / ApproachingPlayer.Controller.HorizontalSpeed;
        // At 21 units and speed 10 there are 2.1 s left, so a 5 s animation plays at about 2.4
        // times its speed. At speed 3 there are 7 s, so it plays at 1 and ends early. A standing
        // player gives infinity and so also speed 1. The floor of 0.05 s caps the 5 s animation at
        // 100 times and covers zero or negative time.
        float speed = secondsLeft < _animationDuration ? _animationDuration / MathF.Max(secondsLeft, 0.05f) : 1f;
        if (_animator is not null)
            _animator.Speed = speed;
        _animationStarted = true;
        if (_hasStartParticles)
            ApproachingPlayer.SetActive(_particleStartSystems, true);
        if (_hasAnimationStartSound)
            _animationStartAudioEmitter?.Play(_animationStartAudioVolume);
        if (_cameraShakeOnAnimationStart)
            CameraShake.Instance.AddTrauma(_cameraShakeAmountStart);
        // The wait shrinks with the speed: 5 s at 2.4 times is about 2.1 s.
        if (_hasEndParticles)
            _waitForAnimationEnd = StartRoutine(EndAfter(_animationDuration / speed));
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        // A removed copy must not set off its end effects later, when it may already stand
        // elsewhere.
        _waitForAnimationEnd?.Stop();
        _waitForAnimationEnd = null;
    }

    private IEnumerator<Wait> EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ApproachingPlayer.SetActive(_particleEndSystems, true);
        if (_hasAnimationEndSound)
            _animationEndAudioEmitter?.Play(_animationEndAudioVolume);
        if (_cameraShakeOnAnimationEnd)
            CameraShake.Instance.AddTrauma(_cameraShakeAmountEnd);
        _waitForAnimationEnd = null;
    }
}
