namespace Pellwin;

/// <summary>Something to pick up. At a touch it vanishes in a burst, after which it is destroyed or made ready for reuse.</summary>
public class CollectableBase : GameComponent
{
    [Authored] private readonly CollectableSoundType _collectableSoundType;
    [Authored] private readonly ParticleSystem _particles = null!;
    [Authored] private readonly bool _destroyOnEnd = true;

    private List<MeshRenderer> _meshRenderers = [];
    private List<Collider> _colliders = [];
    private ObjectRotator? _rotator;

    /// <summary>Raised with the object when its burst is over, unless it is destroyed then.</summary>
    public event Action<SceneObject>? OnCollectableParticlesFinished;

    /// <summary>True from the touch to the end of the burst.</summary>
    public bool IsCollected { get; private set; }

    protected override void OnCreated()
    {
        // Only the player can touch a collectable, which is why none of them asks what did.
        Object.Layer = Layers.Index(PhysicsConstants.COLLECTABLES_LAYER_NAME);
        Physics.RestrictContacts(Object.Layer, LayerMask.Of(PhysicsConstants.PLAYER_LAYER_NAME));

        _meshRenderers = Object.FindAllInChildren<MeshRenderer>();
        _colliders = Object.FindAllInChildren<Collider>();
        _rotator = Object.Find<ObjectRotator>();
        ListenWhileEnabled<RecenterSceneEvent>(OnSceneRecenter);
    }

    // A pooled coin may have been given back in the middle of its burst.
    protected override void OnEnabled() => SetCollected(false);

    protected override void OnContactEnter(Collider other)
    {
        SetCollected(true);
        Transform.LocalRotation = Quaternion.Identity;
        CollectableSoundController.Instance.PlayCollectableSound(_collectableSoundType);
        StartRoutine(WaitForParticles());
    }

    /// <summary>What lies on a segment is moved with it.</summary>
    protected virtual void OnSceneRecenter(RecenterSceneEvent e)
    {
        if (Object.FindInParents<TrackSegment>() is null)
            Transform.Position -= e.RecenteringVector;
    }

    protected void DestroyWhenPassedBy(float offset)
    {
        if (TrackManager.Instance.PlayerTransform.Position.X > Transform.Position.X + offset)
            Object.Destroy();
    }

    private IEnumerator<Wait> WaitForParticles()
    {
        yield return Wait.Seconds(_particles.Duration);
        if (_destroyOnEnd)
        {
            Object.Destroy();
            yield break;
        }

        SetCollected(false);
        OnCollectableParticlesFinished?.Invoke(Object);
    }

    private void SetCollected(bool collected)
    {
        IsCollected = collected;
        foreach (var renderer in _meshRenderers)
            renderer.Enabled = !collected;
        foreach (var collider in _colliders)
            collider.Enabled = !collected;
        _rotator?.Enabled = !collected;
        _particles.Object.SetActive(collected);
    }
}
