namespace Pellwin.Engine;

/// <summary>An object's place in the hierarchy and in space: x right, y up, z away from the viewer.</summary>
public sealed class Transform : ILiving
{
    private Matrix4x4 _world;
    private bool _stale = true;
    private Vector3 _travel;
    private long _travelFrame = -1;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>Raised when this or an ancestor moves, and not again until <see cref="WorldMatrix"/> has been read.</summary>
    internal event Action? Moved;

    public SceneObject Object { get; }

    public bool IsAlive => Object.IsAlive;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>The world position. Setting it is a jump that sweeps no contacts; see <see cref="Translate"/>.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the hierarchy; exact while nothing is sheared.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Degrees, read as -180..180.</summary>
    public Vector3 EulerAngles { get => Rotation.ToEuler(); set => Rotation = Angles.Euler(value); }

    /// <summary>Degrees, read as -180..180.</summary>
    public Vector3 LocalEulerAngles { get => LocalRotation.ToEuler(); set => LocalRotation = Angles.Euler(value); }

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    /// <summary>From local space to the parent's.</summary>
    public Matrix4x4 LocalMatrix =>
        (Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)) with { Translation = LocalPosition };

    /// <summary>From local to world space.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_stale)
            {
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _stale = false;
            }

            return ref _world;
        }
    }

    /// <summary>How far <see cref="Translate"/> has carried this transform and its ancestors in this frame.</summary>
    public Vector3 Travel => (_travelFrame == Time.Frame ? _travel : Vector3.Zero) + (Parent?.Travel ?? Vector3.Zero);

    /// <summary>The place among the parent's children, which is also the drawing order of an interface.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.ChildList is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Invalidate();
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>Moves by a world offset. Contacts are swept along the way.</summary>
    public void Translate(Vector3 offset)
    {
        _travel = _travelFrame == Time.Frame ? _travel + offset : offset;
        _travelFrame = Time.Frame;
        Position += offset;
    }

    /// <summary>Turns by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Angles.Euler(degrees));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Divide(Vector3.Transform((Parent?.InverseTransformPoint(world) ?? world) - LocalPosition, Quaternion.Conjugate(LocalRotation)), LocalScale);

    /// <summary>Moves under another parent, or to the root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Object} cannot become its own descendant.");

        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, Object.Scene);
        Object.MoveToScene(parent is null ? scene : null);
        Link(parent);
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, Divide(scale, parent?.WorldScale ?? Vector3.One));
        Object.RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of names such as <c>body/neck</c>, or null.</summary>
    public Transform? Find(string path) =>
        path.Split('/').Aggregate((Transform?)this, (at, name) => at?.ChildList.Find(child => child.Object.Name == name));

    public override string ToString() => Object.ToString();

    internal void Link(Transform? parent)
    {
        Parent?.ChildList.Remove(this);
        Parent = parent;
        parent?.ChildList.Add(this);
        Invalidate();
    }

    // An axis scaled to nothing has no inverse; leaving it alone keeps NaN out of the hierarchy.
    private static Vector3 Divide(Vector3 v, Vector3 by) => v / new Vector3(by.X == 0f ? 1f : by.X, by.Y == 0f ? 1f : by.Y, by.Z == 0f ? 1f : by.Z);

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (_stale)
            return;

        _stale = true;
        Moved?.Invoke();
        foreach (var child in ChildList)
            child.Invalidate();
    }
}
