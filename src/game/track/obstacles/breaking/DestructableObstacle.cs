namespace Pellwin;

/// <summary>The breakable part of an obstacle: at a breaker's touch the whole model gives way to pieces flung from the impact.</summary>
public sealed class DestructableObstacle : Component
{
    [Authored] private readonly Transform _originalObstacleRoot = null!;
    [Authored] private readonly SceneObject[] _obstaclePieces = [];

    private readonly float _destructionForce = PhysicsConstants.OBSTACLE_DESTRUCTION_FORCE;
    private readonly List<(Transform Piece, Vector3 Position, Quaternion Rotation)> _restPoses = [];

    /// <summary>A broken obstacle stays broken for the rest of its life; its segment destroys it.</summary>
    public bool AlreadyDestroyed { get; private set; }

    public void OnObstacleTriggerEnter(Collider other)
    {
        if (AlreadyDestroyed || other.Layer != Layers.Index(PhysicsConstants.OBSTACLES_BREAKER_LAYER_NAME))
            return;

        Destruct(other.ClosestPointOnBounds(Transform.Position), _destructionForce);
    }

    public void Destruct(Vector3 impactPoint, float destructionForce)
    {
        _restPoses.Clear();
        foreach (var piece in _obstaclePieces)
        {
            _restPoses.Add((piece.Transform, piece.Transform.LocalPosition, piece.Transform.LocalRotation));
            piece.Transform.SetParent(_originalObstacleRoot.Parent);
            piece.SetActive(true);
            var away = piece.Transform.Position - impactPoint;
            piece.Get<RigidBody>().AddForce(away.LengthSquared() > 0f ? Vector3.Normalize(away) * destructionForce : Vector3.UnitX * destructionForce);
        }

        _originalObstacleRoot.Object.SetActive(false);
        AlreadyDestroyed = true;
    }

    /// <summary>Puts a pooled obstacle together again, so that it comes back as good as new.</summary>
    public void Rebuild()
    {
        foreach (var (piece, position, rotation) in _restPoses)
        {
            piece.SetParent(_originalObstacleRoot, keepWorldPose: false);
            (piece.LocalPosition, piece.LocalRotation) = (position, rotation);
            piece.Object.Find<RigidBody>()?.Velocity = Vector3.Zero;
            piece.Object.SetActive(false);
        }

        _restPoses.Clear();
        _originalObstacleRoot.Object.SetActive(true);
        AlreadyDestroyed = false;
    }
}
