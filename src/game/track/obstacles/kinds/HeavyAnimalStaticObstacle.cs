namespace Pellwin;

/// <summary>Raised by a power-up animal's own obstacle when the animal breaks it.</summary>
public sealed class LandHeavyAnimalObstacleBrokenEvent : BlankEvent;

/// <summary>Rises out of the ground when it is spawned; only a breaker can smash it, and a player who touches it sends it away.</summary>
public sealed class HeavyAnimalStaticObstacle : Obstacle
{
    [Authored] private readonly Animator? _animator;

    /// <summary>World y.</summary>
    [Authored] private readonly float _startingObstacleYPos = -1.5f;

    /// <summary>World y.</summary>
    [Authored] private readonly float _endObstacleYPos = 0.5f;
    [Authored] private readonly float _spawningAnimationDuration = 0.5f;
    [Authored] private readonly Ease _spawningAnimationType = Ease.InOutBounce;

    private bool _isHidden = true;

    /// <summary>Where it goes back to once hidden, also when the player's touch hid it.</summary>
    public ObjectPooler? Pool { get; set; }
    private Routine? _disablingRoutine;

    public override void Spawn(Transform spawnPoint)
    {
        base.Spawn(spawnPoint);
        DestructableObstacle?.Rebuild();
        _animator?.Rebind();
        SetTriggersEnabled(true);
        Transform.LocalPosition = Vector3.Zero;
        Transform.Position = Transform.Position with { Y = _startingObstacleYPos };
        ObstacleSoundsController.Instance.PlayObstacleSound(ObstacleSoundType.BoarSpecialObstacleSpawn);
        Transform.TweenY(_endObstacleYPos, _spawningAnimationDuration).WithEase(_spawningAnimationType);
        _isHidden = false;
    }

    /// <summary>Takes its colliders away and, after 2 s, gives it back to a pool, or switches it off without one.</summary>
    public void HideObstacle(ObjectPooler? obstaclePooler)
    {
        if (_isHidden)
            return;

        _isHidden = true;
        SetTriggersEnabled(false);
        if (Object.ActiveInHierarchy)
            _disablingRoutine = StartRoutine(GoAway(obstaclePooler));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _animator?.Rebind();
        if (_animator is not null)
            _animator.Speed = 0f;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _disablingRoutine?.Stop();
        _disablingRoutine = null;
    }

    protected override void OnObstacleTriggerEnter(Collider other)
    {
        if (other.Layer == Layers.Index(PhysicsConstants.OBSTACLES_BREAKER_LAYER_NAME))
        {
            OnImpact();
            if (_animator is not null)
                _animator.Speed = 1f;
            SetTriggersEnabled(false);
            DestructableObstacle?.OnObstacleTriggerEnter(other);
            Events.Raise(new LandHeavyAnimalObstacleBrokenEvent());
        }
        else if (other.Layer == Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME))
        {
            OnImpact();
            HideObstacle(null);
        }
    }

    private IEnumerator<Wait> GoAway(ObjectPooler? pool)
    {
        yield return Wait.Seconds(2f);
        _disablingRoutine = null;
        if ((pool ?? Pool) is { } home)
            home.Free(Object);
        else
            Object.SetActive(false);
    }
}
