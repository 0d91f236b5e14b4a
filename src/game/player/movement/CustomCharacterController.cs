namespace Pellwin;

/// <summary>
/// Moves the player without a rigid body: rays from the edges of its box shorten the move where they meet a platform.
/// The player only ever runs towards +x, so the left side is never tested.
/// </summary>
public sealed partial class CustomCharacterController : Component
{
    public const float SKIN_WIDTH_FLOAT_FUDGE_FACTOR = 0.001f;

    [Authored] private readonly LayerMask _platformMask;

    /// <summary>The layers that the player keeps contacts with.</summary>
    [Authored] private readonly LayerMask _triggerMask;

    /// <summary>Lets the character pass platforms from the side and from below.</summary>
    [Authored] private readonly bool _oneWayPlatforms;
    [Authored] private readonly int _totalHorizontalRays = 8;
    [Authored] private readonly int _totalVerticalRays = 4;
    [Authored] private readonly JumpControllerDoubleJump _jumpController = null!;

    private readonly List<RaycastHit> _raycastHitsThisFrame = [];
    private CharacterRaycastOrigins _raycastOrigins;
    private float _verticalDistanceBetweenRays;
    private float _horizontalDistanceBetweenRays;

    /// <summary>Raised after a move, for each of its hits.</summary>
    public event Action<RaycastHit>? OnControllerCollidedEvent;

    /// <summary>How far inside the box the rays start.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    public Vector3 Velocity { get; private set; }

    public CharacterCollisionState CollisionState { get; } = new();

    public bool IsGrounded => CollisionState.Below;

    /// <summary>Whether the last move went over an edge.</summary>
    public bool HasStartedToFall => !IsGrounded && Velocity.Y < 0f && CollisionState.WasGroundedLastFrame;

    /// <summary>Does nothing until an animal has sized the boxes. The z of the displacement is ignored.</summary>
    public void Move(Vector3 displacement)
    {
        if (!_initialized)
            return;

        CollisionState.WasGroundedLastFrame = CollisionState.Below;
        CollisionState.Reset();
        _raycastHitsThisFrame.Clear();
        PrimeRaycastOrigins();
        RecalculateDistanceBetweenRays();

        displacement.Z = 0f;
        if (displacement.X != 0f && !_oneWayPlatforms)
            MoveHorizontally(ref displacement);
        if (displacement.Y != 0f)
            MoveVertically(ref displacement);

        Transform.Translate(displacement);
        if (Time.Delta > 0f)
            Velocity = displacement / Time.Delta;
        CollisionState.BecameGroundedThisFrame = CollisionState.Below && !CollisionState.WasGroundedLastFrame;
        foreach (var hit in _raycastHitsThisFrame)
            OnControllerCollidedEvent?.Invoke(hit);
    }

    protected override void OnCreated()
    {
        Physics.RestrictContacts(Object.Layer, _triggerMask);
        _jumpController.OnJump += OnJump;
    }

    private void OnJump(bool isFirstJump, float normalizedTimeOfImpact) => SwitchToFallingCollider();

    private void PrimeRaycastOrigins()
    {
        var (min, max) = PlayerCollider.Bounds.Grown(-SkinWidth);
        float z = Transform.Position.Z;
        _raycastOrigins = new CharacterRaycastOrigins(new(min.X, max.Y, z), new(max.X, min.Y, z), new(min.X, min.Y, z));
    }

    // Measured at every move, because a power-up animal resizes the box without switching it.
    private void RecalculateDistanceBetweenRays()
    {
        var (topLeft, bottomRight, bottomLeft) = _raycastOrigins;
        _verticalDistanceBetweenRays = (topLeft.Y - bottomLeft.Y) / (_totalHorizontalRays - 1);
        _horizontalDistanceBetweenRays = (bottomRight.X - bottomLeft.X) / (_totalVerticalRays - 1);
    }

    private void MoveHorizontally(ref Vector3 displacement)
    {
        var spacing = Vector3.UnitY * _verticalDistanceBetweenRays;
        if (CastRow(_raycastOrigins.BottomRight, spacing, _totalHorizontalRays, Vector3.UnitX, displacement.X) is not { } room)
            return;

        displacement.X = room;
        CollisionState.Right = true;
    }

    private void MoveVertically(ref Vector3 displacement)
    {
        bool up = displacement.Y > 0f;
        if (up && _oneWayPlatforms && !CollisionState.WasGroundedLastFrame)
            return;

        var first = (up ? _raycastOrigins.TopLeft : _raycastOrigins.BottomLeft) + Vector3.UnitX * displacement.X;
        var spacing = Vector3.UnitX * _horizontalDistanceBetweenRays;
        if (CastRow(first, spacing, _totalVerticalRays, up ? Vector3.UnitY : -Vector3.UnitY, displacement.Y) is not { } room)
            return;

        displacement.Y = up ? room : -room;
        (CollisionState.Above, CollisionState.Below) = (up, !up);
        if (!up)
            SwitchToNormalCollider();
    }

    /// <summary>Casts a row of parallel rays, and gives the room that is left if any of them hits.</summary>
    private float? CastRow(Vector3 first, Vector3 spacing, int count, Vector3 direction, float distance)
    {
        float? room = null;
        float length = MathF.Abs(distance) + SkinWidth;
        for (int i = 0; i < count; i++)
        {
            if (!Physics.Raycast(first + i * spacing, direction, length, _platformMask, out var hit))
                continue;

            _raycastHitsThisFrame.Add(hit);
            (room, length) = (hit.Distance - SkinWidth, hit.Distance);
            if (length < SkinWidth + SKIN_WIDTH_FLOAT_FUDGE_FACTOR)
                break;
        }

        return room;
    }

    private readonly record struct CharacterRaycastOrigins(Vector3 TopLeft, Vector3 BottomRight, Vector3 BottomLeft);
}
