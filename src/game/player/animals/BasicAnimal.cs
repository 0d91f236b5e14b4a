namespace Pellwin;

/// <summary>The model of one animal that the player can be. Outside a <see cref="BasicAnimalsHolder"/> it is only a model.</summary>
public class BasicAnimal : GameComponent
{
    [Authored] private readonly Vector3 _position;
    [Authored] private readonly Vector3 _rotation;
    [Authored] private readonly Vector3 _scale;
    [Authored] private readonly AnimalRenderer[] _animalRenderers = [];
    [Authored] private readonly PlayerColliderInfo _playerCollidersInfo = new();
    [Authored] private readonly BasicAnimalType _basicAnimalType;
    [Authored] private readonly TerrainType _terrainTypeForAnimal;
    [Authored] private readonly Animator? _animalAnimator;
    [Authored] private readonly bool _hasIdleStates = true;

    /// <summary>In the model's own measures; a model with a head joint has its head there instead.</summary>
    [Authored] private readonly Vector3 _headPoint;

    private Transform _disabledParent = null!;
    private Transform _enabledParent = null!;
    private CustomCharacterController _characterController = null!;
    private bool _needToSwitchToStunned;
    private float _lastAnimatorSpeed = 1f;

    public AnimalRenderer[] AnimalRenderers => _animalRenderers;

    public PlayerColliderInfo PlayerColliderInfo => _playerCollidersInfo;

    public BasicAnimalType BasicAnimalType => _basicAnimalType;

    /// <summary>Where the animal's head is now, in world space: what hangs over it, such as the stun's stars, hangs there.</summary>
    public Vector3 HeadPosition => Head is { } head ? head.Position : Vector3.Transform(_headPoint, Transform.WorldMatrix);

    private Transform? Head => field ??= Named(Transform, "head");

    public Animator? AnimalAnimator => _animalAnimator;

    public static bool HasParameter(string parameterName, Animator animator) => animator.HasParameter(parameterName);

    /// <summary>Shows the model and sizes the player's boxes to it.</summary>
    public void Enable()
    {
        // The fish's holder keeps the tilt of the last swim, which would skew the boxes.
        _enabledParent.LocalRotation = Quaternion.Identity;
        Transform.SetParent(_enabledParent, keepWorldPose: false);
        (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale) = (_position, _rotation, _scale);
        Object.SetActive(true);
        _characterController.InitPlayerColliders(_playerCollidersInfo);
        UpdateAnimatorIdleState();
    }

    public void Disable()
    {
        Transform.SetParent(_disabledParent, keepWorldPose: false);
        Object.SetActive(false);
    }

    public void UpdateAnimatorIdleState()
    {
        if (!_hasIdleStates || GameManager.Existing?.TopState is not { } state)
            return;

        if (state.GetStateType() == GameStateType.MAIN_MENU)
            Idle();
        else
            Run();
    }

    public void Idle() => SetStanding(true);

    public void Run()
    {
        _animalAnimator?.Speed = _lastAnimatorSpeed;
        SetStanding(false);
    }

    /// <summary>Asks for a stun, which a land animal takes only once it is on the ground.</summary>
    public virtual void Stun() => _needToSwitchToStunned = true;

    public virtual void Die() => _animalAnimator?.SetTrigger(AnimationConstants.DIE_TRIGGER_KEY);

    public void Resurrect() => _animalAnimator?.SetBool(AnimationConstants.IS_STUNNED_KEY, false);

    public void ResurrectCompleted()
    {
        _animalAnimator?.SetTrigger(AnimationConstants.RESURRECT_COMPLETED_KEY);
        _animalAnimator?.Speed = _lastAnimatorSpeed;
    }

    internal void CancelPendingStun() => _needToSwitchToStunned = false;

    internal void JoinPlayer(Transform enabledParent, Transform disabledParent, CustomCharacterController characterController) =>
        (_enabledParent, _disabledParent, _characterController) = (enabledParent, disabledParent, characterController);

    protected override void OnCreated() => Listen<PlayerDiedEvent>(_ => Die());

    protected override void OnFrame()
    {
        if (!_needToSwitchToStunned || (_terrainTypeForAnimal == TerrainType.Land && !_characterController.IsGrounded))
            return;

        if (_animalAnimator is { } animator)
        {
            (_lastAnimatorSpeed, animator.Speed) = (animator.Speed, 1f);
            animator.SetBool(AnimationConstants.IS_STUNNED_KEY, true);
        }

        _needToSwitchToStunned = false;
        Events.Raise(new PlayerStunnedEvent());
    }

    private void SetStanding(bool standing)
    {
        if (_hasIdleStates)
            _animalAnimator?.SetBool(AnimationConstants.IS_STANDING_KEY, standing);
    }

    private static Transform? Named(Transform parent, string name) =>
        parent.Find(name) ?? parent.Children.Select(child => Named(child, name)).FirstOrDefault(found => found is not null);
}
