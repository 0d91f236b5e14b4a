/*
 * Carries a pooled coin from throw to return. Initialize arms and throws it, OnFrame swaps its
 * physics when it crosses the sea's surface, and it goes back to its pool once the player has left
 * it behind or its collecting burst is over. Throw picks air or water by height, SetProperties
 * adds a body if there is none, and Fling applies the force. Collect destroys that body, so a null
 * _rigidbody means a coin that is collected or not yet thrown. Subclasses can build on Throw and
 * Collect with an event and a waiting routine of their own.
 */
namespace Pellwin;

/// <summary>
/// A coin thrown out of a broken obstacle. It flies with the air's physics above the sea and drifts with the water's below it,
/// and is collected by touching the player.
/// </summary>
public class ObstacleBrokenCoin : GameComponent
{
    /// <summary>
    /// The medium whose mass, drag and trail are in force. OnFrame compares it with the coin's
    /// height, so that a crossing switches the physics once and not on every frame.
    /// </summary>
    public enum CurrentRigidbodyState { Water = 0, Air = 1 }

    [Authored] private readonly CollectableSoundType _collectableSoundType;
    [Authored] private readonly int _coinValue = 1;
    [Authored] private readonly float _minAirStartingForce = 450f;
    [Authored] private readonly float _maxAirStartingForce = 900f;
    [Authored] private readonly float _minWaterStartingForce = 30f;
    [Authored] private readonly float _maxWaterStartingForce = 60f;

    /// <summary>Degrees above +x.</summary>
    [Authored] private readonly float _minAirAngle = 30f;
    [Authored] private readonly float _maxAirAngle = 45f;
    [Authored] private readonly float _minWaterAngle = -20f;
    [Authored] private readonly float _maxWaterAngle = 20f;
    [Authored] private readonly float _rigidbodyAirMass = 1f;
    [Authored] private readonly float _rigidbodyWaterMass = 0.01f;
    [Authored] private readonly float _rigidbodyAirDrag;
    [Authored] private readonly float _rigidbodyWaterDrag = 10f;
    /// <summary>
    /// Gravity stays on in the water too, and this upward push, added on each frame there, works
    /// against it.
    /// </summary>
    [Authored] private readonly float _constantUpForceWhileSinking = 0.05f;
    [Authored] private readonly float _particleDisablingSpeedThreshold = 0.05f;
    [Authored] private float _destroyingDistance = 20f;
    [Authored] private readonly ParticleSystem _particles = null!;
    [Authored] private readonly ParticleSystem? _waterTrailParticles;

    private RigidBody? _rigidbody;
    private CurrentRigidbodyState _currentRigidbodyState = CurrentRigidbodyState.Air;
    /// <summary>
    /// Force of the leap out of the sea, worked out by Fling for a throw that starts in the water
    /// and used by OnFrame at the surface.
    /// </summary>
    private float _airForce;
    private Vector3 _direction;
    private ObjectPooler? _objectPooler;

    /// <summary>
    /// Searched for on first use and then kept, so renderers added to the coin later are not hidden
    /// or shown with it.
    /// </summary>
    public List<MeshRenderer> MeshRenderers => field ??= Object.FindAllInChildren<MeshRenderer>();

    public Collider Collider => field ??= Object.Get<Collider>();

    public Transform PlayerTransform => field ??= MovementController.Instance.Transform;

    protected RigidBody? Body => _rigidbody;

    protected ParticleSystem Particles => _particles;

    /// <summary>How far behind the player it may fall before it goes back to its pool.</summary>
    protected float DestroyingDistance { set => _destroyingDistance = value; }

    /// <summary>Arms a coin just taken from its pool, and throws it.</summary>
    public void Initialize(ObjectPooler objectPooler)
    {
        // The pool is stored before the throw, since both OnFrame and WaitForParticles hand the
        // coin back through it.
        _objectPooler = objectPooler;
        Throw();
        // Undoes what Collect switched off, and comes last, when the coin has its body and is
        // visible again.
        Collider.Enabled = true;
    }

    /// <summary>The same share of the air's range of forces as the given one is of the water's.</summary>
    public float CalculateAirForceIfCoinExistsWater(float force) => _minAirStartingForce
        + (force - _minWaterStartingForce) / (_maxWaterStartingForce - _minWaterStartingForce) * (_maxAirStartingForce - _minAirStartingForce);

    /// <summary>
    /// Coins lying disabled in the pool are not shifted; they get a fresh position when they are
    /// spawned.
    /// </summary>
    protected override void OnCreated() => ListenWhileEnabled<RecenterSceneEvent>(OnSceneRecenter);

    protected virtual void OnSceneRecenter(RecenterSceneEvent e) => Transform.Position -= e.RecenteringVector;

    protected override void OnFrame()
    {
        // Counts along x only, with the player ahead: at player x 50 and distance 20, a coin at x
        // 29 goes back, while one at x 30 stays.
        if (PlayerTransform.Position.X - Transform.Position.X > _destroyingDistance)
            _objectPooler?.Free(Object);
        // A collected coin has no body left to steer. One without a water trail keeps the physics
        // it was thrown with, even across the surface.
        if (_rigidbody is null || _waterTrailParticles is null)
            return;

        float y = Transform.Position.Y;
        // Both comparisons are strict, so a coin exactly at the water level keeps its present
        // state.
        if (y > TrackCreationConstants.WATER_LEVEL && _currentRigidbodyState == CurrentRigidbodyState.Water)
        {
            // Out of the sea it leaps on along the way it was thrown.
            SetAirProperties();
            // The air's mass is already set, and clearing the speed gained in the water leaves the
            // leap to depend on the stored force and direction alone.
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AddForce(_airForce * _direction);
        }
        else if (y < TrackCreationConstants.WATER_LEVEL && _currentRigidbodyState == CurrentRigidbodyState.Air)
        {
            // Nothing is thrown here: the coin keeps the velocity it fell in with, and the water's
            // drag slows it.
            SetWaterProperties();
        }

        if (_currentRigidbodyState == CurrentRigidbodyState.Water)
        {
            _rigidbody.AddForce(new Vector3(0f, _constantUpForceWhileSinking, 0f));
            _waterTrailParticles.Object.SetActive(_rigidbody.Velocity.Length() >= _particleDisablingSpeedThreshold);
        }
    }

    protected override void OnSolidContactEnter(Collision collision)
    {
        if (IsPlayer(collision.Object))
            Collect(new ObstacleBrokenCoinCollectedEvent(_coinValue));
    }

    protected static bool IsPlayer(SceneObject other) =>
        other.Layer == Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME) || other.Layer == Layers.Index(PhysicsConstants.PLAYER_MOVEMENT_LAYER_NAME);

    /// <summary>Hides the coin, lets its burst play, counts it with the event and sends it back once the burst is over.</summary>
    protected void Collect(BlankEvent collected)
    {
        MeshRenderers.ForEach(renderer => renderer.Enabled = false);
        // Without a body the coin stays where it was taken while the burst plays, and OnFrame
        // leaves it alone. SetProperties adds a new body at the next throw.
        _rigidbody?.DestroyComponent();
        _rigidbody = null;
        // Keeps the hidden coin from being touched, and so counted, a second time during the
        // burst.
        Collider.Enabled = false;
        Events.Raise(collected);
        _particles.Object.SetActive(true);
        CollectableSoundController.Instance.PlayCollectableSound(_collectableSoundType);
        StartRoutine(WaitForParticles());
    }

    /// <summary>Gives the coin the physics of where it is and flings it, shown and not yet collected.</summary>
    protected void Throw()
    {
        // Exactly at the water level, a coin that still has a body keeps the state it last had,
        // and one without takes the water's.
        float y = Transform.Position.Y;
        if (y > TrackCreationConstants.WATER_LEVEL)
            SetAirProperties();
        else if (y < TrackCreationConstants.WATER_LEVEL || _rigidbody is null)
            SetWaterProperties();
        // Has to follow the branch above, because it reads the state chosen there and pushes the
        // body made there.
        Fling();
        _particles.Object.SetActive(false);
        MeshRenderers.ForEach(renderer => renderer.Enabled = true);
    }

    protected virtual IEnumerator<Wait> WaitForParticles()
    {
        yield return Wait.Seconds(_particles.Duration);
        _objectPooler?.Free(Object);
    }

    private void SetAirProperties() => SetProperties(CurrentRigidbodyState.Air, _rigidbodyAirMass, _rigidbodyAirDrag, trail: false);

    private void SetWaterProperties() => SetProperties(CurrentRigidbodyState.Water, _rigidbodyWaterMass, _rigidbodyWaterDrag, trail: true);

    private void SetProperties(CurrentRigidbodyState state, float mass, float drag, bool trail)
    {
        // A coin that went back uncollected still has its body, which is used again.
        _rigidbody ??= Object.Add<RigidBody>();
        _rigidbody.IsKinematic = false;
        _currentRigidbodyState = state;
        (_rigidbody.Mass, _rigidbody.Drag, _rigidbody.UseGravity) = (mass, drag, true);
        _rigidbody.Constraints = BodyConstraints.SideView;
        _waterTrailParticles?.Object.SetActive(trail);
    }

    private void Fling()
    {
        bool water = _currentRigidbodyState == CurrentRigidbodyState.Water;
        float angle = water ? Chance.Range(_minWaterAngle, _maxWaterAngle) : Chance.Range(_minAirAngle, _maxAirAngle);
        // The tangent turns the angle into a slope for an x of 1, so the coin flies towards +x for
        // angles between -90 and 90. For example, 45 degrees gives (1, 1, 0), normalised to about
        // (0.71, 0.71, 0).
        _direction = Vector3.Normalize(new Vector3(1f, MathF.Tan(float.DegreesToRadians(angle)), 0f));
        float force = water ? Chance.Range(_minWaterStartingForce, _maxWaterStartingForce) : Chance.Range(_minAirStartingForce, _maxAirStartingForce);
        // With the default ranges, a water force of 45 is halfway from 30 to 60, so the leap gets
        // the force halfway from 450 to 900: 450 + 15 / 30 * 450 = 675.
        if (water)
            _airForce = CalculateAirForceIfCoinExistsWater(force);
        _rigidbody!.AddForce(_direction * force);
    }
}
