namespace Pellwin;

/// <summary>A hazard. It reports the player's first touch after each spawn; the player's side decides whether that is a hit.</summary>
public class Obstacle : GameComponent
{
    [Authored] private readonly ObstacleSoundType _obstacleHitSoundType = ObstacleSoundType.LandObstacle;
    [Authored] private readonly bool _hasIdleSound;
    [Authored] private readonly SoundEvent? _idleEventName;
    [Authored] private readonly float _idleSoundVolume = 1f;
    [Authored] private readonly Template<IdleSoundAcitvator>? _idleSoundActivator;
    [Authored] private readonly TriggerEventController[] _triggers = [];
    [Authored] private readonly ObstacleType _obstacleType;
    [Authored] private readonly bool _animatesOnWaterWave;
    [Authored] private readonly ObstacleWaveAnimator? _obstacleWaveAnimator;
    [Authored] private readonly Animator? _obstacleAnimator;
    [Authored] private readonly bool _isDestructable;
    [Authored] private readonly DestructableObstacle? _destructableObstacle;

    private bool _alreadyCollidedWithPlayer;

    public ObstacleType ObstacleType => _obstacleType;

    public ObstacleWaveAnimator? ObstacleWaveAnimator => _obstacleWaveAnimator;

    public bool IsDestructable => _isDestructable;

    public DestructableObstacle? DestructableObstacle => _destructableObstacle;

    /// <summary>The box around what is drawn, relative to the obstacle's position.</summary>
    public Bounds ManualCalculatedBounds { get; set; }

    /// <summary>Only what floats on the surface rocks on a wave.</summary>
    public bool HasObstacleWaveAnimator() => _obstacleType == ObstacleType.FallingFromTop && _animatesOnWaterWave;

    /// <summary>Whether it is whole enough to go back to its pool.</summary>
    public bool IsReusable => IsAlive && _destructableObstacle is not { AlreadyDestroyed: true };

    /// <summary>Arms the obstacle. Each kind goes on to place itself at the point.</summary>
    public virtual void Spawn(Transform spawnPoint)
    {
        _alreadyCollidedWithPlayer = false;
        _obstacleAnimator?.Rebind();
    }

    public virtual void RemoveObstacle() => Object.Destroy();

    /// <summary>Measures the meshes of an object and its descendants into <see cref="ManualCalculatedBounds"/>.</summary>
    public virtual void GenerateBounds(SceneObject rootObject) => Measure(rootObject, rootObject);

    /// <summary>The box around the meshes under one object, relative to another.</summary>
    protected void Measure(SceneObject meshes, SceneObject rootObject)
    {
        var (bounds, origin) = (Bounds.Empty, rootObject.Transform.Position);
        foreach (var renderer in meshes.FindAllInChildren<MeshRenderer>(includeInactive: true))
        {
            foreach (var geometry in renderer.Mesh?.Slots ?? [])
            {
                foreach (var vertex in geometry.Vertices)
                    bounds = bounds.Including(renderer.Transform.TransformPoint(vertex.Position) - origin);
            }
        }

        ManualCalculatedBounds = bounds == Bounds.Empty ? default : bounds;
    }

    /// <summary>Draws the measured box as it would stand at a position, with a ball on each corner.</summary>
    public void DrawBounds(IEditorCanvas canvas, Vector3 position, Color edges, Color corners)
    {
        var box = new Bounds(ManualCalculatedBounds.Min + position, ManualCalculatedBounds.Max + position);
        if (box.Size == Vector3.Zero)
            return;

        canvas.Box(box, edges);
        for (int corner = 0; corner < 8; corner++)
            canvas.Sphere(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2), 0.2f, corners);
    }

    public override void OnEditorDraw(IEditorCanvas canvas) =>
        DrawBounds(canvas, Transform.Position, new Color(1f, 0f, 1f), new Color(1f, 0f, 0f));

    public override void OnEditorValidate()
    {
        if (_hasIdleSound && (_idleSoundActivator is null || _idleEventName is null))
            Log.Error("an idle sound needs its 'idleEventName' and 'idleSoundActivator'");
    }

    protected override void OnCreated()
    {
        foreach (var trigger in _triggers)
            trigger.OnEnter.AddListener(OnObstacleTriggerEnter);
        if (_hasIdleSound)
            _idleSoundActivator!.Instantiate(Transform, Transform.Position, Quaternion.Identity).Initialize(_idleEventName, _idleSoundVolume);
    }

    protected override void OnRemoved()
    {
        foreach (var trigger in _triggers)
            trigger.OnEnter.RemoveListener(OnObstacleTriggerEnter);
    }

    /// <summary>Switches the colliders through which the obstacle is touched.</summary>
    protected void SetTriggersEnabled(bool enabled)
    {
        foreach (var trigger in _triggers)
        {
            if (trigger.Object.Find<Collider>() is { } collider)
                collider.Enabled = enabled;
        }
    }

    protected virtual void OnImpact() => _obstacleAnimator?.SetTrigger(AnimationConstants.ATTACK_PLAYER_KEY);

    protected virtual void OnObstacleTriggerEnter(Collider other)
    {
        if (other.Layer == Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME))
        {
            if (PowerupsHolder.Instance.IsPowerupActive || _alreadyCollidedWithPlayer)
                return;

            var position = Transform.Position;
            Events.Raise(new OnPotentialCollisionWithObstacleEvent(
                other.ClosestPointOnBounds(position), position, _obstacleType, Object.Name, _obstacleHitSoundType));
            OnImpact();
            _alreadyCollidedWithPlayer = true;
        }

        // This is how a power-up animal's breaker, on a layer of its own, breaks the obstacle.
        if (_isDestructable)
            _destructableObstacle?.OnObstacleTriggerEnter(other);
    }
}
